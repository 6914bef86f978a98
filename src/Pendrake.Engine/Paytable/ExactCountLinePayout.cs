namespace Pendrake.Engine.Paytable;

/// <summary>Pays for a leading run of exactly the row's length, wilds included; a longer run does not match.</summary>
public sealed class ExactCountLinePayout : LinePayout
{
    public override bool LineMatches(PaylineSymbols line, bool disableWildOnlyPayouts)
    {
        var run = 0;
        while (run < line.Count && SymbolMatch(line[run].Symbol, run))
            run++;
        return run == Count;
    }
}
