namespace Pendrake.Engine.Anticipations;

/// <summary>A rule that follows the leading run of a payline.</summary>
public abstract class PaylineAnticipation : Anticipation
{
    /// <summary>Adds the run's cells, and the position that would complete the win, and says whether there is one.</summary>
    public bool IsAnticipated(PaylineSymbols line, AnticipationResults found)
    {
        var run = 0;
        while (run < line.Count && Fits(line[run].Symbol, run))
            found.Highlight(line[run++].Position);

        var deciding = Count - 1;
        var teases = deciding > 0 && run >= deciding && deciding < line.Count;
        if (teases)
            found.Tease(deciding);
        return teases;
    }

    protected abstract bool Fits(Symbol shown, int position);

    protected bool Matches(Symbol shown, Symbol wanted) => shown == wanted || (!SkipWild && shown.IsWildFor(wanted.Name));
}

/// <summary>Follows a run of the row's first symbol.</summary>
public sealed class LineAnticipation : PaylineAnticipation
{
    protected override bool Fits(Symbol shown, int position) => Matches(shown, Symbols[0]);
}

/// <summary>Follows the row's symbols in their order.</summary>
public sealed class OrderedLineAnticipation : PaylineAnticipation
{
    protected override bool Fits(Symbol shown, int position) => position < Symbols.Count && Matches(shown, Symbols[position]);
}

/// <summary>Follows a run of any mix of the row's symbols.</summary>
public sealed class SetLineAnticipation : PaylineAnticipation
{
    protected override bool Fits(Symbol shown, int position)
    {
        foreach (var wanted in Symbols)
        {
            if (Matches(shown, wanted))
                return true;
        }
        return false;
    }
}
