namespace Pendrake.Engine.Anticipations;

/// <summary>The reels to hold back and the cells to highlight in one window, each once, in the order found.</summary>
public sealed class AnticipationResults(int requiredSymbolCountForVFX)
{
    public List<int> Reels { get; } = [];
    public List<Point2> Symbols { get; } = [];
    public int RequiredSymbolCountForVFX { get; private set; } = requiredSymbolCountForVFX;

    internal AnticipationResults Reuse(int requiredSymbolCountForVFX)
    {
        Reels.Clear();
        Symbols.Clear();
        RequiredSymbolCountForVFX = requiredSymbolCountForVFX;
        return this;
    }

    internal void Tease(int reel)
    {
        if (!Reels.Contains(reel))
            Reels.Add(reel);
    }

    internal void Highlight(Point2 cell)
    {
        if (!Symbols.Contains(cell))
            Symbols.Add(cell);
    }
}
