namespace Pendrake.Engine.Features.BonusGames;

/// <summary>Plays a whole game of weighted picks, without putting any back, until enough of them end it.</summary>
/// <remarks>The sheet: a header, then the name of one game's set on each line.</remarks>
public sealed class PickRandomFeature(EngineContext context) : BonusGameFeature(context)
{
    public List<PickRandomConfig> PickRandomConfigs { get; } = [];
    public PickRandomConfig? CurrentActivePickRandomConfig { get; private set; }

    /// <summary>The picks of this spin's game, in order.</summary>
    public List<Resource> PickRandomFeatureResourceResults { get; private set; } = [];

    /// <summary>The outcomes left over, for the reveal.</summary>
    public Queue<Resource> NonWinnings { get; private set; } = [];

    public override void Populate(SlotsConfig slotsConfig, Sheet sheet)
    {
        foreach (var line in sheet.Lines.Skip(1).Where(line => !line.IsBlank))
        {
            Context.Trace?.Invoke($"feature key: {line[0]}");
            PickRandomConfigs.Add(BonusBaseConfig.Load<PickRandomConfig>(slotsConfig, line, line[0]));
        }

        if (PickRandomConfigs.Count == 0)
            LogNoSet(sheet);
    }

    public override void PreSpinUpdate(MachineSymbols window, List<int> stops, SlotMachine machine)
    {
        PickRandomFeatureResourceResults = [];
        NonWinnings = [];
    }

    public override void PostSpinUpdate(SpinResult result, SlotMachine machine)
    {
        if (FindTriggered(result, PickRandomConfigs) is not { } game)
            return;

        CurrentActivePickRandomConfig = game;
        GeneratePickRandomFeatureResults(game, result.SpinCost.Count);
        Pay(PickRandomFeatureResourceResults.SumResource(Resource.DEFAULT_CREDITS_RESOURCE), result, machine);
    }

    private void GeneratePickRandomFeatureResults(PickRandomConfig game, double bet)
    {
        // A respin inside this spin may have played a game of its own, which must not be paid again.
        PickRandomFeatureResourceResults = [];

        List<PickRandomResult> pool = [.. game.PossibleResults];
        var (picks, ends) = (0, 0);
        while (ends < game.NumberFailPicksEndBonus)
        {
            var roll = WeightedWalk.Total(pool, outcome => outcome.Weight) * (float)Rand.NextDouble();
            var index = WeightedWalk.IndexOrFirst(pool, outcome => outcome.Weight, roll);
            if (!pool[index].EndsGame)
                picks++;
            else if (ends + 1 < game.NumberFailPicksEndBonus || picks >= game.MinimumPicks)
                ends++;
            else
                continue;

            PickRandomFeatureResourceResults.Add(pool[index].AtBet(bet));
            pool.RemoveAt(index);
        }
        NonWinnings = new Queue<Resource>(pool.Select(outcome => outcome.AtBet(bet)));
    }
}
