/*
 * Plays whole spins through the game and compares the stored event progress before and after them,
 * to show when a spin earns containers and what the bet gauge displays. WithEvent prepares a rich
 * player in the lobby and swaps in a test payload; a test then enters the machine, sets the bet
 * and calls Spin, which returns once the game is idle again. Progress and UserInfo.instance are
 * static state that the game itself changes, so gains are measured against a value read just
 * before the spin.
 */
using Pendrake.Game.Events.RazaVivUzoraru;
using Pendrake.Game.Tests.Core.Analytics;
using static Pendrake.Game.Tests.Events.RazaVivUzoraruEvents;

namespace Pendrake.Game.Tests.Machine.Session;

/// <summary>The containers of Raza-Viv-Uzoraru that spins earn at the end of the spin, and the bet gauge beside the bet.</summary>
public sealed class EventContainerTests
{
    const ulong EventBet = 10_000;
    const ulong SmallBet = 4_000;

    /// <summary>In the lobby with a player who may bet 10,000, and the event of this payload in the shipped one's place.</summary>
    static GameDriver WithEvent(string payload, string when = "'utcStartAt':1,'utcEndAt':9e15", int level = 300)
    {
        var game = GameDriver.InLobby(new() { Player = player => player.Level = level });
        // At 10,000,000 coins a bet of 10,000 is covered a thousand times over, so the purse does
        // not decide whether a spin can start.
        UserInfo.instance.Coins = 10_000_000;
        Replace(payload, when);
        return game;
    }

    /// <summary>
    /// Runs the spin past its end, because the containers are only credited there; reading the
    /// progress right after the start would miss them.
    /// </summary>
    static void Spin(GameDriver game)
    {
        game.Start(Play.IsDull);
        game.RunUntilIdle();
    }

    static Image Gauge(GameDriver game) => game.All<Image>().Single(image => image.Node.Name == "Bet gauge");

    [Fact]
    public void Each_spin_at_the_events_bet_earns_containers_which_pop_up_with_their_sound_and_survive_a_kill()
    {
        using var game = WithEvent(Payload(md5: ShippedRun));
        game.EnterMachine(Play.Cherry);
        game.SetBet(EventBet);
        var before = Progress.itemContainers;
        var saves = UserInfo.instance.Plays;

        Spin(game);
        // The pop-up is short-lived: it must be up 0.6 seconds after the spin and gone 1.5 seconds
        // later, so these two waits bound its life.
        game.Run(0.6f);
        game.Screenshot("event-containers-gained");
        var gained = Progress.itemContainers - before;
        Assert.True(gained > 0);
        Assert.True(game.Shows($"+{gained}"));
        Assert.Contains("event_currency_gain", game.Sounds);
        Assert.True(UserInfo.instance.Plays > saves);
        game.Run(1.5f);
        Assert.False(game.Shows($"+{gained}"));

        Spin(game);
        var held = Progress.itemContainers;
        // The same bet earns the same amount again, so two spins give exactly twice the first
        // gain.
        Assert.Equal(2 * gained, held - before);
        // The relaunch follows the spin with no explicit save in between, so the count can only
        // match if the game stored it by itself.
        game.KillAndRelaunch();
        game.RunToLobby();
        Assert.Equal(held, Progress.itemContainers);
    }

    [Fact]
    public void The_gain_is_counted_in_the_spins_telemetry()
    {
        using var game = WithEvent(Payload());
        var history = new HistoryTap(game);
        game.EnterMachine(Play.Cherry);
        game.SetBet(EventBet);
        var before = Progress.itemContainers;
        Spin(game);
        Spin(game);
        // The batch is sent by hand after both spins, so one record has to carry the sum of the
        // two gains.
        EventLogger.instance.sendCurrentSpinBatch();
        var batch = Assert.Single(history.Data("spin"));
        Assert.Equal(Progress.itemContainers - before, (long)batch["rvu_containers_gained"]!);
    }

