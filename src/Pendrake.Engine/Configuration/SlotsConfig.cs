namespace Pendrake.Engine.Configuration;

/// <summary>One configuration set of a machine, loaded from its sheets; empty until <see cref="InitConfigs"/>.</summary>
public sealed class SlotsConfig(ConfigAssetDictionary configFiles, EngineContext context)
{
    public const string MainSet = "Main";
    internal const string MachineSheet = "_machine";

    private const int MaxSubMachineDepth = 4;

    // In loading order: each sheet looks things up in the ones before it.
    private static readonly string[] RequiredSheets =
        [MachineSheet, "_symbols", "_paylines", "_reellayout", "_rewards", "_anticipation"];

    /// <summary>The sets from the outermost machine down to this one.</summary>
    private List<string> _lineage = [];

    private PaytableIndex? _paytableIndex;

    public EngineContext Context => context;
    public ConfigAssetDictionary ConfigFiles { get; private set; } = configFiles;

    public MachineConfig MachineConfig { get; private set; } = new();
    public SymbolsConfig SymbolsConfig { get; private set; } = new();
    public PaylineConfig PaylineConfig { get; private set; } = new();
    public ReelConfig ReelConfig { get; private set; } = new();
    public RewardsConfig RewardsConfig { get; private set; } = new();
    public AnticipationConfig AnticipationConfig { get; private set; } = new();
    public FtuxConfig? FTUXConfig { get; private set; }

    /// <summary>In sheet order, which is the order in which they act on a spin.</summary>
    public List<BaseSlotFeature> Features { get; } = [];

    public List<IReelModifier> ReelModifiers { get; } = [];

    internal PaytableIndex PaytableIndex => _paytableIndex ??= new PaytableIndex(this);

    /// <summary>Loads a machine's base game.</summary>
    /// <exception cref="SlotsConfigException">A sheet is broken, or there is no "Main" set.</exception>
    public static SlotsConfig LoadMain(ConfigAssetDictionary configFiles, EngineContext context)
    {
        if (!configFiles.ContainsKey(MainSet))
            throw new SlotsConfigException($"The machine has no set of sheets named \"{MainSet}\".");

        var config = new SlotsConfig(configFiles, context);
        config.InitConfigs(MainSet);
        return config;
    }

    /// <summary>Loads the set of that name; without one, nothing happens.</summary>
    public void InitConfigs(string type)
    {
        if (!ConfigFiles.TryGetValue(type, out var set))
            return;

        _lineage.Add(type);
        SetupCurrentConfigsFor(set);
    }

    public void SetupCurrentConfigsFor(TextAssetContext set)
    {
        _paytableIndex = null;
        foreach (var sheet in FailsafeByReorderTextAssets(set).TextAssets)
            Load(sheet);
    }

    /// <summary>Puts the required sheets first; the others keep their order.</summary>
    public TextAssetContext FailsafeByReorderTextAssets(TextAssetContext set)
    {
        var required = RequiredSheets.Select(name => set.Find(name)
            ?? throw new SlotsConfigException($"Sheet \"{name}\" is missing from the set \"{_lineage.LastOrDefault()}\"."));
        set.TextAssets = [.. required.Union(set.TextAssets)];
        return set;
    }

    public void SetupFeatureThatModifiesReels(BaseSlotFeature feature)
    {
        if (feature is IReelModifier modifier)
            ReelModifiers.Add(modifier);
    }

    /// <summary>The first feature of a type or of one derived from it.</summary>
    public T? FindFeature<T>() where T : BaseSlotFeature
    {
        // A loop, as a spin that wins free spins asks for the wheel.
        foreach (var feature in Features)
        {
            if (feature is T found)
                return found;
        }
        return null;
    }

    /// <summary>Swaps the free-spin feature with the first feature.</summary>
    public void reorderFreeSpinFeature()
    {
        var index = Features.FindLastIndex(feature => feature.Name == BaseSlotFeature.FreeSpinSheet);
        if (index > 0)
            (Features[0], Features[index]) = (Features[index], Features[0]);
    }

    public ConfigAssetDictionary GetConfigAssetDictionary() => ConfigFiles;

    public void SetConfigAssetDictionary(ConfigAssetDictionary dictionary) => ConfigFiles = dictionary;

    /// <summary>Loads the set whose name is the whole of a feature sheet's line.</summary>
    internal SlotsConfig LoadSubMachine(SheetLine line)
    {
        List<string> lineage = [.. _lineage, line.Text];
        if (_lineage.Contains(line.Text))
            throw line.Error($"the set \"{line.Text}\" would contain itself ({string.Join(" > ", lineage)})");
        if (_lineage.Count > MaxSubMachineDepth)
            throw line.Error($"sets are nested more than {MaxSubMachineDepth} deep");

        var subMachine = new SlotsConfig(ConfigFiles, context) { _lineage = lineage };
        subMachine.SetupCurrentConfigsFor(ConfigFiles.SetNamedBy(line, line.Text));
        return subMachine;
    }

    private void Load(Sheet sheet)
    {
        Action<SlotsConfig, Sheet> populate = sheet.Name switch
        {
            MachineSheet => (MachineConfig = new()).Init,
            "_symbols" => (SymbolsConfig = new()).Populate,
            "_paylines" => (PaylineConfig = new()).Populate,
            "_reellayout" => (ReelConfig = new()).Populate,
            "_rewards" => (RewardsConfig = new()).Populate,
            "_anticipation" => (AnticipationConfig = new()).Populate,
            "_ftux" => (FTUXConfig = new FtuxConfig(context.NewGenerator())).Populate,
            _ => (_, featureSheet) => LoadFeature(featureSheet),
        };
        populate(this, sheet);
    }

    private void LoadFeature(Sheet sheet)
    {
        var feature = BaseSlotFeature.CreateFeature(sheet, context) ?? throw sheet.Error("no feature has this name");
        SetupFeatureThatModifiesReels(feature);
        feature.Populate(this, sheet);
        Features.Add(feature);
    }
}
