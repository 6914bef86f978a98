namespace Pendrake.Engine.Features.BonusGames;

/// <summary>Lands a wheel on one weighted slice and pays it.</summary>
public sealed class BonusWheelFeature(EngineContext context) : BonusGameFeature(context)
{
    private static readonly Resource NoPrize = new(Resource.DEFAULT_CREDITS_RESOURCE, 0);

    public List<BonusWheelConfig> BonusWheelConfigs { get; } = [];
    public BonusWheelConfig? CurrentActiveBonusWheelConfig { get; private set; }
    public Resource BonusWheelFeatureResourceResult { get; private set; } = NoPrize;
    public int LandingIndex { get; private set; }

    /// <summary>What the current spin won for the dynamic scatters of its free spins.</summary>
    public double DynamicScatterAmount { get; private set; }

    /// <summary>Always empty: a wheel has nothing left to reveal.</summary>
    public Queue<Resource> NonWinnings { get; } = [];

    public override void Populate(SlotsConfig slotsConfig, Sheet sheet)
    {
        var line = sheet.Line(1);
        if (line.IsBlank)
        {
            LogNoSet(sheet);
            return;
        }

        Context.Trace?.Invoke($"Wheel key: {line[0]}");
        BonusWheelConfigs.Add(BonusBaseConfig.Load<BonusWheelConfig>(slotsConfig, line, line[0]));
    }

    public override void PreSpinUpdate(MachineSymbols window, List<int> stops, SlotMachine machine) => DynamicScatterAmount = 0;

    public override void PostSpinUpdate(SpinResult result, SlotMachine machine)
    {
        if (FindTriggered(result, BonusWheelConfigs) is not { } wheel)
            return;

        CurrentActiveBonusWheelConfig = wheel;
        BonusWheelFeatureResourceResult = NoPrize;
        var coins = 0.0;
        if (DrawSlice(wheel.WheelLayouts) is { } index)
        {
            LandingIndex = index;
            var slice = wheel.WheelLayouts[index];
            if (wheel.uniqueRewardType == BonusWheelConfig.RewardType.DynamicScatter)
            {
                DynamicScatterAmount = slice.DynamicScatterAmount;
                BonusWheelFeatureResourceResult = new Resource("DynamicPayoutFromWheel", DynamicScatterAmount);
            }
            else
            {
                coins = slice.BetMultiplier * result.SpinCost.Count;
                BonusWheelFeatureResourceResult = new Resource(Resource.DEFAULT_CREDITS_RESOURCE, coins);
            }
        }
        Pay(coins, result, machine);
    }

    private int? DrawSlice(List<WheelLayout> slices)
    {
        var roll = slices.Sum(slice => (double)slice.Weight) * (float)Rand.NextDouble();
        for (var i = 0; i < slices.Count; i++)
        {
            if (roll < slices[i].Weight || (roll -= slices[i].Weight) <= WeightedWalk.Tolerance)
                return i;
        }
        return null;
    }
}
