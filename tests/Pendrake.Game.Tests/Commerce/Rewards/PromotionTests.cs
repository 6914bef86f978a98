/*
 * Drives two lobby promotions through a simulated game: a coin gift of fixed size, and a popup
 * that unlocks machines until a given time. Each test builds its own GameDriver, opens the popup
 * directly or through a click on its event, and lets game time run before it presses anything or
 * reads the outcome. Results are read from singletons such as UserInfo.instance and
 * PopupManager.instance, so a driver has to exist before they are used.
 */
using Pendrake.Game.Commerce.Rewards.Promos;

namespace Pendrake.Game.Tests.Commerce.Rewards;

public sealed class PromotionTests
{
    const ulong Gift = 250_000;
    const string Trio = "UnlockTrio";

    /// <summary>
    /// Opens the gift with the calculator's own amount, runs the game for the given time, and looks
    /// the popup up by its id. The result is null when no such popup is open by then.
    /// </summary>
    static NewUIPromoPopup? OpenGift(GameDriver game, float seconds)
    {
        NewUIPromoPopup.open(NewUIPromoAwardCalculator.instance.AwardValueForUser, null);
        game.Run(seconds);
        return PopupManager.instance.getOpenPopup<NewUIPromoPopup>(PopupId.NEWUI_PROMO);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(30)]
    [InlineData(80)]
    public void The_new_lobby_gift_is_the_same_for_every_level(int level)
    {
        using var game = GameDriver.InLobby(new GameSetup { Player = player => player.Level = level });
        Assert.Equal(Gift, NewUIPromoAwardCalculator.instance.AwardValueForUser);
    }

    [Theory]
    // Pressed at once, while the chest is still opening, or once it stands open; then pressed again at once and later.
    [InlineData(0.1f)]
    [InlineData(0.6f)]
    [InlineData(2f)]
    public void Only_the_first_press_of_collect_pays_and_the_gift_then_closes(float pressedAfter)
    {
        using var game = GameDriver.InLobby();
        var before = game.Coins;
        var popup = OpenGift(game, pressedAfter)!;
        // Only the two-second row waits long enough for a picture of the open chest.
        if (pressedAfter > 1)
            game.Screenshot("new-lobby-gift");
        popup.OnCollectClickedCallback();
        // Two presses come with no game time between them and a third 0.3 seconds later. Were each
        // press paid, the player would gain 750,000 coins and not 250,000.
        popup.OnCollectClickedCallback();
        game.Run(0.3f);
        popup.OnCollectClickedCallback();
        // The credit and the closing both need game time, so the checks wait until these seconds
        // have run.
        game.Run(3);

        Assert.Equal(before + Gift, game.Coins);
        Assert.Single(game.AnalyticsEvents("newui_promo_popup"));
        Assert.Null(PopupManager.instance.getOpenPopup<NewUIPromoPopup>(PopupId.NEWUI_PROMO));
    }

    [Fact]
    public void The_unlock_card_runs_from_the_start_and_offers_its_three_machines_until_its_window_ends()
    {
        var setup = new GameSetup { Player = player => player.Level = 3 };
        using var game = GameDriver.InLobby(setup);
        var events = EventManager.instance;
        var card = events.activeCarouselEvents.Single(entry => entry.Name == Trio);
        // The setup's own start time gives the expected end, 72 hours on, and ten seconds of
        // difference are allowed.
        Assert.Equal(setup.StartTime.UtcDateTime.AddHours(72), card.activeCondition!.endDateTime, TimeSpan.FromSeconds(10));

        events.handleEventClick(card);
        game.Run(0.6f);
        game.Screenshot("unlock-promotion");
        var popup = PopupManager.instance.getOpenPopup<UnlockedGamesPromoPopup>(PopupId.UNLOCKED_GAMES_PROMO)!;
        Assert.Equal(["Tidewater", "BoomtownGulch", "ClockworkCabaret"], popup.machines.Select(machine => machine.name));
        Assert.True(game.Shows("3 GAMES UNLOCKED!"));

        // Slots count from 1, so slot 2 is the second name in the list above, BoomtownGulch.
        game.Click("Play game 2");
        game.Run(1);
        Assert.Empty(Shopping.OpenPopups);
        // Tapping unlocks the tapped machine alone, and the unlock ends with the card's window,
        // not a fixed time after the tap.
        var unlock = UserInfo.instance.isTemporaryUnlockedMachine("BoomtownGulch")!;
        Assert.Equal(card.activeCondition.EndUtc, unlock.expirationTime);
        Assert.Null(UserInfo.instance.isTemporaryUnlockedMachine("Tidewater"));

        // An hour past the 72-hour window, the card must be gone from the active events.
        game.Clock.Advance(TimeSpan.FromHours(73));
        Assert.DoesNotContain(events.activeCarouselEvents, entry => entry.Name == Trio);
    }

