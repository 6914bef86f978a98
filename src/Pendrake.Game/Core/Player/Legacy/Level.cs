/*
 * Carries the tuning of one level as plain data; User holds one for the current level and one for
 * the next. Nothing here checks or applies the numbers, and a number that the save leaves out
 * reads 0.
 */
namespace Pendrake.Game.Core.Player.Legacy;

/// <summary>One level of the older app, with its tuning.</summary>
public sealed class Level
{
    public int LevelNum { get; set; }
    public double RequiredExp { get; set; }
    public double ExpSpinMultiplier { get; set; }
    public double CreditGrant { get; set; }
    public double WinPointsGrant { get; set; }
    public double DailyBonus { get; set; }
    public string? DialogType { get; set; }
    public double LevelLuckFactor { get; set; }
    public double LevelLuckFactor1 { get; set; }
    public double LowBalanceThreshold0 { get; set; }
    public double LowBalanceThreshold1 { get; set; }
    public double LowBalanceThreshold2 { get; set; }
    public double WinPointsOnCollect { get; set; }
    public double QuestSmallReward { get; set; }
    public double QuestMediumReward { get; set; }
    public double QuestLargeReward { get; set; }
    public double ExpMultiplier0 { get; set; }
    public double ExpMultiplier1 { get; set; }
    public double ExpMultiplier2 { get; set; }
    public double ExpMultiplier3 { get; set; }
    public double LowerBand { get; set; }
    public double UpperBand { get; set; }
    public double UpperBandOuter { get; set; }
    public int HarrowCardGrant { get; set; }

    /// <summary>
    /// A memberwise clone is enough while the members are numbers and an immutable string; a list
    /// or another mutable object added here would need its own copy.
    /// </summary>
    public Level DeepCopy() => (Level)MemberwiseClone();
}
