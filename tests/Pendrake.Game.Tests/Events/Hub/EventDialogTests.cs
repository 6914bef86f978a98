/*
 * Follows the picture dialogs that announce events after login, from the queue that opens them to
 * the hub behind their button. Announce fills the registry and runs the login step by hand, and
 * Dialog then tells which event is on top. A tap records the picture's address in the saved
 * context, which outlives a relaunch, so later logins pass over that picture whichever event
 * carries it.
 */
using Pendrake.Game.Events.Hub;

namespace Pendrake.Game.Tests.Events.Hub;

public sealed class EventDialogTests
{
    static readonly string Picture = "events/sweepstakes.jpg";
    static readonly string NewPicture = "themes/weekend-sale.jpg";

    /// <summary>
    /// Looked up anew at each read, so it follows the queue from one dialog to the next and is null
    /// once none is open.
    /// </summary>
    static EventDialogPopup? Dialog => PopupManager.instance.getOpenPopup<EventDialogPopup>(PopupId.EVENT_DIALOG);

    [Fact]
    public void Each_dialog_picture_shows_after_login_until_it_is_tapped_and_a_new_picture_shows_again()
    {
        using var game = GameDriver.InLobby();
        Announce(game, ("first", Picture, true), ("twin", Picture, true), ("plain", "", true), ("ended", NewPicture, false));
        Assert.Equal("first", Dialog?.eventContext?.Name);
        game.RunUntil(() => Dialog!.Node.Find("Dialog") is { ActiveInTree: true }, seconds: 10);
        game.Screenshot("event-dialog");

        game.Click("LET'S GO!");
        game.Run(1);
        // The twin was queued before the first tap recorded their common picture, so it still gets
        // its turn.
        Assert.Equal("twin", Dialog?.eventContext?.Name);
        // Closed without a tap, it counts as unseen; but its picture was tapped away in the first dialog.
        PopupManager.instance.closeAll();
        game.Run(1);
        // Nothing follows the twin: "plain" has no picture and "ended" is no longer running.
        Assert.Null(Dialog);
        Assert.Equal(CorvalenWebServices.AddressOf(Picture), Assert.Single(
            EventDialogPopup.saveContext.shownDialogUrls, address => address.EndsWith(Picture)));

        game.QuitAndRelaunch();
        game.RunToLobby();
        // Both old events carry the recorded picture and are skipped. The new picture belonged
        // only to the ended event before, so it was never shown or recorded.
        Announce(game, ("first", Picture, true), ("twin", Picture, true), ("renewed", NewPicture, true));
        Assert.Equal("renewed", Dialog?.eventContext?.Name);
        game.Click("LET'S GO!");
        game.Run(1);
        Assert.Null(Dialog);
    }

    [Fact]
    public void At_a_first_login_the_shipped_events_dialog_shows_and_after_its_tap_its_intro_opens_the_hub()
    {
        using var game = GameDriver.InLobby(new() { EventAnnouncements = true });
        Assert.Equal(EventType.RazaVivUzoraru, Dialog?.eventContext?.Type);
        // The steps after login wait for the open dialog, and are complete only after the tap has
        // led on to the hub.
        Assert.False(PostLoginManager.instance.Complete);
        game.RunUntil(() => Dialog!.Node.Find("Dialog") is { ActiveInTree: true }, seconds: 10);
        game.Screenshot("event-dialog-shipped");

        game.Click("LET'S GO!");
        game.RunUntil(() => PopupManager.instance.getOpenPopup<EventPopup>(PopupId.EVENT) is { currentContentObject: not null },
            seconds: 20);
        game.Run(1);
        Assert.True(PostLoginManager.instance.Complete);
        Assert.True(game.Shows("LET'S PLAY!"), string.Join(" | ", game.Texts));
        game.Screenshot("event-hub-intro");

        game.Click("Close");
        game.Run(1);
        Assert.Null(PopupManager.instance.getOpenPopup<EventPopup>(PopupId.EVENT));
    }

    [Fact]
    public void A_dialog_closed_without_a_tap_shows_again_at_the_next_login()
    {
        using var game = GameDriver.InLobby();
        Announce(game, ("first", Picture, true));
        PopupManager.instance.closeAll();
        game.Run(1);
        game.QuitAndRelaunch();
        game.RunToLobby();
        Announce(game, ("first", Picture, true));
        Assert.Equal("first", Dialog?.eventContext?.Name);
    }

    [Fact]
    public void The_steps_after_login_go_on_once_the_dialogs_have_closed()
    {
        using var game = GameDriver.InLobby();
        var steps = 0;
        PostLoginManager.instance.StateChangedEvent.Subscribe(_ => steps++);
        Announce(game, ("first", Picture, true));
        game.Run(1);
        Assert.Equal(0, steps);
        game.Click("LET'S GO!");
        game.Run(1);
        Assert.Equal(1, steps);

        // The picture is recorded by now, so this run has no dialog to wait for and goes on at
        // once, which makes the count 2.
        PostLoginManager.instance.queueEventPopups();
        game.Run(1);
        Assert.Equal(2, steps);
    }

    /// <summary>Adds the events to the registry as the login finds them there, and runs the step that announces them.</summary>
    static void Announce(GameDriver game, params (string name, string picture, bool running)[] events)
    {
        foreach (var (name, picture, running) in events)
        {
            var address = picture.Length > 0 ? CorvalenWebServices.AddressOf(picture) : "";
            var when = running ? null : TestEvents.Ended;
            EventManager.instance.addEvent(TestEvents.Make(EventType.Generic, name, when: when, more: $"'dialogImageUrl':'{address}'"));
        }
        // The step reads the registry when it runs, so the events have to be added first.
        PostLoginManager.instance.queueEventPopups();
        game.Run(1);
    }
}
