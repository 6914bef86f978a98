/*
 * Covers three kinds of on-screen message. `NotificationManager` queues toasts and shows them one
 * at a time through `NotificationDisplay`; a `Notif` belongs to a screen and replaces the one
 * showing before it; an `OverlayNotif` banner stays until it is hidden. The queue tests need the
 * whole lobby, while the other two build their few nodes on a blank driver. Timings are checked
 * shortly before and after each toast's three seconds.
 */
namespace Pendrake.Game.Tests.Lobby.Notifications;

public sealed class ToastTests
{
    [Fact]
    public void Toasts_show_in_turn_for_three_seconds_or_until_clicked_and_a_double_is_dropped()
    {
        using var game = GameDriver.InLobby();
        // The repeated first and second messages are dropped, which leaves three toasts in order.
        Queue("First toast", "Second toast", "First toast", "Third toast", "Second toast");
        game.Run(2.9f);
        game.Screenshot("toast");
        Assert.Equal(["First toast"], Toasts(game));
        game.Run(0.7f);
        Assert.Equal(["Second toast"], Toasts(game));

        var second = game.The<NotificationDisplay>();
        game.Click(second);
        // Closing a toast that was just clicked must not use up the next one as well.
        second.onCloseClick();
        // The same text is accepted again, because the earlier toast has already left.
        Queue("First toast");
        game.Run(2.9f);
        Assert.Equal(["Third toast"], Toasts(game));
        game.Run(0.7f);
        Assert.Equal(["First toast"], Toasts(game));
        game.Run(3);
        Assert.Empty(game.All<NotificationDisplay>());
    }

    [Fact]
    public void A_toast_that_cannot_be_shown_does_not_block_the_rest()
    {
        using var game = GameDriver.InLobby();
        NotificationManager.instance.queueNotification(new Notification { type = (Notification.NotifType)99 });
        Queue("Next toast");
        game.Run(1);
        Assert.Equal(["Next toast"], Toasts(game));
    }

    [Fact]
    public void A_jackpot_on_a_machine_outside_the_catalogue_is_announced_under_its_name()
    {
        using var game = GameDriver.InLobby();
        ProgressiveJackpotManager.instance.LocalJackpotWonEvent.Listeners!("Retired", 1_234_567);
        game.Run(1);
        Assert.True(game.Shows("Someone just won the Retired jackpot!\nWinnings: 1,234,567 credits"));
    }

    [Fact]
    public void A_screens_own_toast_hides_the_one_before_it_and_may_wait_for_a_click()
    {
        using var game = GameDriver.Blank();
        // Zero seconds means no time limit, so this one waits for a click.
        var (timed, lasting) = (new Notif { text = Kit.Body() }, new Notif { text = Kit.Body(), _secondsToShow = 0 });
        new Canvas(0).Add(timed.Sized(200).Add(timed.text), lasting.Sized(200).Add(lasting.text));
        timed.show("Timed toast");
        game.Run(1);
        lasting.show("Lasting toast", new Vector2(400, 0));
        game.Run(5);
        Assert.Equal(["Lasting toast"], Toasts(game));
        game.ClickAt(new Vector2(400, 0));
        Assert.False(lasting.showing);
        // An empty text keeps the label's earlier words, as the next assertion shows.
        timed.show("");
        game.Run(2.9f);
        Assert.Equal(["Timed toast"], Toasts(game));
        game.Run(0.3f);
        Assert.Empty(Toasts(game));
    }

    [Fact]
    public void A_banner_stays_until_hidden_and_then_runs_its_action_once()
    {
        using var game = GameDriver.Blank();
        var (group, runs) = (new CanvasGroup { Alpha = 0 }, 0);
        var banner = new OverlayNotif(group, Kit.Body(), 120).With(group);
        banner.show("No internet", () => runs++);
        game.Run(10);
        Assert.Equal((120f, 1f), (banner.Node.Height, group.Alpha));
        banner.hide();
        // The action waits for the fade to end, and the second `hide` must not run it again.
        Assert.Equal(0, runs);
        game.Run(0.3f);
        banner.hide();
        game.Run(0.3f);
        Assert.Equal((1, false), (runs, banner.Node.Active));
    }

    static void Queue(params string[] messages) =>
        Array.ForEach(messages, message => NotificationManager.instance.queueNotification(new Notification(message)));

    /// <summary>
    /// Finds toasts by their text alone, so each test message must end in " toast".
    /// </summary>
    static IEnumerable<string> Toasts(GameDriver game) => game.Texts.Where(text => text.EndsWith(" toast"));
}
