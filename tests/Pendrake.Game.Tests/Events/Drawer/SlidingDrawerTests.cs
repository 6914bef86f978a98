/*
 * Exercises the events drawer in the lobby and in a machine: opening, closing by itself, staying
 * shut during spins, locked buttons and the overlay used by guides. Zuvu installs one event with a
 * fresh progress record, Revisit lets the lobby's items pick it up, and Drawer finds the
 * controller that belongs to the current game state. Tests then act through clicks or through the
 * controller and let the game run long enough for the slide. The last test covers the countdown
 * text by itself.
 */
using Pendrake.Game.Events.Drawer;
using Pendrake.Game.Events.RazaVivUzoraru;
using static Pendrake.Game.Tests.Events.TestEvents;

namespace Pendrake.Game.Tests.Events.Drawer;

public sealed class SlidingDrawerTests
{
    const string Handle = "Events drawer";
    const string Button = "Zuvu & Ruz";
    const float SlideSeconds = 0.5f;

    /// <summary>
    /// A Raza-Viv-Uzoraru run that ends in so many hours, for players from the level, in place of the shipped one. The
    /// player's record starts empty, and a run that is open already has begun and shown its intro, which would cover the lobby.
    /// </summary>
    internal static EventContext Zuvu(double hoursLeft = 50, int minLevel = 0)
    {
        // Leaves this event as the sole one, which is why Item can take the first entry of the
        // drawer.
        EventManager.instance.events.Clear();
        var end = Utils.ConvertToUnixTimestamp(Clock.UtcNow.AddHours(hoursLeft));
        var entry = Add(
            EventType.RazaVivUzoraru, "RazaVivUzoraru",
            "{'_md5':'run-1','_currencies':[{'_name':'Charm_Pouches'},{'_name':'Moon_Charms'}]}",
            $"'utcStartAt':1,'utcEndAt':{end},'minLevel':{minLevel}");
        var progress = ProgressOf(entry);
        progress.reset();
        EventManager.instance.resetExpiredProgress();
        // Set after both resets, as a record that starts over would lose the flag and the intro
        // would open.
        progress.seenIntroPopup = true;
        return entry;
    }

    /// <summary>
    /// Fails with a null reference on use if the event has no progress, so callers need an event
    /// installed by Zuvu.
    /// </summary>
    static RazaVivUzoraruProgressContext ProgressOf(EventContext entry) =>
        entry.getProgress<RazaVivUzoraruProgressContext>()!;

    /// <summary>The drawer that the player sees: the lobby's in the lobby, the machine's in a machine.</summary>
    static SlidingDrawerController Drawer() =>
        (MainGame.instance.state == GameState.IN_GAME ? SlotGame.instance.Node : MainLobby.instance.Node)
        .GetAllBelow<SlidingDrawerController>().Single();

    /// <summary>
    /// Relies on the drawer listing this item first; another order would make the cast throw.
    /// </summary>
    static RazaVivUzoraruDrawerItem Item() => (RazaVivUzoraruDrawerItem)Drawer().drawerItems[0];

    /// <summary>
    /// Looks for a visible label, because the mark may exist in the tree while hidden.
    /// </summary>
    static bool AttentionShows() =>
        Drawer().Node.GetAllBelow<Label>().Any(label => label.Text == "!" && GameDriver.IsShown(label.Node));

    /// <summary>Leaves the lobby for a machine and comes back, as the drawer's items learn of a new event there.</summary>
    static void Revisit(GameDriver game)
    {
        MainGame.instance.switchState(GameState.LOADING_GAME);
        MainGame.instance.switchState(GameState.MAIN_LOBBY);
        game.Run(1.2f);
    }

