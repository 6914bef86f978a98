/*
 * Checks which events the registry counts as running at a given moment, which of them it offers as
 * sale, lobby card or carousel page, and what a click on one does. Tests add events to the
 * EventManager singleton, then move the game's clock or change the UserInfo singleton and read the
 * manager's lists again. The manager exists only after a GameDriver has reached the lobby or a
 * test has spawned one in a blank game. Clicks are judged by their outcome: a toast, an unlocked
 * machine or an opened link.
 */
using static Pendrake.Game.Tests.Events.TestEvents;

namespace Pendrake.Game.Tests.Events;

public sealed class EventManagerTests
{
    static EventManager Events => EventManager.instance;

    /// <summary>
    /// Times are UTC and the zone is an offset in hours. 17:00Z on Friday 6 March at +2 is 19:00
    /// local, when the sale has begun; 07:00Z on Monday 9 March at -8 is still Sunday 23:00, so it
    /// has not ended. The theme opens earlier than the sale, as Thursday 18:00 shows. The row in
    /// 2041 shows that the windows recur and are no fixed list of dates.
    /// </summary>
    [Theory]
    [InlineData("2026-03-04T12:00Z", 0, false, false, false)]
    [InlineData("2026-03-05T18:00Z", 0, false, true, false)]
    [InlineData("2026-03-06T17:00Z", 2, true, true, false)]
    [InlineData("2026-03-09T07:00Z", -8, true, true, false)]
    [InlineData("2026-03-09T00:01Z", 0, false, false, true)]
    [InlineData("2026-03-09T23:59Z", 0, false, false, true)]
    [InlineData("2026-03-10T00:01Z", 0, false, false, false)]
    [InlineData("2026-03-11T00:01Z", 0, false, false, false)]
    [InlineData("2041-06-01T12:00Z", 0, true, true, false)]
    public void The_sale_and_the_theme_come_round_every_local_weekend_and_the_three_item_store_every_monday(
        string now, int zone, bool sale, bool theme, bool threeItem)
    {
        var setup = new GameSetup { StartTime = DateTimeOffset.Parse(now), TimeZone = GameSetup.Zone(zone) };
        using var game = GameDriver.Blank(setup);
        new EventManager().Spawn();
        // The results are compared by position, so this relies on the registry holding the sale,
        // the theme and the three item store in that order, and Single on each having exactly one
        // condition.
        var windows = Events.events.Values
            .Where(entry => entry.Type is EventType.Sales or EventType.Theme or EventType.ThreeItemStore)
            .Select(entry => entry.Conditions.Single())
            .ToList();
        Assert.Equal([sale, theme, threeItem], windows.Select(window => window.isMetTimeFrame));
        // Holds for closed windows too: each one describes the current or the next occurrence, so
        // its end is never past and at most a week away.
        Assert.All(windows, window => Assert.InRange(window.endDateTime, Clock.UtcNow, Clock.UtcNow.AddDays(7)));
    }

    /// <summary>
    /// The bounds follow the player's zone. 03:00Z on Friday at -5 is Thursday 22:00 and still
    /// active; 20:00Z on Monday at +5.5 is Tuesday 01:30 and already active.
    /// </summary>
    [Theory]
    [InlineData("2026-03-02T23:59Z", 0, false)]
    [InlineData("2026-03-03T00:00Z", 0, true)]
    [InlineData("2026-03-05T23:59Z", 0, true)]
    [InlineData("2026-03-06T00:01Z", 0, false)]
    [InlineData("2026-03-06T03:00Z", -5, true)]
    [InlineData("2026-03-02T20:00Z", 5.5, true)]
    public void The_amazing_deals_days_run_from_tuesday_to_the_end_of_a_local_thursday(string now, double zone, bool active)
    {
        var setup = new GameSetup { StartTime = DateTimeOffset.Parse(now), TimeZone = GameSetup.Zone(zone) };
        using var game = GameDriver.Blank(setup);
        new EventManager().Spawn();
        Assert.Equal(active, Events.getActiveEvent(EventType.AmazingDeal) is not null);
    }

