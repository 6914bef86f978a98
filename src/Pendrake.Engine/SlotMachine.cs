using Pendrake.Engine.Features.BonusGames;

namespace Pendrake.Engine;

/// <summary>Computes whole spins of one loaded configuration, for one thread at a time.</summary>
public partial class SlotMachine(SlotsConfig config) : ISlotMachine
{
    private readonly Random Rand = config.Context.NewGenerator();

    public SlotsConfig Config { get; private set; } = config;

    /// <summary>The options of the latest spin. A respin's options are not put back when it ends.</summary>
    public SpinOptions? curSpinOptions { get; private set; }

    public bool IsSimulatorMode => curSpinOptions is { IsSimulatorMode: true };

    public string GetBetResourceName() => Config.MachineConfig.BetResource;

    public string GetMachineIdentifier() => GetBetResourceName();

    /// <remarks>Re-entrant: a feature may spin this machine again from its <c>PostSpinUpdate</c>.</remarks>
    public virtual Spin Spin(double bet, SpinOptions? options = null)
    {
        curSpinOptions = options;
        ModifyReelsBeforeEvaluations();

        var reelCount = Config.ReelConfig.ReelLayout.Count;
        var window = new MachineSymbols(reelCount);
        var stops = new List<int>(reelCount);
        GetFinalReelPositions(stops, options, window);
        DoPreSpinFeatureUpdate(window, stops);

        var result = CalculateResultsForLayout(window, stops);
        var spin = new Spin(result) { BetAmount = bet, SpinOptions = options, MachineName = Config.MachineConfig.Name };
        result.SpinCost = CostOf(bet, options);

        DoPostSpinFeatureUpdate(result);
        applyDynamicAmountFromFeature(spin);
        return spin;
    }

    public int NextInt(SpinOptions? options) => options?.PRNG?.NextInt() ?? Rand.Next();

    public double NextDouble(SpinOptions? options) => options?.PRNG?.NextDouble() ?? Rand.NextDouble();

    /// <summary>Fills the empty stop list and the empty window, one reel after another.</summary>
    public void GetFinalReelPositions(List<int> stops, SpinOptions? options, MachineSymbols window)
    {
        var strips = Config.ReelConfig.ReelLayout;
        for (var reel = 0; reel < strips.Count; reel++)
        {
            var stop = options?.FinalPositionsOverride switch
            {
                null => SpinOptions.DrawnStop,
                [] => 0,
                var forced => forced[reel],
            };
            if (stop == SpinOptions.DrawnStop)
                stop = GetProbabilisticTopIndex(strips[reel], options);

            stops.Add(stop);
            window.Add(strips[reel].ColumnAt(stop, Config.MachineConfig.VisibleSymbolsPerReel));
        }
    }

    public int GetProbabilisticTopIndex(WeightedReelLayout strip, SpinOptions? options) => strip.StopFor(NextInt(options));

    private void ModifyReelsBeforeEvaluations()
    {
        // Each modifier may replace the configuration, and with it the list being walked.
        for (var i = 0; i < Config.ReelModifiers.Count; i++)
            Config = Config.ReelModifiers[i].ModifyReels(Config);
    }

    private void DoPreSpinFeatureUpdate(MachineSymbols window, List<int> stops)
    {
        foreach (var feature in Config.Features)
            feature.PreSpinUpdate(window, stops, this);
    }

    private void DoPostSpinFeatureUpdate(SpinResult result)
    {
        foreach (var feature in Config.Features)
            feature.PostSpinUpdate(result, this);
    }

    private Resource CostOf(double bet, SpinOptions? options)
    {
        var machine = Config.MachineConfig;
        var spendsOneToken = machine.BetResource != Resource.DEFAULT_CREDITS_RESOURCE
            && machine.MachineCategory != MachineConfig.MACHINE_TYPE_SLOT_MACHINE;
        var takesAnte = machine.MachineCategory is not (MachineConfig.MACHINE_TYPE_FREE_SPIN or MachineConfig.MACHINE_TYPE_BONUS);
        var ante = takesAnte ? options?.AnteBet ?? 0 : 0;
        return new Resource(machine.BetResource, (spendsOneToken ? 1 : bet) + ante);
    }

    private void applyDynamicAmountFromFeature(Spin spin)
    {
        if (DynamicAmountForFreeSpins(spin.Result) is { } amount)
            spin.DynamicAmountFromFeature = amount;
    }

    private double? DynamicAmountForFreeSpins(SpinResult result) =>
        result.Winnings.Exists(winning => winning.Payout.IsFreeSpin)
            ? Config.FindFeature<BonusWheelFeature>()?.DynamicScatterAmount
            : null;
}
