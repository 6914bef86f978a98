namespace Pendrake.Engine.Features.BonusGames;

/// <summary>One outcome of a pick game.</summary>
public sealed record PickRandomResult(Resource UnscaledWin, bool ScaleResult, float Weight)
{
    public const string EndBonus = "EndBonus";

    public bool EndsGame => UnscaledWin.Name == EndBonus;

    public Resource AtBet(double bet) => new(UnscaledWin.Name, ScaleResult ? UnscaledWin.Count * bet : UnscaledWin.Count);
}

/// <summary>A weighted prize that may be multiplied by the bet.</summary>
public sealed record PickResult(Resource UnscaledWin, bool ScaleResult, float Weight);

/// <summary>A pick game's counts and its "_results" sheet: name, count, whether it scales with the bet, and weight.</summary>
public sealed class PickRandomConfig : BonusBaseConfig
{
    public IReadOnlyList<PickRandomResult> PossibleResults { get; private set; } = [];

    /// <summary>The game cannot end before this many other outcomes are picked.</summary>
    public int MinimumPicks { get; set; }

    /// <summary>How many "EndBonus" picks end the game.</summary>
    public int NumberFailPicksEndBonus { get; set; }

    public string EndResource { get; set; } = "";
    public string ContinueResource { get; set; } = "";
    public string SubmachineName { get; set; } = "";

    protected override void ReadGame(Func<string, Sheet> sheetNamed, EngineContext context)
    {
        PossibleResults = [.. sheetNamed("_results").Rows.Select(ReadOutcome)];

        var ends = PossibleResults.Count(outcome => outcome.EndsGame);
        if (ends < NumberFailPicksEndBonus)
            throw Sources[nameof(NumberFailPicksEndBonus)].Error($"\"_results\" has only {ends} \"EndBonus\" outcomes");

        var others = PossibleResults.Count(outcome => !outcome.EndsGame && outcome.Weight > 0);
        if (others < MinimumPicks)
            throw Sources[nameof(MinimumPicks)].Error($"\"_results\" has only {others} other outcomes with a weight above 0");
    }

    private static PickRandomResult ReadOutcome(SheetLine row)
    {
        var outcome = new PickRandomResult(new Resource(row[0], row.Number<double>(1)), row.Boolean(2), row.Number<float>(3));
        return outcome.Weight >= 0 ? outcome : throw row.Error("the weight is negative");
    }
}
