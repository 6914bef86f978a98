namespace Pendrake.Engine.Features.BonusGames;

/// <summary>One offer of the money bags, in bets.</summary>
public sealed record MoneyBagsResult(double Prize, float Weight);

/// <summary>The money bags' "_results" and "_bagvalues" sheets.</summary>
public sealed class MoneyBagsConfig : BonusBaseConfig
{
    public IReadOnlyList<MoneyBagsResult> PossibleResults { get; private set; } = [];

    /// <summary>The values that the presentation lays the bags out from, an array for each line.</summary>
    public List<double[]> BagValues { get; } = [];

    /// <summary>How many further offers the player may ask for.</summary>
    public int NumPicks { get; set; }

    protected override void ReadGame(Func<string, Sheet> sheetNamed, EngineContext context)
    {
        BagValues.AddRange(sheetNamed("_bagvalues").Rows.Select(row => row.Cells.Select(row.Parse<double>).ToArray()));

        var results = sheetNamed("_results");
        PossibleResults = [.. results.Rows.Select(row => new MoneyBagsResult(row.Number<double>(0), row.Number<float>(1)))];
        if (PossibleResults.Count == 0)
            throw results.Line(1).Error("there is no prize to offer");
    }
}
