using Pendrake.Engine.Features.BonusGames;

namespace Pendrake.Game.Features.Wheel;

/// <summary>One slice as a wheel shows it. Wherever coins are shown for it, they are the current bet times the amount.</summary>
public sealed record BonusSpinSliceContext(BonusSpinRewardType rewardType, double amount);

/// <summary>The slices of one wheel in the order of its sheet, with each slice's share of the engine's draw.</summary>
public sealed record BonusSpinWheelContext(List<BonusSpinSliceContext> slices, List<float> sliceWeights)
{
    /// <summary>A slice for each row of the configuration; a weight is the row's over the whole sum of the rows' weights.</summary>
    public static BonusSpinWheelContext Of(BonusWheelConfig config, Func<int, BonusSpinSliceContext> sliceAt)
    {
        var total = config.WheelLayouts.Sum(row => row.Weight);
        return new BonusSpinWheelContext(
            [.. config.WheelLayouts.Select((_, index) => sliceAt(index))],
            [.. config.WheelLayouts.Select(row => row.Weight / (float)total)]);
    }
}
