namespace Pendrake.Game.Commerce.Rewards.Piggybank;

/// <summary>The share of each bet that a piggybank gains while it holds less than the cut-off.</summary>
public sealed class PiggybankTierContext
{
    [field: Stored("_cutOff")] public int CutOff { get; init; }

    /// <summary>A fraction: 0.1 is a tenth of the bet.</summary>
    [field: Stored("_percentage")] public float Percentage { get; init; }
}
