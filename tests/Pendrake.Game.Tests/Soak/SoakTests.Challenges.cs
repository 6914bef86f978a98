/*
 * Collects two levels of one spin challenge with a restart between them, and checks that the
 * balance and the ledger agree on both payments. ReachLevel does the work for either level: it
 * brings the progress to the brink, reports a spin and runs the payout that the manager hands to
 * its reward popup. Coins added by hand at the end show that the ledger does not explain a
 * repeated payment.
 */
using Pendrake.Game.Events.Challenges;
using Pendrake.Testing.Soak;

namespace Pendrake.Game.Tests.Soak;

public partial class SoakTests
{
    [Fact]
    public void The_ledger_owes_each_collected_challenge_level_its_coins_once_over_a_restart()
    {
        // The nearly broke player, well past the level at which the challenges open.
        using var run = new SoakRun(seed: 3);
        var game = run.Game;
        game.ClickAndSettle("I AGREE");
        ClearTheWay(game);
        var challenge = TimedChallengeManager.instance.activeChallenges.First(challenge =>
            challenge.Targets.Length == 0 && challenge.getGoalByLevel(0)!.eventName == TimedChallengeContext.EVENT_SPIN);
        var level0 = challenge.getRewardAmount(0, RewardContext.RewardType.COINS);
        var coins = game.Coins;

        ReachLevel(challenge);
        Assert.Equal(coins + level0, game.Coins);
        game.KillAndRelaunch();
        game.RunToLobby();
        ClearTheWay(game);
        // The relaunch loads the challenges anew, so the same one is looked up by its Id, and its
        // saved level is checked before play goes on.
        var again = TimedChallengeManager.instance.activeChallenges.Single(shown => shown.Id == challenge.Id);
        Assert.Equal((BadgeLevel.LEVEL_1, BadgeLevel.LEVEL_1), (again.progress.bl, again.progress.c));
        ReachLevel(again);
        Assert.Equal(coins + level0 + again.getRewardAmount(1, RewardContext.RewardType.COINS), game.Coins);

        var report = run.Play(TimeSpan.Zero);
        Assert.True(report is { IsClean: true, UnexplainedCoins: 0 }, $"{report}");
        Assert.Equal(2, report.Reached("coins", "challenge level"));

        // As a payout that forgot its guard would pay the first level again.
        UserInfo.instance.Coins += level0;
        Assert.Equal((long)level0, run.Play(TimeSpan.Zero).UnexplainedCoins);

        void ReachLevel(TimedChallengeContext shown)
        {
            var manager = TimedChallengeManager.instance;
            var payouts = new List<Action>();
            // Takes the popup's place and keeps its two callbacks as one action, which runs the
            // particles first and then the close.
            manager.openRewardPopup = (_, _, _, particles, close) => payouts.Add(particles + close);
            var record = shown.progress;
            // One short of the goal, so that a single reported spin completes the level.
            record.p = shown.getGoalByLevel((int)record.bl)!.quantity - 1;
            manager.tryAddSpinProgress(DownloadManager.tryGetMachineContext("CherryParlor")!, 0, 1_000);
            // Exactly one payout must have been offered; Assert.Single returns it and the second
            // pair of brackets runs it.
            Assert.Single(payouts)();
            game.Run(0.5f);
        }
    }
}