    // Two milestones of 10 items: with the run's one starting pouch, worth at least 2 items, 18 items are all that it can use.
    [Theory]
    [InlineData(SmallBet, false, 0, false, true)]
    [InlineData(EventBet, true, 0, false, false)]
    [InlineData(EventBet, false, 18, false, true)]
    [InlineData(EventBet, false, 17, true, true)]
    public void A_bet_below_the_minimum_a_finished_run_or_one_that_holds_all_it_can_use_earns_nothing(
        ulong bet, bool finished, int items, bool earns, bool gaugeShown)
    {
        using var game = WithEvent(Payload(minimumBet: 6000, requirement: 10));
        game.EnterMachine(Play.Cherry);
        Progress.eventFinished = finished;
        Progress.addCurrency(EventType.RazaVivUzoraru, (int)RazaVivUzoraruEvent.Currency.ITEMS, items);
        game.SetBet(bet);
        // One step up and one back returns to the bet under test, but by way of the bet buttons,
        // before the gauge is read.
        game.Click("plus");
        game.Click("minus");
        Assert.Equal(gaugeShown, Gauge(game).Node.ActiveInTree);
        var before = Progress.itemContainers;

        Spin(game);
        Assert.Equal(earns, Progress.itemContainers > before);
    }

    [Theory]
    [InlineData(0, 0f)]
    [InlineData(10, 0f)]
    [InlineData(11, 11 / 14f)]
    [InlineData(14, 1f)]
    public void The_gauge_fills_with_the_bets_step_on_the_ladder_and_stays_empty_below_the_minimum(int step, float fill)
    {
        using var game = WithEvent(Payload(minimumBet: 20_000));
        game.EnterMachine(Play.Cherry);
        game.SetBet(SlotGame.instance.CurrentBets[step]);
        // The step is reached again through the buttons: the ends press outwards and stay where
        // they are, while a middle step goes up here and comes back below.
        game.Click(step == 0 ? "minus" : "plus");
        if (step != 0 && step != 14)
            game.Click("minus");
        if (step == 11)
            game.Screenshot("event-bet-gauge");
        // The fill is the step's index over the last index, so step 11 of 0 to 14 gives 11 / 14,
        // about 0.786; steps 0 and 10 lie below the 20,000 minimum and give 0.
        Assert.Equal(fill, Gauge(game).Node.Children[0].Get<Image>()!.FillAmount, 0.001f);
        Assert.True(Gauge(game).Node.ActiveInTree);
    }

    [Fact]
    public void A_level_up_that_opens_the_event_starts_its_run_and_lets_that_very_spin_earn()
    {
        using var game = WithEvent(Payload(md5: "run-3"), when: "'minLevel':301", level: 300);
        game.EnterMachine(Play.Cherry);
        game.SetBet(EventBet);
        Assert.NotEqual("run-3", Progress.md5);
        // One point short of the next level, so the experience of a single spin is enough to reach
        // 301, where the event opens.
        UserInfo.instance.Experience = UserInfo.instance.requiredXp - 1;

        Spin(game);
        Assert.Equal(301, UserInfo.instance.Level);
        Assert.Equal("run-3", Progress.md5);
        // The run's one starting pouch, and what the spin earned on top of it.
        Assert.True(Progress.itemContainers > 1);

        var held = Progress.itemContainers;
        Spin(game);
        Assert.True(Progress.itemContainers > held);
    }

    [Fact]
    public void An_event_that_opens_at_a_level_out_of_reach_takes_no_part_in_the_visit()
    {
        using var game = WithEvent(Payload(md5: "run-3"), when: "'minLevel':400", level: 300);
        game.EnterMachine(Play.Cherry);
        game.SetBet(EventBet);
        // This spin also levels the player up, but only to 301, which is still short of the 400
        // that the event asks for.
        UserInfo.instance.Experience = UserInfo.instance.requiredXp - 1;
        var before = Progress.itemContainers;
        Assert.False(Gauge(game).Node.ActiveInTree);
        Spin(game);
        Assert.Equal(before, Progress.itemContainers);
    }

    [Fact]
    public void A_payload_without_requirements_for_the_runs_tier_earns_nothing_and_the_spin_still_ends()
    {
        using var game = WithEvent("{'_md5':'broken','_frequencyFactor':10,'_currencies':[{'_name':'Charm_Pouches'}]}");
        game.EnterMachine(Play.Cherry);
        game.SetBet(EventBet);
        Spin(game);
        // Compared with zero itself and not with an earlier value, so a starting pouch would fail
        // the test too.
        Assert.Equal(0, Progress.itemContainers);
        Assert.False(SlotGame.instance.spinning);
    }
}