    [Fact]
    public void The_best_sale_is_chosen_and_each_change_is_announced_once()
    {
        using var game = GameDriver.InLobby();
        var changes = 0;
        Events.SalesContextChangedEvent.Subscribe(() => changes++);
        var window = $"'utcStartAt':1,'utcEndAt':{Utils.ConvertToUnixTimestamp(Clock.UtcNow.AddMinutes(1))}";
        // Its payload cannot be read, so it must be passed over without disturbing the choice
        // among the others.
        Add(EventType.Sales, "broken", "{oops");
        Add(EventType.Sales, "small", "{'_saleScalePercentage':1.5}", window);
        Add(EventType.Sales, "first", "{'_saleScalePercentage':3}", window);
        Add(EventType.Sales, "second", "{'_saleScalePercentage':3}", window);
        // The earlier of two equal sales wins, so "first" stays ahead of "second". The tuple is
        // evaluated left to right, so changes is read after the current sale has been looked up,
        // and it is 1 although four sales were added.
        Assert.Equal(("first", 3f, 1), (Events.currentSaleContext?.Name, Events.saleBonusMultiplier(), changes));

        game.Clock.Advance(TimeSpan.FromMinutes(2));
        // No frame runs after the clock moves: reading the current sale is enough to notice the
        // end and announce it. Without a sale the multiplier is 0, not 1, so callers must not
        // multiply by it blindly.
        Assert.Equal((null, 0f, 2), (Events.currentSaleContext?.Name, Events.saleBonusMultiplier(), changes));
    }

    [Fact]
    public void An_ended_event_is_known_but_not_active_and_keeps_its_name()
    {
        using var game = GameDriver.InLobby();
        Add(EventType.Generic, when: Ended);
        // Takes the same default name as the ended event but has an open window. If it had
        // replaced that one, getActiveEvent below would find it.
        Add(EventType.Generic);
        // True although the window has closed, so for a running event of this type getActiveEvent
        // is the one to ask.
        Assert.True(Events.hasActiveEvent(EventType.Generic));
        Assert.Null(Events.getActiveEvent(EventType.Generic));
        Assert.Null(Events.currentGenericContexts);
    }

    [Fact]
    public void Lobby_cards_need_a_picture_and_an_open_window()
    {
        using var game = GameDriver.InLobby();
        // The scene's own events stand aside, so that the list below is the whole wall.
        Events.events.Clear();
        const string picture = "'lobbyImageUrl':'card'";
        Add(EventType.Location, "locked", when: "'minLevel':20", more: picture);
        Add(EventType.BuyPage, "tooHigh", when: "'minLevel':20", more: picture);
        Add(EventType.Location, "ended", when: Ended, more: picture);
        Add(EventType.BuyPage, "bare");
        Add(EventType.ProgressiveJackpot, "jackpot");
        Add(EventType.Generic, "settings", more: picture);
        // A location the player's level does not reach keeps its card, while a buy page with the
        // same condition loses it. The jackpot needs no lobbyImageUrl, and a generic event gets no
        // card even with one.
        Assert.Equal("locked jackpot", Names(Events.activeLobbyCardEvents));
    }

