using Pendrake.Game.Events.Challenges;
using Pendrake.Game.Events.Challenges.Screens;
using static Pendrake.Game.Tests.Events.Challenges.ChallengeStage;

namespace Pendrake.Game.Tests.Events.Challenges.Screens;

/// <summary>The popup that pays a badge level: what it shows of the levels, and what its close leaves behind.</summary>
public sealed class TimeChallengeRewardPopupTests
{
    static TimeChallengeRewardPopup? Reward =>
        PopupManager.instance.getOpenPopup<TimeChallengeRewardPopup>(PopupId.TIMED_CHALLENGE_REWARDS);

    [Theory]
    [InlineData(0, new[] { true, false, false })]
    [InlineData(2, new[] { true, true, true })]
    public void The_level_being_paid_flies_into_its_place_beside_those_paid_before(int paid, bool[] lit)
    {
        using var stage = new ChallengeStage(capturePopups: false);
        var challenge = Challenge("levels", Spins, 10);
        stage.Feed(challenge);
        (challenge.progress.c, challenge.progress.bl) = ((BadgeLevel)paid, (BadgeLevel)(paid + 1));
        Manager.collectChallengeReward(challenge);
        stage.Game.Run(1.25f);
        if (paid == 0)
            stage.Game.Screenshot("challenges-reward-flight");
        stage.Game.Run(0.35f);
        var popup = Reward!;
        Assert.Equal(lit, popup._rankImages.Select(rank => rank.Material is null));
        Assert.False(popup._rankImages[paid].Node.Active);
        Assert.Equal(popup._rankImages[paid].Node.Position, popup._floatingBadgeLevelImage.Node.Position);
        Assert.Equal(popup._rankImages[paid].Node.Size, popup._floatingBadgeLevelImage.Node.Size);
        Assert.Contains("Do 10", stage.Game.Texts);
        if (paid == 0)
            stage.Game.Screenshot("challenges-reward");
    }

    [Fact]
    public void It_pays_once_when_its_coins_have_flown_and_its_close_can_not_pay_again()
    {
        using var stage = new ChallengeStage(capturePopups: false);
        var challenge = Challenge("once", Spins, 1);
        stage.Feed(challenge);
        var game = stage.Game;
        var coins = game.Coins;
        stage.Spin();
        game.Run(1);
        Assert.True(Manager.pendingAction);
        Assert.Equal(coins, game.Coins);
        game.Run(2);
        Assert.Equal((coins + 1_000, BadgeLevel.LEVEL_1), (game.Coins, challenge.progress.c));
        Assert.False(Manager.pendingAction);
        game.Click("COLLECT");
        game.Run(1);
        Assert.Equal(coins + 1_000, game.Coins);
        Assert.Null(Reward);
    }

    /// <summary>
    /// Its payout is armed only once the badge has lingered; a popup that closes it before then must still end the wait that
    /// stops auto-spin, and leave the level to be paid later.
    /// </summary>
    [Fact]
    public void Closed_by_another_popup_before_its_payout_is_armed_it_ends_the_wait_and_leaves_the_level_pending()
    {
        using var stage = new ChallengeStage(capturePopups: false);
        var challenge = Challenge("early", Spins, 1);
        stage.Feed(challenge);
        var game = stage.Game;
        var coins = game.Coins;
        stage.Spin();
        game.Run(0.5f);
        Assert.NotNull(Reward);
        PopupManager.instance.closeAll();
        game.Run(0.3f);
        Assert.Null(Reward);
        Assert.False(Manager.pendingAction);
        Assert.Equal((coins, BadgeLevel.LEVEL_0, BadgeLevel.LEVEL_1), (game.Coins, challenge.progress.c, challenge.progress.bl));

        // The chain offers the level again, and this time it is paid.
        game.RunUntil(() => Reward is { canClose: true }, 5);
        game.Run(1.5f);
        game.Click("COLLECT");
        game.Run(1);
        Assert.Equal((coins + 1_000, BadgeLevel.LEVEL_1), (game.Coins, challenge.progress.c));
    }

    /// <summary>Its payout comes due while its hide plays: the reward is not paid unseen and the popup still goes.</summary>
    [Fact]
    public void Closed_in_the_instant_before_its_payout_is_armed_it_pays_nothing_and_leaves_the_screen()
    {
        using var stage = new ChallengeStage(capturePopups: false);
        var challenge = Challenge("late", Spins, 1);
        stage.Feed(challenge);
        var game = stage.Game;
        var coins = game.Coins;
        stage.Spin();
        game.Run(0.9f);
        var closing = Reward!;
        PopupManager.instance.closeAll();
        game.RunUntil(() => !closing.Exists(), 2);
        Assert.Equal((coins, BadgeLevel.LEVEL_0), (game.Coins, challenge.progress.c));
        Assert.False(Manager.pendingAction);
    }
}
