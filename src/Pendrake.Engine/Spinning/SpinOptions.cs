namespace Pendrake.Engine.Spinning;

/// <summary>What a caller may ask of one spin beyond its bet.</summary>
public sealed class SpinOptions
{
    /// <summary>The entry of <see cref="FinalPositionsOverride"/> that leaves its reel to chance.</summary>
    public const int DrawnStop = -1;

    /// <summary>Features settle their games without a player and keep statistics.</summary>
    public bool IsSimulatorMode { get; set; }

    public LCG? PRNG { get; set; }
    public CrossFeatureStateContainer? CFStateContainer { get; set; }
    public double AnteBet { get; set; }

    /// <summary>Forced stops, one for each reel. An empty list puts every reel on stop 0.</summary>
    public List<int>? FinalPositionsOverride { get; set; }
}
