/*
 * Checks the player's record of progress in an event: its currencies, flags and milestones, and
 * when a run begins, goes on or is replaced. A run is identified by the payload's md5. On a change
 * of scene the manager compares it with the md5 stamped on the record; a difference empties a used
 * record, grants the starting currencies once and reports the run to analytics. Progress and
 * Shipped reach the record and event of the running game, so a GameDriver must be in the lobby
 * before they are used.
 */
using Pendrake.Game.Events.Hub;
using Pendrake.Game.Events.Model.Progress;
using Pendrake.Game.Events.RazaVivUzoraru;
using Pendrake.Game.Tests.Core.Analytics;
using static Pendrake.Game.Events.Model.Progress.EventProgressContext;
using static Pendrake.Game.Tests.Events.RazaVivUzoraruEvents;

namespace Pendrake.Game.Tests.Events;

public sealed class EventProgressTests
{
    static string Amounts(EventProgressContext progress) =>
        string.Join(" ", Enumerable.Range(0, progress.currencyCount).Select(i => progress.getCurrencyAmount(i)));

    static List<IReadOnlyDictionary<string, string>> RunsBegun(GameDriver game) => game.AnalyticsEvents("razavivuzoraru");

    [Fact]
    public void A_currency_grows_with_zeros_up_to_its_index_and_each_change_is_announced()
    {
        using var game = GameDriver.Blank();
        new EventManager().Spawn();
        var heard = new List<EventType>();
        EventManager.instance.EventProgressUpdatedEvent.Subscribe(heard.Add);
        var progress = new EventProgressContext();

        progress.addCurrency(EventType.RorurIvezud, 2, 5);
        // Index 2 on an empty record creates three entries, the first two zero, with a single
        // announcement for the whole growth.
        Assert.Equal(("0 0 5", 1), (Amounts(progress), heard.Count));
        progress.addCurrency(EventType.RorurIvezud, 2, -3);
        Assert.Equal("0 0 2", Amounts(progress));
        // The announcement names the type handed to addCurrency, so a wrong type there would wake
        // the wrong listeners.
        Assert.Equal([EventType.RorurIvezud, EventType.RorurIvezud], heard);
        // An index past the end reads as 0 and does not throw.
        Assert.Equal(0, progress.getCurrencyAmount(5));
    }

    [Fact]
    public void A_new_run_empties_a_record_of_an_earlier_run_and_leaves_a_blank_one_alone()
    {
        using var game = GameDriver.Blank();
        // An empty md5 marks a record that no run has claimed yet. What it gathered so far belongs
        // to the run about to start, so it must survive.
        var blank = Filled("");
        blank.onNewEventProgress();
        Assert.True(blank is { engagementFlags: EngagementFlags.OPENED_EVENT, seenIntroPopup: true, md5: "" });
        Assert.Equal(("7", ProgressFlags.GAVE_INITIAL_CURRENCY), (Amounts(blank), blank.progressFlags));

        var earlier = Filled("abc");
        earlier.onNewEventProgress();
        // The time of the last engagement outlives the run, unlike flags and currencies. The md5
        // is left empty here, so the caller has to stamp the new one.
        Assert.True(earlier is { engagementFlags: EngagementFlags.NONE, seenIntroPopup: false, md5: "", lastMainEngagementUTC: 42 });
        Assert.Equal(("", ProgressFlags.NONE), (Amounts(earlier), earlier.progressFlags));

        static EventProgressContext Filled(string md5)
        {
            var progress = new EventProgressContext { md5 = md5, seenIntroPopup = true, lastMainEngagementUTC = 42 };
            progress.addCurrency(EventType.RorurIvezud, 0, 7);
            progress.addEngagementFlag(EngagementFlags.OPENED_EVENT);
            progress.addProgressFlag(ProgressFlags.GAVE_INITIAL_CURRENCY);
            return progress;
        }
    }

    /// <summary>
    /// The price is rounded up to whole units before multiplying: 4.99 becomes 5 and buys 5 * 10 =
    /// 50, 0.01 becomes 1 and buys 3, and 0 buys nothing.
    /// </summary>
    [Theory]
    [InlineData(4.99f, 10, 50)]
    [InlineData(5f, 10, 50)]
    [InlineData(0.01f, 3, 3)]
    [InlineData(0f, 10, 0)]
    public void A_store_price_buys_whole_units_of_money_rounded_up(float price, int perDollar, int expected)
    {
        var currency = TestEvents.Read<EventCurrencyContext>($"{{'_name':'gold_bars','_storeAmountPerDollar':{perDollar}}}");
        Assert.Equal((expected, "gold bars"), (currency.storeAmountByPrice(price), currency.getCurrencyDisplayName()));
    }

    [Fact]
    public void The_first_change_of_scene_starts_the_shipped_run_once_with_its_starting_pouches()
    {
        using var game = GameDriver.InLobby();
        Assert.True(Progress is { md5: ShippedRun, itemContainers: 2, items: 0, startingVipTier: VIPTier.BRONZE });
        Assert.True(Progress.progressFlags.HasFlag(ProgressFlags.GAVE_INITIAL_CURRENCY));
        Assert.Equal([("razavivuzoraru", "0")], RunsBegun(game).Select(run => (run["source"], run["starting_vip_tier"])));

        // Makes the record differ from a fresh one, so that a run started again by the scene
        // changes below would show as lost items.
        Progress.addCurrency(EventType.RazaVivUzoraru, (int)RazaVivUzoraruEvent.Currency.ITEMS, 9);
        game.EnterMachine("CherryParlor");
        MainGame.instance.switchState(GameState.MAIN_LOBBY);
        game.Run(1);
        Assert.True(Progress is { md5: ShippedRun, itemContainers: 2, items: 9 });
        Assert.Single(RunsBegun(game));
    }

