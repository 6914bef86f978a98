/*
 * Checks the event cards that stand ahead of the machines on the lobby wall: their order,
 * countdown, locks, expiry, taps and jackpot figure. The constructor makes room for event cards,
 * clears the standing events and stocks two machines, M1 and M2. A test then adds an event,
 * rebuilds the wall so that the event gets a card, and reads labels from the card or from the
 * whole screen. Time moves by Run or Step, or by advancing the clock when hours must pass.
 */
using System.Text.RegularExpressions;
using Pendrake.Game.Tests.Events;
using static Pendrake.Game.Tests.Lobby.Grid.TestWall;

namespace Pendrake.Game.Tests.Lobby.Grid;

public sealed class EventCardTests : IDisposable
{
    readonly GameDriver game = GameDriver.InLobby();

    public EventCardTests()
    {
        // Must come before Stock, which rebuilds the wall from the events and the card pool it
        // finds.
        AllowEventCards();
        game.Stock(Ladder(2));
    }

    public void Dispose() => game.Dispose();

    /// <summary>An event with a card whose window opened an hour ago and ends so many hours from now.</summary>
    static EventContext Running(string name, double hoursLeft, string payload = "", EventType type = EventType.Popup) =>
        TestEvents.Add(type, name, payload, $"'utcStartAt':{InHours(-1)},'utcEndAt':{InHours(hoursLeft)}", "'lobbyImageUrl':'x'");

    /// <summary>
    /// Leaves out cards that are not active in the tree, since cards are pooled and may still hold
    /// an event.
    /// </summary>
    EventLobbyCard CardOf(string name) =>
        game.All<EventLobbyCard>().Single(card => card.Node.ActiveInTree && card.eventContext.Name == name);

    bool ShowsStartOf(string text) => game.Texts.Any(shown => shown.StartsWith(text, StringComparison.Ordinal));

    bool CardShows(string name, string text) =>
        CardOf(name).Node.GetAllBelow<Label>().Any(label => GameDriver.IsShown(label.Node) && label.PlainText.Contains(text));

    /// <summary>
    /// Matches clock forms such as 23:29:58 or 1:05:29:58, and whole days such as 3 Days.
    /// </summary>
    bool ShowsTimer => game.Texts.Any(text => Regex.IsMatch(text, @"^(\d+:)+\d\d$|^\d+ Days?$"));

    /// <summary>The amount on the jackpot card's plate.</summary>
    ulong JackpotOf(string name) => ulong.Parse(
        CardOf(name).Node.GetAllBelow<Label>()
            .Single(label => GameDriver.IsShown(label.Node) && Regex.IsMatch(label.Text, @"^[\d,]+$"))
            .Text.Replace(",", ""));

    [Fact]
    public void The_events_of_the_scene_data_lead_the_wall_with_their_time_left()
    {
        // Uses a lobby of its own, because the constructor has cleared the events from the shared
        // one.
        using var shipped = GameDriver.InLobby(new GameSetup { EventCards = true });
        Assert.StartsWith("RazaVivUzoraru UnlockTrio CherryParlor ", shipped.Wall);
        shipped.Run(1.5f);
        Assert.Contains(shipped.Texts, text => text.EndsWith(" Days", StringComparison.Ordinal));
        shipped.Screenshot("lobby-event-cards");
    }

    /// <summary>
    /// A few seconds have gone when the label is read, so 23.5 hours show as 23:29 and 29.5 as
    /// 1:05:29, one day and five hours. With 24 leaving-soon hours, 30.5 hours left show no timer,
    /// while 23.5 show both timer and note. A value of 0 leaves the timer on without the note.
    /// </summary>
    [Theory]
    [InlineData(0, 23.5, "23:29:", false)]
    [InlineData(24, 30.5, null, false)]
    [InlineData(24, 23.5, "23:29:", true)]
    [InlineData(0, 72.5, "3 Days", false)]
    [InlineData(0, 29.5, "1:05:29:", false)]
    public void The_time_left_shows_in_whole_days_from_two_days_and_only_in_the_leaving_soon_hours_when_it_has_them(
        float leavingSoonHours, double hoursLeft, string? timer, bool note)
    {
        Running("Party", hoursLeft, $"{{'_leavingSoonHours':{leavingSoonHours}}}");
        game.Rebuild();
        game.Run(1.1f);
        Assert.Equal("Party M1 M2", game.Wall);
        Assert.Equal(timer is not null, ShowsTimer);
        if (timer is not null)
            Assert.True(ShowsStartOf(timer), string.Join(" | ", game.Texts));
        Assert.Equal(note, game.Shows("LEAVING SOON!"));
    }

