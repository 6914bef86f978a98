using System.Runtime.InteropServices;

namespace Pendrake.Engine.Features.BonusGames;

/// <summary>Plays a whole game of weighted picks, without putting any back, until enough of them end it.</summary>
/// <remarks>The sheet: a header, then the name of one game's set on each line.</remarks>
public sealed class PickRandomFeature(EngineContext context) : BonusGameFeature(context)
{
    private readonly List<PickRandomResult> _pool = [];
    // For recycled spins: each outcome's prize at the bet it was last picked at, as a resource does not change.
    private readonly Dictionary<PickRandomResult, (double Bet, Resource Resource)> _prizes = [];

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
        if (Context.RecycleResults)
        {
            PickRandomFeatureResourceResults.Clear();
            NonWinnings.Clear();
            return;
        }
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
        if (Context.RecycleResults)
            PickRandomFeatureResourceResults.Clear();
        else
            PickRandomFeatureResourceResults = [];

        var pool = _pool;
        pool.Clear();
        for (var i = 0; i < game.PossibleResults.Count; i++)
            pool.Add(game.PossibleResults[i]);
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

            PickRandomFeatureResourceResults.Add(PrizeOf(pool[index], bet));
            pool.RemoveAt(index);
        }

        if (Context.RecycleResults)
            NonWinnings.Clear();
        else
            NonWinnings = new Queue<Resource>(pool.Count);
        foreach (var outcome in pool)
            NonWinnings.Enqueue(PrizeOf(outcome, bet));
    }

    private Resource PrizeOf(PickRandomResult outcome, double bet)
    {
        if (!Context.RecycleResults)
            return outcome.AtBet(bet);

        ref var prize = ref CollectionsMarshal.GetValueRefOrAddDefault(_prizes, outcome, out var known);
        if (!known || BitConverter.DoubleToInt64Bits(prize.Bet) != BitConverter.DoubleToInt64Bits(bet))
            prize = (bet, outcome.AtBet(bet));
        return prize.Resource;
    }
}