    [Fact]
    public void A_finished_run_stays_finished_through_changes_of_scene_and_a_restart()
    {
        using var game = GameDriver.InLobby();
        (Progress.eventFinished, Progress.currentMilestone) = (true, 5);
        // Saved by hand before quitting, because the relaunched game reads its progress back from
        // storage.
        Shipped.saveProgress();
        game.QuitAndRelaunch();
        game.RunToLobby();
        game.EnterMachine("CherryParlor");
        // The pouches are still 2, so neither the restart nor the change of scene granted them
        // again.
        Assert.True(Progress is { md5: ShippedRun, eventFinished: true, currentMilestone: 5, itemContainers: 2 });
        Assert.Single(RunsBegun(game));
    }

    [Fact]
    public void A_new_version_of_the_payload_starts_a_new_run_once_at_the_players_tier_of_now()
    {
        using var game = GameDriver.InLobby();
        // Set before the new run starts, because the tier is recorded at that moment and then
        // kept. The first run keeps its "0" in the analytics, the second reports "2".
        UserInfo.instance.VipTier = VIPTier.GOLD;
        (Progress.eventFinished, Progress.currentMilestone) = (true, 1);
        Progress.addCurrency(EventType.RazaVivUzoraru, (int)RazaVivUzoraruEvent.Currency.ITEMS, 30);
        Progress.seenIntroPopup = true;
        Replace(Payload(md5: "run-2"));

        // The second pass meets a record already stamped "run-2" and must change nothing: no
        // second grant and no further analytics event.
        for (var change = 0; change < 2; change++)
        {
            EventManager.instance.resetExpiredProgress();
            Assert.True(Progress is
            {
                md5: "run-2", eventFinished: false, currentMilestone: 0, itemContainers: 1, items: 0, seenIntroPopup: false,
                startingVipTier: VIPTier.GOLD,
            });
        }
        Assert.Equal(["0", "2"], RunsBegun(game).Select(run => run["starting_vip_tier"]));
    }

    [Fact]
    public void A_record_that_was_given_its_currencies_before_a_run_is_stamped_without_a_second_grant()
    {
        using var game = GameDriver.InLobby();
        var fresh = new RazaVivUzoraruProgressContext();
        fresh.addProgressFlag(ProgressFlags.GAVE_INITIAL_CURRENCY);
        // Stored with an empty md5, so it counts as unclaimed: the reset stamps it without
        // emptying it, the flag survives and blocks the grant.
        UserInfo.instance.Collections.eventProgress.setProgress(EventType.RazaVivUzoraru, fresh, "");

        EventManager.instance.resetExpiredProgress();
        Assert.True(Progress is { md5: ShippedRun, currencyCount: 0 });
    }

    [Fact]
    public void Starting_currencies_are_granted_by_index_and_the_grant_is_saved()
    {
        using var game = GameDriver.InLobby();
        // The list position decides which currency is meant: the first entry fills itemContainers,
        // the second items. The second has no starting amount, yet still gets its place, which
        // makes currencyCount 2.
        var moon = Replace(Payload(more: ",'_currencies':[{'_name':'a','_startingAmount':100},{'_name':'b'}]"));
        UserInfo.instance.Collections.eventProgress.setProgress(EventType.RazaVivUzoraru, new RazaVivUzoraruProgressContext(), "");
        // Plays goes up by one with each save, so it serves here as a counter of saves.
        var saves = UserInfo.instance.Plays;

        moon.setStartingCurrencies();
        Assert.True(Progress is { itemContainers: 100, items: 0, currencyCount: 2 });
        Assert.True(Progress.progressFlags.HasFlag(ProgressFlags.GAVE_INITIAL_CURRENCY));
        Assert.Equal(saves + 1, UserInfo.instance.Plays);
    }

    /// <summary>
    /// The empty row builds the event without a window of its own, which counts as running. The
    /// last row checks that an end as large as 9e15 is read without failing and counts as not yet
    /// reached.
    /// </summary>
    [Theory]
    [InlineData("", true)]
    [InlineData(TestEvents.Ended, false)]
    [InlineData("'utcStartAt':1,'utcEndAt':9e15", true)]
    public void Progress_is_saved_while_the_event_runs_and_an_event_without_conditions_always_runs(string window, bool saved)
    {
        using var game = GameDriver.InLobby();
        var moon = window == "" ? TestEvents.Make(EventType.RazaVivUzoraru) : TestEvents.Make(EventType.RazaVivUzoraru, when: window);
        var saves = UserInfo.instance.Plays;
        moon.saveProgress();
        Assert.Equal(saved ? saves + 1 : saves, UserInfo.instance.Plays);
    }

    [Fact]
    public void Content_marks_the_first_opening_of_a_run_once_saved_and_told_to_telemetry()
    {
        using var game = GameDriver.InLobby();
        // Attached before the content is opened, so that it hears the first opening.
        var history = new HistoryTap(game);
        var content = new Node("Content").Attach(new EventContent());
        var saves = UserInfo.instance.Plays;

        for (var opening = 0; opening < 2; opening++)
            content.init(Shipped, null!, EventContent.InitState.INTRO);

        Assert.True(Progress.hasOpenedEvent(null));
        // Two openings but one save: the first sets the flag on the record, and the second finds
        // it and does nothing more.
        Assert.Equal(saves + 1, UserInfo.instance.Plays);
        Assert.Single(history.Data("event_first_open"));
    }
}