    [Fact]
    public void A_card_given_to_an_event_without_an_end_counts_nothing_down_and_only_a_passed_end_shows_the_overlay()
    {
        var first = Running("First", 2);
        game.Rebuild();
        Assert.True(ShowsStartOf("1:59:"));
        var card = CardOf("First");

        // Removing the event and rebuilding frees its card for the next one; the Same check below
        // proves that it is reused.
        EventManager.instance.removeEvent(first);
        TestEvents.Add(EventType.Popup, "Forever", more: "'lobbyImageUrl':'x'");
        game.Rebuild();
        Assert.Same(card, CardOf("Forever"));
        // Three hours pass the first event's end, so an end left over in the reused card would
        // show as a timer or as the overlay.
        game.Clock.Advance(TimeSpan.FromHours(3));
        game.Run(1.1f);
        Assert.False(ShowsTimer, string.Join(" | ", game.Texts));
        Assert.False(game.Shows("TIME'S UP!"));

        EventManager.instance.events.Clear();
        // 0.002 hours are 7.2 seconds: still running after the rebuild's 0.8, over after ten more.
        Running("Brief", hoursLeft: 0.002);
        game.Rebuild();
        Assert.False(game.Shows("TIME'S UP!"));
        game.Run(10);
        Assert.True(game.Shows("TIME'S UP!"));
        game.Screenshot("event-card-expired");
        game.Click("Tap to refresh");
        game.Run(FilterSeconds);
        Assert.Equal("M1 M2", game.Wall);
    }

    /// <summary>
    /// The third case fails both conditions and shows only the tier lock; the last one is met by a
    /// new player and shows neither.
    /// </summary>
    [Theory]
    [InlineData("'minLevel':9", true, false)]
    [InlineData("'vipMinLevel':2", false, true)]
    [InlineData("'minLevel':9,'vipMinLevel':2", false, true)]
    [InlineData("'minLevel':1", false, false)]
    public void A_featured_card_shows_the_tier_lock_before_the_level_lock_and_never_both(string when, bool level, bool tier)
    {
        // The start lies one second after the Unix epoch, so the window has long been open.
        Feature("M2", $"'utcStartAt':1,'utcEndAt':{InHours(5)},{when}");
        game.Rebuild();
        Assert.Equal("Featured M1 M2", game.Wall);
        Assert.Equal((level, tier), (CardShows("Featured", "LEVEL"), CardShows("Featured", "UNLOCK AT VIP")));
    }

    [Fact]
    public void A_tap_hands_the_event_to_the_registry_unless_a_machine_is_on_its_way()
    {
        Running("Sale", 5, "{'_saleScalePercentage':2}", EventType.Sales);
        game.Rebuild();
        MainGame.instance.switchState(GameState.LOADING_GAME);
        // Calls the handler directly, so it is the game state and not blocked input that has to
        // stop the tap.
        CardOf("Sale").onClick();
        game.Run(1);
        Assert.Empty(PopupManager.instance.openPopups);

        MainGame.instance.switchState(GameState.MAIN_LOBBY);
        // Leaves time for the wall to accept taps again after the change of state.
        game.Run(BindSeconds + 1);
        game.Click(CardOf("Sale"));
        game.RunUntil(() => game.Shows("COIN SALE!"), seconds: 3);
    }

    [Fact]
    public void A_jackpot_card_climbs_from_a_step_behind_the_pool_and_starts_at_nothing_rather_than_below_it()
    {
        // The pool grows by its cap an hour, a million a second, from nothing.
        var pool = "{'_type':0,'_minJackpotCap':0,'_maxJackpotCap':3600000000}";
        var jackpot = TestEvents.Add(
            EventType.ProgressiveJackpot, "Jackpot", pool, $"'utcStartAt':{InHours(0)},'utcEndAt':{InHours(1)}");
        ProgressiveJackpotManager.instance.init([], jackpot);
        Wall.init();
        // A single step is enough to put the card on the wall while the pool is still close to
        // nothing; a figure one step behind it would be negative, and for an unsigned amount that
        // must come out as 0.
        game.Step();
        Assert.Equal("Jackpot M1 M2", game.Wall);
        Assert.Equal(0UL, JackpotOf("Jackpot"));

        // Counting up from where it started, it never shows more than the pool.
        var amounts = new List<ulong>();
        // Twelve runs of 0.35 seconds make 4.2, so the pool ends near 4,200,000.
        for (var i = 0; i < 12; i++)
        {
            game.Run(0.35f);
            amounts.Add(JackpotOf("Jackpot"));
        }
        // Equal to its own sorted copy means that the figure never fell between two readings.
        Assert.Equal(amounts.Order(), amounts);
        // The lower bound leaves room for the card's lag behind the pool.
        Assert.InRange(amounts[^1], 2_500_000UL, 5_000_000UL);
    }
}