    [Fact]
    public void It_opens_on_a_tap_closes_by_itself_and_stays_open_while_a_guide_holds_it()
    {
        using var game = GameDriver.InLobby();
        Zuvu();
        Revisit(game);
        game.Click(Handle);
        game.Run(SlideSeconds);
        Assert.True(Drawer().isOpen);
        Assert.True(game.CanClick(Button));
        game.Screenshot("drawer-open");
        // Left untouched for five seconds, the drawer closes and its button can no longer be
        // clicked.
        game.Run(5);
        Assert.False(Drawer().isOpen);
        Assert.False(game.CanClick(Button));

        var drawer = Drawer();
        // Locked before it is opened, so the timer can't close it. The seven seconds below are
        // longer than the five that sufficed above.
        drawer.SetDrawerLocked(true);
        drawer.SetState(true);
        game.Run(7);
        Assert.True(drawer.isOpen);
        // The lock also covers the button: a tap on it opens no popup.
        game.Click(Button);
        game.Run(1);
        Assert.Empty(PopupManager.instance.openPopups);
    }

    [Fact]
    public void Waiting_containers_show_on_the_button_and_call_for_attention_only_while_the_drawer_is_closed()
    {
        using var game = GameDriver.InLobby();
        var entry = Zuvu();
        // Added before the return to the lobby, so the item already finds the three containers
        // when it refreshes.
        ProgressOf(entry).addCurrency(EventType.RazaVivUzoraru, (int)RazaVivUzoraruEvent.Currency.ITEM_CONTAINERS, 3);
        Revisit(game);
        Assert.Equal(3, Item().indicatorValue);
        Assert.True(AttentionShows());
        game.Screenshot("drawer-calling");
        game.Click(Handle);
        game.Run(SlideSeconds);
        Assert.True(game.Shows("3"));
        // The mark stands in for a count that can't be seen, so it goes once the open drawer shows
        // the 3.
        Assert.False(AttentionShows());
        game.Screenshot("drawer-containers");

        // The three containers are still held, but a finished event counts as having none waiting.
        ProgressOf(entry).eventFinished = true;
        Drawer().updateUI();
        game.Step();
        Assert.Equal(0, Item().indicatorValue);
        // Long enough for the drawer to close again, since the mark is hidden anyway while it is
        // open.
        game.Run(5);
        Assert.False(AttentionShows());
    }

    [Fact]
    public void A_spin_closes_the_drawer_at_its_start_and_end_and_the_drawer_keeps_still_meanwhile()
    {
        using var game = GameDriver.InMachine("CherryParlor");
        Zuvu();
        game.Click(Handle);
        game.Run(SlideSeconds);
        var drawer = Drawer();
        Assert.True(drawer.isOpen);

        game.Click("Spin");
        Assert.False(drawer.isOpen);
        Assert.True(drawer.lockedWhileSpinning);
        // Calls the handle's action directly, to show that the controller itself refuses to open
        // during a spin.
        drawer.OnOpenClosedClicked();
        Assert.False(drawer.isOpen);
        game.RunUntilIdle();
        Assert.False(drawer.lockedWhileSpinning);

        // Opened again to show that a change of bet closes the drawer too. The bet chosen differs
        // from the current one, so there is a real change.
        drawer.SetState(true);
        game.SetBet(SlotGame.instance.CurrentBets.First(bet => bet != SlotGame.instance.CurrentBet));
        Assert.False(drawer.isOpen);
    }

    /// <summary>
    /// As the two causes of a locked button differ, so do the messages: one names the level, the
    /// other promises an event to come.
    /// </summary>
    [Theory]
    [InlineData(true, 10, "Zuvu & Ruz will become available when you reach level 10.")]
    [InlineData(false, 0, "New event coming soon - spin your favorite slots to collect items and win rewards!")]
    public void A_locked_button_says_when_the_event_comes_and_a_level_up_unlocks_it(bool running, int level, string toast)
    {
        using var game = GameDriver.InLobby(new GameSetup { Player = player => player.Level = 5 });
        if (running)
            Zuvu(minLevel: level);
        else
            EventManager.instance.events.Clear();
        Revisit(game);
        game.Click(Handle);
        game.Run(SlideSeconds);
        Assert.True(Item().IsLocked());
        game.Screenshot($"drawer-locked-{running}");
        game.Click(Button);
        game.RunUntil(() => game.Shows(toast), seconds: 2);
        Assert.Empty(PopupManager.instance.openPopups);
        if (!running)
            return;

        // Added while the button is still locked, so unlocking must reveal a count that was there
        // before.
        ProgressOf(EventManager.instance.getEventOfType(EventType.RazaVivUzoraru)!)
            .addCurrency(EventType.RazaVivUzoraru, (int)RazaVivUzoraruEvent.Currency.ITEM_CONTAINERS, 2);
        UserInfo.instance.Experience = UserInfo.instance.requiredXpByLevel(level);
        UserInfo.instance.checkLevelUp(null, applyRewards: false);
        // A single frame suffices for the drawer to notice the new level; the lobby is not entered
        // again.
        game.Step();
        Assert.True(UserInfo.instance.Level >= level);
        Assert.False(Item().IsLocked());
        Assert.Equal(2, Item().indicatorValue);
    }

