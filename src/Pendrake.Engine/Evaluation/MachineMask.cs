namespace Pendrake.Engine.Evaluation;

/// <summary>Which rows of one reel are marked, top row first.</summary>
public sealed class ReelMask(IEnumerable<bool> rows) : List<bool>(rows);

/// <summary>Which cells of the window are marked, reel 0 first.</summary>
public sealed class MachineMask(IEnumerable<ReelMask> reels) : List<ReelMask>(reels)
{
    public MachineMask GetInverse() => new(this.Select(reel => new ReelMask(reel.Select(marked => !marked))));
}
