using Pendrake.Engine.Features.BonusGames;
using Pendrake.Engine.Features.FreeSpins;
using Pendrake.Engine.Features.Jackpots;
using Pendrake.Engine.Features.Respins;
using Pendrake.Engine.Features.SymbolChanges;

namespace Pendrake.Engine.Features;

/// <summary>Something a machine does beyond line and scatter wins, built from one sheet and called on every spin.</summary>
public abstract class BaseSlotFeature(EngineContext context)
{
    internal const string FreeSpinSheet = "_freespin";

    private static readonly OrderedDictionary<string, Func<Sheet, EngineContext, BaseSlotFeature>> Factories = new()
    {
        [FreeSpinSheet] = (_, context) => new FreeSpinFeature(context),
        ["_super_freespin"] = (_, context) => new SuperFreeSpinFeature(context),
        ["_mystery"] = (_, context) => new MysteryWildFeature(context),
        ["_shiftingsymbols"] = (_, context) => new ShiftingSymbolsFeature(context),
        ["_drawbonus"] = (_, context) => new DrawBonusFeature(context),
        ["_lockreel"] = (_, context) => new LockReelFeature(context),
        ["_rewinds"] = (_, context) => new RewindFeature(context),
        ["_symbolswap"] = (sheet, context) =>
            new SymbolSwapFeature(ConfigParserFactory.createConfigParser(ConfigParserFactory.Csv, sheet, context)!, context),
        ["_bonuswheel"] = (_, context) => new BonusWheelFeature(context),
        ["_pickrandom"] = (_, context) => new PickRandomFeature(context),
        ["_moneybags"] = (_, context) => new MoneyBagsFeature(context),
        ["_multiscatterjackpot"] = (_, context) => new MultiScatterJackpotFeature(context),
        ["_progressives"] = (_, context) => new ScalingProgressiveScatterJackpotFeature(context),
    };

    /// <summary>The name of the feature's sheet, as it is written.</summary>
    public string Name { get; private set; } = "";

    /// <summary>The running sum of the feature's wins, for the simulator.</summary>
    public double SessionFeaturePayoutMultiplier { get; protected set; }

    /// <summary>The feature's single wins, for the simulator.</summary>
    public List<double> FeatureWinsPayoutMultipliers { get; } = [];

    protected EngineContext Context => context;

    /// <summary>The generator that the features of a machine share.</summary>
    protected Random Rand => context.FeatureRand;

    /// <summary>The feature that a sheet's name stands for, in any letter case, or null.</summary>
    public static BaseSlotFeature? CreateFeature(Sheet sheet, EngineContext context)
    {
        context.Trace?.Invoke($"Creating feature: {sheet.Name}");
        var feature = Factories.GetValueOrDefault(sheet.Name.ToLowerInvariant())?.Invoke(sheet, context);
        feature?.Name = sheet.Name;
        return feature;
    }

    /// <summary>Reads the feature's sheet, once the core sheets are loaded.</summary>
    public virtual void Populate(SlotsConfig slotsConfig, Sheet sheet)
    {
    }

    /// <summary>May change the window and the stops before they are evaluated.</summary>
    public virtual void PreSpinUpdate(MachineSymbols window, List<int> stops, SlotMachine machine)
    {
    }

    /// <summary>May add winnings and further spins to the evaluated and priced result.</summary>
    public virtual void PostSpinUpdate(SpinResult result, SlotMachine machine)
    {
    }

    public override string ToString() => GetType().Name;

    /// <summary>Whether a sheet's name, in any letter case, stands for a feature.</summary>
    public static bool IsFeatureSheet(string sheetName) => Factories.ContainsKey(sheetName.ToLowerInvariant());

    protected void RecordCreditWins(SpinResult result, SlotMachine machine)
    {
        // A loop rather than the result's credit winnings, as the simulator records every free spin and respin.
        foreach (var winning in result.Winnings)
        {
            if (winning.Payout.IsCredits)
                Account(winning.ValueInBets, machine);
        }
    }

    /// <summary>Always adds to the sum, but to the list, which would grow without end, only in the simulator.</summary>
    protected void Account(double value, SlotMachine machine)
    {
        SessionFeaturePayoutMultiplier += value;
        ListInSimulator(value, machine);
    }

    protected void ListInSimulator(double value, SlotMachine machine)
    {
        if (machine.IsSimulatorMode)
            FeatureWinsPayoutMultipliers.Add(value);
    }
}
