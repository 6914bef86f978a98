using System.Numerics;

namespace Pendrake.Engine.Randomness;

/// <summary>The plain weighted pick. The wheel, the draw, the swap and the mystery wilds settle ties in their own ways.</summary>
internal static class WeightedWalk
{
    /// <summary>The remainder at or below which the wheel, the draw and the swap stay on the entry just passed.</summary>
    public const float Tolerance = 1e-6f;

    /// <summary>The index of the entry that <paramref name="roll"/> falls in, or 0 when it lies beyond them all.</summary>
    public static int IndexOrFirst<T, TWeight>(IReadOnlyList<T> entries, Func<T, TWeight> weightOf, TWeight roll)
        where TWeight : INumber<TWeight>
    {
        for (var i = 0; i < entries.Count; i++)
        {
            var weight = weightOf(entries[i]);
            if (roll < weight)
                return i;
            roll -= weight;
        }
        return 0;
    }

    /// <summary>Adds up in single precision, which <c>Enumerable.Sum</c> does not.</summary>
    public static float Total<T>(IReadOnlyList<T> entries, Func<T, float> weightOf)
    {
        var total = 0f;
        for (var i = 0; i < entries.Count; i++)
            total += weightOf(entries[i]);
        return total;
    }
}