    [Fact]
    public void The_carousel_leads_with_offers_and_follows_the_player()
    {
        using var game = GameDriver.InLobby();
        var player = UserInfo.instance;
        // The game's own cards stand aside, so that the list below is the whole carousel.
        foreach (var shipped in Events.activeCarouselEvents)
            Events.removeEvent(shipped);
        // Without the promotions of the scene data, which have pages of their own, also those that open at a higher level.
        foreach (var promotion in Events.events.Values
            .Where(entry => entry.Type is EventType.UnlockedMachine or EventType.Sweepstakes or EventType.RorurIvezud).ToList())
            Events.removeEvent(promotion);
        // Shown only while nothing else is: it drops out below as soon as other pages are
        // available.
        Add(EventType.Generic, "filler", more: "'isLocal':true");
        Assert.Equal("filler", Names(Events.activeCarouselEvents));

        Add(EventType.RateApp, "rate", more: "'imageUrl':'page'");
        Add(EventType.Theme, "theme", more: "'imageUrl':'page'");
        Add(EventType.ThreeItemStore, "three");
        (player.Level, player.Version) = (200, 5);
        // WatchVideo was not added here; it is in the registry already and appears with the level
        // and version just set. The theme stays out despite its picture, and the three item store
        // waits for a first purchase.
        Assert.Equal("WatchVideo rate", Names(Events.activeCarouselEvents));
        player.Purchases = 1;
        Assert.Equal("three WatchVideo rate", Names(Events.activeCarouselEvents));

        // Equal to the player's version, so the request to rate has been answered for this version
        // and its page goes.
        player.Collections.lastRatedVersion = 5;
        player.Collections.nextWatchToEarnUTC = Utils.ConvertToUnixTimestamp(Clock.UtcNow.AddHours(1));
        Assert.Equal("three", Names(Events.activeCarouselEvents));
        Assert.False(Events.hasActiveEvent(EventType.WatchToEarn));
    }

    /// <summary>
    /// A closed condition is explained before the target is looked at. With no condition in the
    /// way, a location without a usable machine ends in the loading error.
    /// </summary>
    [Theory]
    [InlineData(EventType.Location, "'minLevel':20", "Reach level 20 to play this featured slot!")]
    [InlineData(EventType.Location, "'vipMinLevel':2", "Reach tier GOLD to play this featured slot!")]
    [InlineData(EventType.Location, Ended, "has expired")]
    [InlineData(EventType.Location, null, "Error loading this featured slot.")]
    [InlineData(EventType.XPromo, Ended, "has expired")]
    public void A_click_that_cannot_act_says_why(EventType type, string? when, string toast)
    {
        using var game = GameDriver.InLobby();
        Events.handleEventClick(Make(type, when: when));
        game.RunUntil(() => game.Texts.Any(text => text.Contains(toast)), seconds: 2);
    }

    /// <summary>
    /// The unknown name is dropped before counting, so "A,Unknown" leaves one machine and unlocks
    /// it. Four known machines are too many, and then not even the first is unlocked.
    /// </summary>
    [Theory]
    [InlineData("A,Unknown", true)]
    [InlineData("A,B,C,D", false)]
    public void A_click_unlocks_a_single_known_machine_until_the_window_ends(string targets, bool unlocked)
    {
        using var game = GameDriver.InLobby();
        foreach (var name in "A B C D".Split(' '))
            DownloadManager.instance.machines[name] = new MachineContext(name) { unlockLevel = 50 };
        var end = Utils.ConvertToUnixTimestamp(Clock.UtcNow.AddHours(1));
        Events.handleEventClick(
            Make(EventType.UnlockedMachine, when: $"'utcStartAt':1,'utcEndAt':{end}", more: $"'targets':'{targets}'"));
        // The unlock carries the event's own end time, which is how it lapses with the window.
        Assert.Equal(unlocked ? end : null, UserInfo.instance.isTemporaryUnlockedMachine("A")?.expirationTime);
    }

    [Fact]
    public void A_promotion_opens_web_addresses_only_and_a_local_one_does_so_when_ended()
    {
        using var game = GameDriver.InLobby();
        // The payload is the address itself. This one has an open window, so only its scheme can
        // keep it from opening.
        Events.handleEventClick(Make(EventType.XPromo, payload: "file:///bin/sh"));
        Events.handleEventClick(Make(EventType.XPromo, payload: "https://example.com/late", when: Ended));
        Events.handleEventClick(Make(EventType.XPromo, payload: "https://example.com/", when: Ended, more: "'isLocal':true"));
        Assert.Equal(["https://example.com/"], game.Desktop.OpenedLinks);
    }
}
