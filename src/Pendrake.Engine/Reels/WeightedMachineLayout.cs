namespace Pendrake.Engine.Reels;

/// <summary>A machine's strips, reel 0 first.</summary>
public sealed class WeightedMachineLayout : List<WeightedReelLayout>
{
    /// <summary>The number of weighted combinations of stops.</summary>
    public double GetTotalStops() => this.Aggregate(1.0, (product, strip) => product * strip.GetTotalStops());

    public long GetStopsSum() => this.Sum(strip => (long)strip.GetTotalStops());
}
