/*
 * Tests the pool behind the jackpots: its amount as a function of the clock, its replacement by an
 * event, and the announcement of a winner when its cycle wraps. The first tests read a pool from
 * settings in a blank game, and the later ones use the running manager in the lobby. Winners
 * collects what the manager announces, and RunPastWrap moves the clock close to the end of the
 * cycle and then runs the game across it. The last two tests cover the bots that stand in as
 * winners, their pictures and how they are drawn.
 */
using Pendrake.Game.Events.Tournaments;
using Pendrake.Game.Tests.Events;

namespace Pendrake.Game.Tests.Features.Jackpots;

public sealed class PoolTests : JackpotTest
{
    /// <summary>The cycles' own clock is 83.9 s ahead at the start of 2026.</summary>
    [Theory]
    [InlineData("2026-01-01T00:58:35.5Z", 3599, 4599, 4598)]
    [InlineData("2026-01-01T00:58:36.5Z", 0, 1000, 999)]
    [InlineData("2026-01-01T00:28:36.5Z", 1800, 2800, 2799)]
    public void A_regular_pool_follows_the_clock(string now, long seconds, double current, double previous)
    {
        // For example, 00:58:35.5 is 3,515.5 seconds into the hour, and 83.9 more make 3,599.4, so
        // 3,599 whole seconds. One second later the sum is 3,600.4 and the cycle starts again at
        // 0.
        using var game = GameDriver.Blank(new GameSetup { StartTime = DateTimeOffset.Parse(now) });
        var pool = TestEvents.Read<ProgressiveJackpotContext>(
            "{'_type':1,'_minJackpotCap':1000,'_maxJackpotCap':4600,'_resetDelaySeconds':3600}");
        // The pool gains (4,600 - 1,000) / 3,600 = 1 credit a second, so at 3,599 seconds it holds
        // 4,599.
        Assert.Equal((seconds, 1UL), (pool.currentModSeconds, pool.currentJackpotPoolStep));
        Assert.InRange(pool.currentJackpotAmount, current - 1, current);
        // The previous amount is one step below the current one even at the start of a cycle,
        // where it is 999, below the minimum, and not the end of the last cycle.
        Assert.InRange(pool.previousJackpotAmount, previous - 1, previous);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void A_pool_without_a_cycle_rests_at_its_minimum(int type)
    {
        using var game = GameDriver.Blank();
        // No reset delay is given, so there is no length to divide by: the step must be 0 and the
        // amount stay at the minimum for each type.
        var pool = TestEvents.Read<ProgressiveJackpotContext>($"{{'_type':{type},'_minJackpotCap':7,'_maxJackpotCap':9}}");
        Assert.Equal((7UL, 0UL), (pool.currentJackpotAmount, pool.currentJackpotPoolStep));
    }

    [Fact]
    public void An_event_replaces_its_targets_pools_and_is_unscaled_in_the_lobby()
    {
        using var game = GameDriver.InLobby();
        AddEvent("Nowhere,EmberPeak,CherryParlor", "'_type':0,'_minBetIndex':3,'_scalesWithBet':true");
        Assert.Same(Pool, DownloadManager.instance.machines["CherryParlor"].jackpotContext);
        Assert.False(DownloadManager.instance.machines["ScarabSands"].hasProgressiveJackpot);
        // A quarter of the way from 100,000 to 500,000 is 200,000. No bet is multiplied in,
        // although the event scales with the bet.
        Assert.InRange(Pool.currentJackpotAmount, 199_999UL, 200_001UL);
        Assert.Equal(125UL, Pool.currentJackpotPoolStep);

        Manager.init([], TestEvents.Make(EventType.ProgressiveJackpot, payload: "{'_type':0}", more: "'targets':'Nowhere'"));
        // With no machines and only an unknown target, the standard bet levels are what remains.
        Assert.Same(BetRepository.instance.ServerBetLevels["standard"], Manager.getProgressiveBetLevels());
    }

    [Fact]
    public void Each_wrap_has_one_winner_whose_face_is_remembered()
    {
        using var game = GameDriver.InLobby();
        OnlyEmberPeaksPool();
        var winners = Winners();
        RunPastWrap(game, () => winners.Count > 0);
        var (name, bot, amount) = winners[0];
        Assert.Equal(Ember, name);
        Assert.InRange(amount, 385_000UL, 400_000UL);
        // The save must hold exactly the announced bot, so that this face can be left out of later
        // draws.
        Assert.Equal($$"""{"_usedBots":[{{bot}}]}""", Prefs.GetString("jpotsave"));
        game.Photograph("jackpot-winner");
        Assert.True(game.Shows($"Someone just won the Ember Peak jackpot!\nWinnings: {amount:n0} credits"));
        Assert.DoesNotContain("unknown", game.All<Image>().Single(image => image.Node.Name == "Winner").Sprite!.Name);
        // Twenty more seconds show that the same wrap is not announced again.
        game.Run(20);
        Assert.Single(winners);

        var everyone = $$"""{"_usedBots":[{{string.Join(",", Enumerable.Range(0, BotManager.totalBotCount))}}]}""";
        // With each bot marked as used before the relaunch, the next winner has no face and the
        // saved list stays as it was.
        Prefs.SetString("jpotsave", everyone);
        game.QuitAndRelaunch();
        game.RunToLobby();
        OnlyEmberPeaksPool();
        // The relaunched game needs its own subscription, and the pools must be narrowed to one
        // again first.
        winners = Winners();
        RunPastWrap(game, () => winners.Count > 0);
        Assert.Equal((BotManager.NO_FACEBOOK, everyone), (winners.Single().Bot, Prefs.GetString("jpotsave")));
    }

    [Fact]
    public void A_wrap_during_a_pause_or_of_a_machine_outside_the_catalogue_is_not_announced()
    {
        using var game = GameDriver.InLobby();
        var winners = Winners();
        game.Run(6);
        // The absence ends one second after the wrap, so the cycle turns over while the game is
        // away.
        game.GoAway(TimeSpan.FromSeconds(Pool.resetDelaySeconds - Pool.currentModSeconds + 1));
        game.Run(12);

        DownloadManager.instance.hiddenMachines["Hidden"] = new MachineContext("Hidden");
        foreach (var target in new[] { "Nowhere", "Hidden" })
        {
            var stray = AddEvent(target, "'_type':1,'_resetDelaySeconds':60").jackpotContext!;
            // A last progress of 1 is higher than what the next check finds, which looks like a
            // wrap. The value must then have dropped, which proves that the check ran and still
            // announced nobody.
            stray.lastCheckedNormalizedProgress = 1;
            game.Run(6);
            Assert.Empty(winners);
            Assert.InRange(stray.lastCheckedNormalizedProgress, 0, 0.99f);
        }
    }

    [Fact]
    public void Every_bot_has_a_picture_whether_shipped_or_downloaded()
    {
        using var game = GameDriver.InLobby();
        var pictures = new Dictionary<int, Sprite?>();
        // An index only gets an entry if its callback is called, which keeps "never called" apart
        // from "called with no picture".
        foreach (var index in new[] { -3, -2, -1, 0, 1, 41, 200, 201, 400 })
            BotManager.getBotTextureByBotIndex(index, picture => pictures[index] = picture);
        game.Run(0.5f);
        // Unset and 0 name no picture, and a picture that does not exist calls nothing back.
        Assert.Equal([-3, -2, 1, 41, 200, 201, 400], pictures.Keys.Order());
        Assert.Equal([BotManager.NO_FACEBOOK], pictures.Keys.Where(index => pictures[index] is null));
        Assert.All([-3, 1, 41, 200], index => Assert.Equal(160, pictures[index]!.Size.X));
        Assert.All([201, 400], index => Assert.Equal(50, pictures[index]!.Pixels.Width));
        Assert.NotSame(pictures[1], pictures[41]);
    }

    [Theory]
    [InlineData(29, 200)]
    [InlineData(30, 400)]
    public void Downloaded_faces_are_drawn_from_level_30_on(int level, int highest)
    {
        using var game = GameDriver.InLobby(new GameSetup { Player = player => player.Level = level });
        var draws = Enumerable.Range(0, 10_000).Select(_ => BotManager.getRandomBotIndex()).ToList();
        // About half of the draws give no face. RemoveAll counts these and also takes them out of
        // the list, so the lowest and highest draws below are of faces only.
        Assert.InRange(draws.RemoveAll(index => index == BotManager.NO_FACEBOOK), 4_700, 5_300);
        Assert.Equal((1, highest), (draws.Min(), draws.Max()));
    }

    /// <summary>Thunder Mesa's pool has Ember Peak's cycle and wraps with it; a test of one wrap follows one pool.</summary>
    static void OnlyEmberPeaksPool() => Manager.init([DownloadManager.instance.machines[Ember]], null);

    static List<(string Name, int Bot, ulong Amount)> Winners()
    {
        List<(string, int, ulong)> winners = [];
        Manager.JackpotResetEvent.Subscribe((name, bot, amount) => winners.Add((name, bot, amount)));
        return winners;
    }

    static void RunPastWrap(GameDriver game, Func<bool> announced)
    {
        // The clock jumps to 8 seconds before the wrap and the game runs the rest, as a wrap has
        // to happen while it runs to be announced. The limit of 15 seconds leaves about 7 for the
        // announcement.
        game.Clock.Advance(TimeSpan.FromSeconds(Pool.resetDelaySeconds - Pool.currentModSeconds - 8));
        game.RunUntil(announced, seconds: 15);
    }
}
