namespace Pendrake.Engine.Features.Jackpots;

/// <summary>The definition of one jackpot meter: values for each unit of bet, times in minutes.</summary>
public sealed record ScalingProgressiveData
{
    public int ID { get; init; } = -1;
    public bool IsScaling { get; init; }
    public long MinimumValue { get; init; }
    public long MaximumValue { get; init; }
    public float MinimumTime { get; init; }
    public float MaximumTime { get; init; }
    public float MinimumBet { get; init; }
}
