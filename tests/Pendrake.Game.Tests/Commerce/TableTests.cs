/*
 * Checks the shipped VIP tiers, piggybank data and advert placement ids against conventions that
 * the game code depends on. A lobby game supplies the tier table and the advert manager, while the
 * piggybanks are read straight from their JSON resource. A change of data that breaks a convention
 * therefore fails here.
 */
using static Pendrake.Game.Commerce.Ads.AdManager;

namespace Pendrake.Game.Tests.Commerce;

public sealed class TableTests
{
    /// <summary>The largest whole number that the piggybank's float holds exactly.</summary>
    const int LargestExactFloat = 16_777_216;

    [Fact]
    public void The_tiers_the_piggybanks_and_the_advert_placements_keep_the_conventions_that_the_code_relies_on()
    {
        using var game = GameDriver.InLobby();
        var tiers = VipManager.instance.VIPTiers;
        // The table must follow the order of the enum values and leave out NONE, so a missing,
        // repeated or misplaced tier fails.
        Assert.Equal(Enum.GetValues<VIPTier>().Where(tier => tier != VIPTier.NONE), tiers.Select(tier => tier.Name));
        var bronze = tiers[0];
        Assert.Equal((1f, 0f, 0f), (bronze.creditBonusPercent, bronze.DailyBonusPercent, bronze.HourlyBonusPercent));
        Assert.Equal(0, bronze.PointRequirement);
        // Zipping the list with itself shifted by one compares neighbours, so the requirement and
        // the three bonuses must rise strictly from tier to tier.
        Assert.All(tiers.Zip(tiers.Skip(1)), pair => Assert.True(
            pair.Second.PointRequirement > pair.First.PointRequirement
            && pair.Second.creditBonusPercent > pair.First.creditBonusPercent
            && pair.Second.DailyBonusPercent > pair.First.DailyBonusPercent
            && pair.Second.HourlyBonusPercent > pair.First.HourlyBonusPercent));

        var piggybanks = Json.Read<List<PiggybankContext>>(Resources.Text("data/piggybanks.json"));
        Assert.All(piggybanks, piggybank =>
        {
            // The range includes both ends. Above the upper one a float skips whole numbers:
            // 16,777,217 would become 16,777,216.
            Assert.InRange(piggybank.MaxContribution, PiggybankManager.PIGGYBANK_MINIMUM_COINS + 1, LargestExactFloat);
            Assert.NotNull(piggybank.Package);
        });

        var adverts = AdManager.instance;
        string[] placements =
        [
            adverts.GetInterstitialPlacementID(InterstitialPlacementID.ROUND_OVER),
            .. new[] { RewardedPlacementID.LOBBY, RewardedPlacementID.OUT_OF_CREDITS, RewardedPlacementID.PROMO }
                .Select(adverts.GetRewardedPlacementID),
        ];
        Assert.DoesNotContain("", placements);
        Assert.Equal(placements.Length, placements.Distinct().Count());
    }
}
