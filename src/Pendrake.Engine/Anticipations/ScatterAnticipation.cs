namespace Pendrake.Engine.Anticipations;

/// <summary>A rule that counts symbols across the window and teases the reels that could bring the last one.</summary>
public sealed class ScatterAnticipation : Anticipation
{
    /// <summary>Stands for a count of the rule's symbols in the whole window that was not taken.</summary>
    internal const int NotCounted = -1;

    private WeightedMachineLayout? _strips;
    private bool[] _carriers = [];
    private int _carrierCount;

    /// <summary>Adds the reels to tease and the cells that can still lead to the win, and says whether it teases.</summary>
    public bool IsAnticipated(MachineSymbols window, SlotsConfig config, AnticipationResults found) =>
        IsAnticipated(window, [], 0, NotCounted, config, found);

    /// <param name="shownPerReel">How many of the rule's symbols each reel shows, as counted already.</param>
    /// <param name="rowsCounted">The rows of each reel that the counts cover; other columns are counted here.</param>
    /// <param name="shownInAll">How many the whole window shows, when every column was counted, or
    /// <see cref="NotCounted"/>.</param>
    internal bool IsAnticipated(
        MachineSymbols window, ReadOnlySpan<int> shownPerReel, int rowsCounted, int shownInAll, SlotsConfig config,
        AnticipationResults found)
    {
        // Without any of its symbols the rule has no cell to highlight, and it teases only when one symbol makes the win.
        if (shownInAll == 0 && Count != 1)
            return false;

        if (_strips != config.ReelConfig.ReelLayout)
            FindCarriers(config.ReelConfig.ReelLayout);

        var (shown, carriersLeft, anticipating) = (0, _carrierCount, false);
        for (var x = 0; x < window.Count; x++)
        {
            if (_carriers[x])
            {
                carriersLeft--;
                if (anticipating)
                    found.Tease(x);
            }

            // With the whole window counted, a column is read only for its cells to highlight.
            var onReel = shownInAll != NotCounted ? shownPerReel[x]
                : x < shownPerReel.Length && window[x].Count == rowsCounted ? shownPerReel[x] : CountIn(window[x]);
            shown += onReel;
            if (onReel > 0 && carriersLeft >= Count - shown)
                HighlightReel(window[x], x, found);

            if (shown == Count - 1)
                anticipating |= carriersLeft > 0;
            else if (shown == Count)
                break;
        }
        return anticipating;
    }

    /// <summary>Whether the rule counts this very symbol.</summary>
    internal bool Counts(Symbol symbol) => Lists(symbol);

    private int CountIn(ReelSymbols column)
    {
        var shown = 0;
        foreach (var symbol in column)
            shown += Lists(symbol) ? 1 : 0;
        return shown;
    }

    // Worked out at the first spin and not at load, because the symbol swap takes its base symbols off the strips by then.
    private void FindCarriers(WeightedMachineLayout strips)
    {
        _strips = strips;
        _carriers = [.. strips.Select(strip => strip.Any(stop => Lists(stop.Symbol)))];
        _carrierCount = _carriers.Count(carries => carries);
    }

    private void HighlightReel(ReelSymbols column, int x, AnticipationResults found)
    {
        for (var y = 0; y < column.Count; y++)
        {
            if (Lists(column[y]))
                found.Highlight(new Point2(x, y));
        }
    }
}
