namespace Pendrake.Game.Core.Content;

/// <summary>The XP thresholds of the low levels: the server's table when it has entries, otherwise the built-in one.</summary>
public static class ExperienceContext
{
    const int BuiltInLevels = 201;
    const double FirstStep = 564;
    const double StepGrowth = 84;

    static readonly WorldLocal<double[]> ServerXP = new(() => []);

    public static IReadOnlyList<double> RequiredXP { get; } =
        [0, .. Enumerable.Range(0, BuiltInLevels - 1).Select(steps => FirstStep * steps + StepGrowth * steps * (steps - 1) / 2)];

    static IReadOnlyList<double> Table => ServerXP.Value.Length > 0 ? ServerXP.Value : RequiredXP;

    public static void initServerXP(IEnumerable<double> thresholds) => ServerXP.Value = [.. thresholds];

    public static int getPreDeterminedLevelLength() => Table.Count;

    public static double getPreDeterminedXP(int index) => Table[index];
}