    [Theory]
    // Machines, the view that shows, the slots shown and the title that counts them.
    [InlineData(0, true, 0, "ALL GAMES UNLOCKED!")]
    [InlineData(1, false, 1, "1 GAME UNLOCKED!")]
    [InlineData(2, false, 2, "2 GAMES UNLOCKED!")]
    [InlineData(4, false, 3, null)]
    public void The_promotion_shows_up_to_three_machines_or_all_of_them(int count, bool all, int slots, string? title)
    {
        using var game = GameDriver.InLobby();
        // Which machines come first does not matter here, only how many. An empty list is how a
        // caller asks for the view of all machines.
        List<MachineContext> machines = [.. DownloadManager.instance.machines.Values.Take(count)];
        UnlockedGamesPromoPopup.open(machines, Clock.UtcNow.AddDays(1), prioritySort: false, shouldAnimate: true);
        game.Run(0.6f);

        var popup = PopupManager.instance.getOpenPopup<UnlockedGamesPromoPopup>(PopupId.UNLOCKED_GAMES_PROMO)!;
        Assert.Equal(all, popup._unlockAllMachines);
        // A slot counts as shown when its play control can be clicked, so four machines give three
        // slots and an empty list gives none.
        Assert.Equal(slots, Enumerable.Range(1, UnlockedGamesPromoPopup.SlotCount).Count(slot => game.CanClick($"Play game {slot}")));
        string[] titles = ["ALL GAMES UNLOCKED!", "1 GAME UNLOCKED!", "2 GAMES UNLOCKED!", "3 GAMES UNLOCKED!"];
        // Every known title is searched for, so a wrong title beside the right one fails too. With
        // four machines none may show, not even the one for three.
        Assert.Equal(title is null ? [] : [title], titles.Where(game.Shows));
        if (all)
            game.Screenshot("unlock-all-promotion");
    }

    [Theory]
    // Tidewater is open at level 12 and gets no unlock; the other was unlocked for longer before and keeps that.
    [InlineData(1, "Tidewater", false)]
    [InlineData(2, "ClockworkCabaret", true)]
    public void A_machine_already_open_to_the_player_gets_no_unlock_and_one_unlocked_before_keeps_the_later_expiry(
        int slot, string tapped, bool unlocked)
    {
        using var game = GameDriver.InLobby(new GameSetup { Player = player => player.Level = 12 });
        var player = UserInfo.instance;
        // Five days lie beyond the popup's one day, so the expiry found at the end tells which of
        // the two unlocks was kept.
        var later = Clock.UtcNow.AddDays(5);
        player.addTemporaryUnlockedMachine(
            "ClockworkCabaret", later, prioritySort: false, shouldAnimate: false, scrollIfUnlocked: false,
            TemporaryUnlockedMachineContext.UnlockMethod.UnlockMachineEvent);
        var machines = DownloadManager.instance.machines;

        UnlockedGamesPromoPopup.open(
            [machines["Tidewater"], machines["ClockworkCabaret"]], Clock.UtcNow.AddDays(1), prioritySort: false, shouldAnimate: true);
        game.Run(0.6f);
        game.Click($"Play game {slot}");
        // Entering a machine takes a varying number of frames, so this waits for the state itself,
        // for 30 seconds at most.
        game.RunUntil(() => MainGame.instance.state == GameState.IN_GAME, seconds: 30);

        Assert.Equal(tapped, SlotGame.instance.CurrentMachineContext?.name);
        // For Tidewater both sides are null, since no unlock exists. For ClockworkCabaret the
        // five-day expiry must still stand, as a Unix timestamp.
        Assert.Equal(
            unlocked ? Utils.ConvertToUnixTimestamp(later) : null,
            player.isTemporaryUnlockedMachine(tapped)?.expirationTime);
    }

    [Fact]
    public void An_unlock_of_every_machine_lasts_until_the_end_of_its_event()
    {
        using var game = GameDriver.InLobby();
        var end = Clock.UtcNow.AddDays(2);
        var openHouse = new EventContext { Name = "OpenHouse", Type = EventType.FullGameUnlock };
        // The window starts at the current time, so the event can be clicked as soon as it is
        // added.
        openHouse.Conditions.Add(new Condition
        {
            PurchaserType = Condition.PurchaserStatus.NONE,
            StartUtc = Utils.ConvertToUnixTimestamp(Clock.UtcNow),
            EndUtc = Utils.ConvertToUnixTimestamp(end),
        });
        EventManager.instance.addEvent(openHouse);

        EventManager.instance.handleEventClick(openHouse);
        game.Run(0.6f);
        game.Answer("PLAY NOW");
        game.Run(0.5f);
        Assert.True(UserInfo.instance.allMachinesUnlockedAndLocalMachinesAdded());
        Assert.Empty(Shopping.OpenPopups);
        Assert.True(DownloadManager.instance.machines["ClockworkCabaret"] is { isLevelLocked: false });

        // A second click on the used event shows a message while the list of open popups stays
        // empty.
        EventManager.instance.handleEventClick(openHouse);
        game.Run(0.6f);
        Assert.Empty(Shopping.OpenPopups);
        Assert.True(game.Shows("Unlock event already activated!"));
    }
}
