using System.Runtime.InteropServices;

namespace Pendrake.Engine.Features.BonusGames;

/// <summary>Makes the player offers until one is accepted: the only game that is not settled inside the spin.</summary>
public sealed class MoneyBagsFeature(EngineContext context) : BonusGameFeature(context)
{
    private IReadOnlyList<MoneyBagsResult> _resultsPool = [];
    private float _totalWeights;
    private SpinResult? _currentSpinResult;
    private SlotMachine? _currentSlotMachine;
    private readonly Dictionary<MoneyBagsResult, Resource> _prizes = [];

    /// <summary>Null when the sheet names no set.</summary>
    public MoneyBagsConfig? MoneyBagsConfig { get; private set; }

    /// <summary>The offer on the table.</summary>
    public MoneyBagsResult? CurrentResult { get; set; }

    public double SpinCost { get; private set; }
    public List<Resource> FeatureResourceResults { get; } = [];

    /// <summary>A game was won and no offer has been accepted yet.</summary>
    public bool HasOpenOffer => _currentSpinResult is not null;

    public override void Populate(SlotsConfig slotsConfig, Sheet sheet)
    {
        if (sheet.Lines.Count < 2)
        {
            LogNoSet(sheet);
        }
        else if (sheet.Lines.Skip(1).FirstOrDefault(line => !line.IsBlank) is { } line)
        {
            MoneyBagsConfig = BonusBaseConfig.Load<MoneyBagsConfig>(slotsConfig, line, line[0]);
            _resultsPool = MoneyBagsConfig.PossibleResults;
            _totalWeights = WeightedWalk.Total(_resultsPool, offer => offer.Weight);
        }
        else
        {
            Context.Error?.Invoke($"Feature config could not be found: {sheet.Name}");
        }
    }

    public override void PreSpinUpdate(MachineSymbols window, List<int> stops, SlotMachine machine) =>
        FeatureResourceResults.Clear();

    public override void PostSpinUpdate(SpinResult result, SlotMachine machine)
    {
        if (MoneyBagsConfig is not { } game || !IsStartedBy(game, result))
            return;

        (_currentSpinResult, _currentSlotMachine) = (result, machine);
        result.IsResultFromFeature = true;
        SpinCost = result.SpinCost.Count;
        CurrentResult = GetNextOffer();
        if (!machine.IsSimulatorMode)
            return;

        for (var pick = 0; pick < game.NumPicks; pick++)
        {
            if (GetNextOffer() is var offer && offer.Prize > CurrentResult.Prize)
                CurrentResult = offer;
        }
        AcceptOffer();
    }

    /// <summary>Draws from the full pool, so an offer can come again.</summary>
    public MoneyBagsResult GetNextOffer() =>
        _resultsPool[WeightedWalk.IndexOrFirst(_resultsPool, offer => offer.Weight, _totalWeights * (float)Rand.NextDouble())];

    public void NextOfferButtonPressed() => CurrentResult = GetNextOffer();

    /// <summary>Pays the offer into the winnings of the spin that won the game, once.</summary>
    public void AcceptOffer()
    {
        if (_currentSpinResult is null || _currentSlotMachine is null || CurrentResult is null)
            return;

        var coins = CurrentResult.Prize * SpinCost;
        FeatureResourceResults.Add(PrizeOf(CurrentResult, coins));
        Pay(coins, _currentSpinResult, _currentSlotMachine);
        _currentSpinResult = null;
    }

    private static bool IsStartedBy(MoneyBagsConfig game, SpinResult result)
    {
        foreach (var winning in result.Winnings)
        {
            if (game.IsStartedBy(winning))
                return true;
        }
        return false;
    }

    /// <summary>A new resource, or for recycled spins the one the offer last paid if it is the same.</summary>
    private Resource PrizeOf(MoneyBagsResult offer, double coins)
    {
        if (!Context.RecycleResults)
            return new Resource(Resource.DEFAULT_CREDITS_RESOURCE, coins);

        ref var prize = ref CollectionsMarshal.GetValueRefOrAddDefault(_prizes, offer, out _);
        if (prize is null || BitConverter.DoubleToInt64Bits(prize.Count) != BitConverter.DoubleToInt64Bits(coins))
            prize = new Resource(Resource.DEFAULT_CREDITS_RESOURCE, coins);
        return prize;
    }
}
