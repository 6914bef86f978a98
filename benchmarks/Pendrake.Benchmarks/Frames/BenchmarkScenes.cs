namespace Pendrake.Benchmarks.Frames;

/// <summary>The scenes that the "frames" command measures. Each builds itself in a new world, which then runs.</summary>
static class BenchmarkScenes
{
    public static IReadOnlyDictionary<string, Action> ByName { get; } = new OrderedDictionary<string, Action>
    {
        ["still"] = SyntheticScenes.Still,
        ["stress"] = SyntheticScenes.Stress,
        ["cabinet"] = SyntheticScenes.Cabinet,
    };
}
