using System.Runtime.InteropServices;

namespace Pendrake.Engine.Features.BonusGames;

/// <summary>Lands a wheel on one weighted slice and pays it.</summary>
public sealed class BonusWheelFeature(EngineContext context) : BonusGameFeature(context)
{
    private const string DynamicPrize = "DynamicPayoutFromWheel";

    private static readonly Resource NoPrize = new(Resource.DEFAULT_CREDITS_RESOURCE, 0);

    // Each slice pays one kind of prize, so only its count can change, with the bet. For recycled spins.
    private readonly Dictionary<(BonusWheelConfig Wheel, int Slice), Resource> _prizes = [];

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
                BonusWheelFeatureResourceResult = Prize(wheel, index, DynamicPrize, DynamicScatterAmount);
            }
            else
            {
                coins = slice.BetMultiplier * result.SpinCost.Count;
                BonusWheelFeatureResourceResult = Prize(wheel, index, Resource.DEFAULT_CREDITS_RESOURCE, coins);
            }
        }
        Pay(coins, result, machine);
    }

    /// <summary>A new prize, or for recycled spins the slice's last one if it is the same: a resource does not change.</summary>
    private Resource Prize(BonusWheelConfig wheel, int slice, string name, double count)
    {
        if (!Context.RecycleResults)
            return new Resource(name, count);

        ref var prize = ref CollectionsMarshal.GetValueRefOrAddDefault(_prizes, (wheel, slice), out _);
        if (prize is null || BitConverter.DoubleToInt64Bits(prize.Count) != BitConverter.DoubleToInt64Bits(count))
            prize = new Resource(name, count);
        return prize;
    }

    private int? DrawSlice(List<WheelLayout> slices)
    {
        var total = 0.0;
        foreach (var slice in slices)
            total += slice.Weight;
        var roll = total * (float)Rand.NextDouble();
        for (var i = 0; i < slices.Count; i++)
        {
            if (roll < slices[i].Weight || (roll -= slices[i].Weight) <= WeightedWalk.Tolerance)
                return i;
        }
        return null;
    }
}
