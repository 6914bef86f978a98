namespace Pendrake.Game.Core.Util;

public static partial class Utils
{
    /// <summary>Equal seeds give equal results.</summary>
    public static double randomRange(int seed, double min, double max) => min + (max - min) * new Random(seed).NextDouble();

    /// <param name="percentageChance">A fraction from 0 to 1, in spite of its name.</param>
    public static bool weightedSucess(float percentageChance) => Maths.Clamp01(percentageChance) >= Rng.Value;

    /// <summary>Draws an index by weights that add up to 1; 0 when they fall short of the draw.</summary>
    public static int weightedRandomIndex(IReadOnlyList<float> values)
    {
        var draw = Rng.Value;
        var sum = 0f;
        for (var i = 0; i < values.Count; i++)
        {
            sum += values[i];
            if (draw <= sum)
                return i;
        }
        return 0;
    }

    /// <summary>Shuffles in place into a single cycle, so that no item keeps its place.</summary>
    public static void shuffle<T>(IList<T> list)
    {
        for (var i = list.Count - 1; i > 0; i--)
        {
            var j = Rng.Range(0, i);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }

    public static void shuffleList<T>(List<T> list) => shuffle(list);
}
