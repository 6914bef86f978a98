/*
 * Covers how experience turns into levels and points into VIP tiers, with the rewards, events and
 * reports that follow. Tests set the raw numbers on `Player`, call the check or conversion under
 * test, and compare the stored record with what listeners and analytics received. Tier limits are
 * read from `VipManager`, while level limits come from `requiredXpByLevel` or appear as plain
 * numbers.
 */
namespace Pendrake.Game.Tests.Core.Player;

public sealed class ProgressionTests : PlayerTest
{
    static int Needed(VIPTier tier) => VipManager.instance.GetVIPTierContext(tier).PointRequirement;

    [Theory]
    [InlineData(true, 2450, 30)]
    [InlineData(false, 2000, 0)]
    public void Several_levels_at_once_are_each_announced_and_paid_together(bool applyRewards, ulong coins, int points)
    {
        // Collects the announced levels, with -1 marking the completion, so one list proves that
        // completion comes after the last level.
        var steps = new List<int>();
        Player.UserLevelUpEvent.Subscribe(steps.Add);
        Player.Experience = Player.requiredXpByLevel(4);
        Player.checkLevelUp(() => steps.Add(-1), applyRewards);

        Assert.Equal([2, 3, 4, -1], steps);
        Assert.Equal((coins, points), (Stored.Coins, Stored.VipPoints));
        Assert.Equal("4", Assert.Single(Game.AnalyticsEvents("level_up"))["level"]);
        // The levels are paid in one sum of 450, which lifts the starting 2,000 coins to 2,450.
        // Without rewards no bonus is reported.
        Assert.Equal(applyRewards ? ["450"] : [], Game.AnalyticsEvents("collect_bonus").Select(report => report["amount"]));
    }

    [Fact]
    public void Levels_end_at_the_cap()
    {
        // One level below the cap, with experience for three levels more: the climb stops at
        // 100,000 and progress reads as full. A second check has nothing to raise but must still
        // call its completion.
        Player.Level = 99_999;
        Player.Experience = Player.requiredXpByLevel(100_002);
        var completions = 0;
        Player.checkLevelUp(() => completions++);
        Player.checkLevelUp(() => completions++);
        Assert.Equal((100_000, 1f, 2), (Player.Level, Player.experiencePercentage, completions));
    }

    /// <summary>
    /// Level 3 runs from 1,212 to 1,944 experience, a span of 732. A stored fraction of 0.5
    /// therefore gives 1,212 + 366. Fractions of 0.005 and 1.2 are not believed and give 242, about
    /// a third of the span, as does a player marked new whatever the fraction. Level 1 at one half
    /// starts from 0.
    /// </summary>
    [Theory]
    [InlineData(1, 0.5f, false, 0)]
    [InlineData(3, 0.5f, false, 1212 + 366)]
    [InlineData(3, 0.5f, true, 1212 + 242)]
    [InlineData(3, 0.005f, false, 1212 + 242)]
    [InlineData(3, 1.2f, false, 1212 + 242)]
    public void A_new_table_keeps_the_level_and_a_plausible_fraction(int level, float fraction, bool isNew, ulong experience)
    {
        Player.Level = level;
        Player.Experience = 77;
        Player.Collections.currentXpPercentage = fraction;
        Player.switchToNewLevelAlgorithm(isNew);
        Assert.Equal((level, experience), (Stored.Level, Stored.Experience));
        Assert.Equal(isNew, Stored.hasUserFlag(UserFlags.XP_SYSTEM_UPDATE_3300));
    }

    /// <summary>
    /// Level 3 is kept and the experience is moved to the nearer bound: 5 rises to 1,212, 9,000
    /// drops to 1,944, and 1,500 lies between and stays.
    /// </summary>
    [Theory]
    [InlineData(5, 1212)]
    [InlineData(1500, 1500)]
    [InlineData(9000, 1944)]
    public void Verifying_clamps_the_experience_to_the_level(ulong before, ulong after)
    {
        Player.Level = 3;
        Player.Experience = before;
        Player.VerifyUserStats();
        Assert.Equal((3, after), (Stored.Level, Stored.Experience));
    }

    [Fact]
    public void The_tier_table_rises_and_has_its_gems()
    {
        var tiers = VipManager.instance.VIPTiers;
        Assert.Equal(Enum.GetValues<VIPTier>().Where(tier => tier != VIPTier.NONE), tiers.Select(tier => tier.Name));
        Assert.Equal((1f, 0f, 0f), (tiers[0].creditBonusPercent, tiers[0].DailyBonusPercent, tiers[0].HourlyBonusPercent));
        // Pairs each tier with the one after it, so both the points needed and the credit bonus
        // must rise strictly at each step.
        Assert.All(tiers.Zip(tiers.Skip(1)), pair => Assert.True(
            pair.First.PointRequirement < pair.Second.PointRequirement
            && pair.First.creditBonusPercent < pair.Second.creditBonusPercent));
        Assert.Distinct(tiers.Select(tier => tier.Icon));
        Assert.Distinct(tiers.Select(tier => tier.TierColor));
        // A player without a tier is treated as being on the lowest one rather than getting null.
        Assert.Same(tiers[0], VipManager.instance.GetVIPTierContext(VIPTier.NONE));
    }

    [Fact]
    public void Two_tiers_at_once_are_celebrated_once_and_the_climb_ends_at_the_top()
    {
        var reached = new List<VIPTier>();
        Player.VipTierUpEvent.Subscribe(reached.Add);
        // Enough points to pass SILVER and reach GOLD in one go; only the tier finally reached is
        // announced and reported.
        Player.addVIPPoints(Needed(VIPTier.GOLD));
        Assert.Equal([VIPTier.GOLD], reached);
        Assert.Equal("GOLD", Assert.Single(Game.AnalyticsEvents("vip_tier_level_up"))["tier"]);
        // Progress is the total points divided by the next tier's requirement, not the share of
        // the gap between the two tiers.
        Assert.Equal((float)Needed(VIPTier.GOLD) / Needed(VIPTier.SAPPHIRE), Player.VIPProgressToNextLevel);
        Assert.True(VipManager.instance.tierUpQueued);

        Player.addVIPPoints(10_000_000);
        // At the top there is no next tier, which is expressed as -1 points to go and a progress
        // of 0.
        Assert.Equal((VIPTier.BLACK, -1, 0f), (Stored.VipTier, Player.PointsToNextVIPTier, Player.VIPProgressToNextLevel));
    }

    [Fact]
    public void Points_of_the_older_scheme_replace_the_present_ones_once_and_quietly()
    {
        Player.VipPoints = 30;
        Player.Collections.oldVipPoints = Needed(VIPTier.SILVER);
        Player.convertVipStatusToBaseUser();
        // A second conversion with 1 old point must change nothing. The first one replaced the 30
        // present points instead of adding to them, and raised the tier without queueing a
        // celebration.
        Player.Collections.oldVipPoints = 1;
        Player.convertVipStatusToBaseUser();
        Assert.Equal((VIPTier.SILVER, Needed(VIPTier.SILVER)), (Player.VipTier, Player.VipPoints));
        Assert.False(VipManager.instance.tierUpQueued);
    }
}
