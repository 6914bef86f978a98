/*
 * Turns each row of a known kind into an Anticipation object and keeps the lowest effect count
 * among them. Populate looks the names up in SymbolsConfig, so the symbols sheet must be loaded
 * first. NewRule picks the class, the rest of the row is then copied onto it, and the payline
 * rules are gathered a second time once the rows are read.
 */
namespace Pendrake.Engine.Configuration;

/// <summary>The "_anticipation" sheet: symbols, kind, count, count for the effect, sound and whether to skip wilds.</summary>
public sealed class AnticipationConfig
{
    private const int DefaultCountForVFX = 2;
    /// <summary>
    /// Left standing when the sheet yields no rule, as the minimum starts from here.
    /// </summary>
    private const int NeverShowVFX = 999;

    public List<Anticipation> Anticipation { get; } = [];

    /// <summary>The smallest of all rules.</summary>
    public int RequiredSymbolCountForVFX { get; private set; } = NeverShowVFX;

    internal PaylineAnticipation[] LineRules { get; private set; } = [];

    public void Populate(SlotsConfig slotsConfig, Sheet sheet)
    {
        foreach (var row in sheet.Rows)
        {
            // Every cell is checked, even on a row that is then skipped for its kind.
            var symbols = row.List(0).ConvertAll(name => slotsConfig.SymbolsConfig.Find(name) ?? throw new SlotsConfigException(
                $"Couldnt find symbol {name} defined on the Anticipation tab in the Symbols tab"));
            var count = row.Number(2, 0);
            var countForVFX = row.Number(3, DefaultCountForVFX);
            var skipWild = row.Optional(5) is not null && row.Boolean(5);
            if (NewRule(row[1]) is not { } rule)
                continue;
            // An ordered run ends where its symbols do: with 3 symbols and a count of 5 it would
            // stop at 3, short of the 4 needed to tease.
            if (rule is OrderedLineAnticipation && count != symbols.Count)
            {
                throw new SlotsConfigException(
                    $"OrderedLine Anticipation with symbols {string.Join(',', symbols)} has {symbols.Count} symbols "
                    + $"but count set as {count}");
            }

            rule.Symbols = symbols;
            rule.Count = count;
            rule.RequiredSymbolCountForVFX = countForVFX;
            rule.MatchSound = row.Optional(4) ?? "";
            rule.SkipWild = skipWild;
            Anticipation.Add(rule);
            RequiredSymbolCountForVFX = Math.Min(RequiredSymbolCountForVFX, countForVFX);
        }
        // A snapshot in sheet order; a rule added to the full list afterwards would not be in it.
        LineRules = [.. Anticipation.OfType<PaylineAnticipation>()];
    }

    private static Anticipation? NewRule(string kind) => kind switch
    {
        "Line" => new LineAnticipation(),
        "OrderedLine" => new OrderedLineAnticipation(),
        "SetLine" => new SetLineAnticipation(),
        "Scatter" => new ScatterAnticipation(),
        _ => null,
    };
}