    [Fact]
    public void In_the_lobby_a_popup_hides_the_drawer_unless_it_is_a_reward_and_its_close_brings_it_back()
    {
        using var game = GameDriver.InLobby();
        var drawer = MainLobby.instance.Node.GetAllBelow<SlidingDrawerController>().Single();
        // The store is an ordinary popup, so the drawer hides for it and returns after the close.
        StorePopup.open(StorePopup.STORE_SOURCE);
        game.Run(1);
        Assert.False(drawer.shown);
        PopupManager.instance.closeAll();
        game.Run(1);
        Assert.True(drawer.shown);
        Assert.True(game.CanClick(Handle));

        // A reward popup is the exception and leaves the drawer in sight.
        RewardPopup.open(100, 0, onParticlesComplete: null);
        game.Run(1);
        Assert.True(drawer.shown);
    }

    [Fact]
    public void A_guide_can_cover_the_drawer_with_its_own_click_and_point_into_it()
    {
        using var game = GameDriver.InMachine("CherryParlor");
        Zuvu();
        var drawer = Drawer();
        var redirected = 0;
        drawer.SetClickRedirectOverlayEnabled(true, () => redirected++);
        Assert.False(game.CanClick(Handle));
        // Clicks by position, since the overlay covers the handle and a click by name needs it to
        // be reachable.
        game.ClickAt(drawer.Node.SelfAndDescendants().Single(node => node.Name == Handle).WorldBounds.Centre);
        // The overlay takes the tap: its callback runs once and the drawer stays closed.
        Assert.Equal((1, false), (redirected, drawer.isOpen));
        drawer.SetClickRedirectOverlayEnabled(false, null);
        game.Click(Handle);
        // The callback count is still 1, so with the overlay off the tap reaches the handle alone.
        Assert.Equal((1, true), (redirected, drawer.isOpen));

        drawer.SetState(false);
        // The guide opens the drawer itself and shows its hint when the slide is over, hence no
        // text at first and both after 0.6 seconds.
        drawer.showRorurIvezudFTUE();
        Assert.False(game.Shows("Tap to play!"));
        game.Run(0.6f);
        Assert.True(drawer.isOpen && game.Shows("Tap to play!"));
        // Hiding the guide closes the drawer along with the hint.
        drawer.hideRorurIvezudFTUE();
        game.Run(SlideSeconds);
        Assert.False(drawer.isOpen || game.Shows("Tap to play!"));
    }

    /// <summary>
    /// 50 hours are 2 × 24 + 2, and exactly 24 still read as days. Below a day the clock has hours,
    /// and below one hour just minutes and seconds. Exactly half an hour is already red, and a past
    /// end stays at 00:00 instead of going negative.
    /// </summary>
    [Theory]
    [InlineData(50.0, "2d 2h")]
    [InlineData(24.0, "1d 0h")]
    [InlineData(5.5, "5:30:00")]
    [InlineData(0.75, "45:00")]
    [InlineData(0.5, "<color=#FF4040>30:00</color>")]
    [InlineData(-1.0, "<color=#FF4040>00:00</color>")]
    public void The_time_to_an_events_end_is_days_and_hours_then_a_clock_that_turns_red_in_the_last_half_hour(
        double hoursLeft, string text)
    {
        // A blank game supplies the clock from which both the end and the remaining time are
        // worked out.
        using var game = GameDriver.Blank();
        Assert.Equal(text, EventTimeLeft.Text(Clock.UtcNow.AddHours(hoursLeft)));
    }
}
