/*
 * Draws a stop in proportion to its weight by scaling a random fraction to the total weight.
 */
namespace Pendrake.Engine.Reels;

/// <summary>Draws single symbols from a strip.</summary>
public static class WeightedReelLayoutEx
{
    public static Symbol? PickSymbolFromWeightedList(this WeightedReelLayout strip, Random generator)
    {
        // With no positive weight the list is empty and the pick throws.
        List<WeightedSymbol> stops = [.. strip.Where(stop => stop.BaseWeight > 0)];
        var roll = WeightedWalk.Total(stops, stop => stop.BaseWeight) * generator.NextDouble();
        return stops[WeightedWalk.IndexOrFirst(stops, stop => stop.BaseWeight, roll)].Symbol;
    }
}
