using Pendrake.Engine.Features.BonusGames;

namespace Pendrake.Engine;

/// <summary>Computes whole spins of one loaded configuration, for one thread at a time.</summary>
public partial class SlotMachine(SlotsConfig config) : ISlotMachine
{
    private readonly Random Rand = config.Context.NewGenerator();

    // The same generator, called without a virtual call: a stop is drawn for every reel of every spin.
    private SeededRandom? Seeded => Rand as SeededRandom;
    private readonly SpinRecycler? _recycler = config.Context.Recycler;

    // A resource does not change, so spins at one cost can share it.
    private Resource _lastCost = new("", 0);

    // What the machine's bet resource and category say about the cost, worked out again only when either text changes.
    private (string? Resource, string? Category, bool SpendsOneToken, bool TakesAnte) _costRules;

    public SlotsConfig Config { get; private set; } = config;

    /// <summary>The options of the latest spin. A respin's options are not put back when it ends.</summary>
    public SpinOptions? curSpinOptions { get; private set; }

    public bool IsSimulatorMode => curSpinOptions is { IsSimulatorMode: true };

    public string GetBetResourceName() => Config.MachineConfig.BetResource;

    public string GetMachineIdentifier() => GetBetResourceName();

    /// <remarks>Re-entrant: a feature may spin this machine again from its <c>PostSpinUpdate</c>.</remarks>
    public virtual Spin Spin(double bet, SpinOptions? options = null)
    {
        _recycler?.Enter();
        try
        {
            return Play(bet, options);
        }
        finally
        {
            _recycler?.Leave();
        }
    }

    public int NextInt(SpinOptions? options) => options?.PRNG?.NextInt() ?? Seeded?.Next() ?? Rand.Next();

    public double NextDouble(SpinOptions? options) => options?.PRNG?.NextDouble() ?? Rand.NextDouble();

    /// <summary>Fills the empty stop list and the empty window, one reel after another.</summary>
    /// <remarks>A window that has columns already gets them filled again, and loses those beyond the last reel.</remarks>
    public void GetFinalReelPositions(List<int> stops, SpinOptions? options, MachineSymbols window)
    {
        var strips = Config.ReelConfig.ReelLayout;
        var rows = Config.MachineConfig.VisibleSymbolsPerReel;
        if (options is null && Seeded is { } seeded && window.Count == strips.Count)
        {
            // What the loop below does for a plain spin on the window of the spin before, without its questions.
            for (var reel = 0; reel < strips.Count; reel++)
            {
                var strip = strips[reel];
                var drawn = strip.StopFor(seeded.Next());
                stops.Add(drawn);
                strip.FillColumn(drawn, rows, window[reel]);
            }
            return;
        }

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
            if (reel == window.Count)
                window.Add(new ReelSymbols(rows));
            strips[reel].FillColumn(stop, rows, window[reel]);
        }
        if (window.Count > strips.Count)
            window.RemoveRange(strips.Count, window.Count - strips.Count);
    }

    public int GetProbabilisticTopIndex(WeightedReelLayout strip, SpinOptions? options) => strip.StopFor(NextInt(options));

    private Spin Play(double bet, SpinOptions? options)
    {
        curSpinOptions = options;
        ModifyReelsBeforeEvaluations();

        var reelCount = Config.ReelConfig.ReelLayout.Count;
        var result = _recycler?.Results.Take(_recycler.Round).Reuse();
        var window = result?.MachineSymbols ?? new MachineSymbols(reelCount);
        var stops = result?.FinalPositions ?? new List<int>(reelCount);
        GetFinalReelPositions(stops, options, window);
        DoPreSpinFeatureUpdate(window, stops);

        result = Evaluate(window, stops, result);
        var spin = _recycler?.Spins.Take(_recycler.Round) ?? new Spin();
        (spin.Result, spin.BetAmount, spin.SpinOptions, spin.MachineName) = (result, bet, options, Config.MachineConfig.Name);
        (spin.SpinTime, spin.DynamicAmountFromFeature) = (default, 0);
        result.SpinCost = CostOf(bet, options);

        DoPostSpinFeatureUpdate(result);
        applyDynamicAmountFromFeature(spin);
        return spin;
    }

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
        var (resource, category) = (machine.BetResource, machine.MachineCategory);
        if (!ReferenceEquals(resource, _costRules.Resource) || !ReferenceEquals(category, _costRules.Category))
        {
            var spendsOne = resource != Resource.DEFAULT_CREDITS_RESOURCE && category != MachineConfig.MACHINE_TYPE_SLOT_MACHINE;
            var withAnte = category is not (MachineConfig.MACHINE_TYPE_FREE_SPIN or MachineConfig.MACHINE_TYPE_BONUS);
            _costRules = (resource, category, spendsOne, withAnte);
        }

        var (spendsOneToken, takesAnte) = (_costRules.SpendsOneToken, _costRules.TakesAnte);
        var ante = takesAnte ? options?.AnteBet ?? 0 : 0;
        var count = (spendsOneToken ? 1 : bet) + ante;
        if (_lastCost.Name != machine.BetResource || BitConverter.DoubleToInt64Bits(_lastCost.Count) != BitConverter.DoubleToInt64Bits(count))
            _lastCost = new Resource(machine.BetResource, count);
        return _lastCost;
    }

    private void applyDynamicAmountFromFeature(Spin spin)
    {
        if (DynamicAmountForFreeSpins(spin.Result) is { } amount)
            spin.DynamicAmountFromFeature = amount;
    }

    private double? DynamicAmountForFreeSpins(SpinResult result)
    {
        foreach (var winning in result.Winnings)
        {
            if (winning.Payout.IsFreeSpin)
                return Config.FindFeature<BonusWheelFeature>()?.DynamicScatterAmount;
        }
        return null;
    }
}
