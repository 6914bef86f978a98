namespace Pendrake.Engine;

/// <summary>What the engine needs from its host: a seed, somewhere to log and the debug stops for a free spin.</summary>
/// <remarks>Nothing is locked, so give each loaded machine its own context. A log that is left out costs nothing.</remarks>
public sealed class EngineContext(int seed)
{
    private readonly Random RandSeed = new SeededRandom(seed);

    /// <summary>The generator that the features share.</summary>
    public Random FeatureRand
    {
        get => field ??= NewGenerator();
        init;
    }

    /// <summary>Running commentary, some of it on every spin.</summary>
    public Action<string>? Trace { get; init; }

    public Action<string>? Info { get; init; }
    public Action<string>? Warning { get; init; }
    public Action<string>? Error { get; init; }

    /// <summary>Hands over the pending forced stops for one free spin, if there are any, and forgets them.</summary>
    public Func<List<int>?>? TakeFreeSpinOverride { get; init; }

    /// <summary>
    /// Every spin of the machines on this context fills the objects of the spin before it, instead of making its own: a spin
    /// and all that it holds are then only valid until the next spin starts. For a simulator, which reads each spin at once.
    /// </summary>
    public bool RecycleResults
    {
        get => Recycler is not null;
        init => Recycler = value ? new SpinRecycler() : null;
    }

    internal SpinRecycler? Recycler { get; private init; }

    public Random NewGenerator() => new SeededRandom(RandSeed.Next());
}
