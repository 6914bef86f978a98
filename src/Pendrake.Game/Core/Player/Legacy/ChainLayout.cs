/*
 * Keeps a count of chains for each cell in column-first order and totals them on demand.
 */
namespace Pendrake.Game.Core.Player.Legacy;

/// <summary>The chains that a mission lays over a machine's cells.</summary>
public sealed class ChainLayout
{
    public ChainLayout() { }

    public ChainLayout(int width, int height)
    {
        (Width, Height) = (width, height);
        // Columns come first, so a cell is Grid[x][y]; a new layout starts with zeros.
        Grid = [.. Enumerable.Range(0, width).Select(_ => new int[height])];
    }

    public int Width { get; set; }
    public int Height { get; set; }
    public int[][]? Grid { get; set; }
    public int TotalChainCount { get; set; }

    public int CurrentChainCount => Width == 0 || Height == 0 ? 0 : Grid?.Sum(column => column.Sum()) ?? 0;

    public ChainLayout DeepCopy()
    {
        var copy = (ChainLayout)MemberwiseClone();
        // The memberwise clone shares the arrays, so columns and outer array are both rebuilt.
        copy.Grid = Grid?.Select(column => column.ToArray()).ToArray();
        return copy;
    }
}
