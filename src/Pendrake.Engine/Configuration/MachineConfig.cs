namespace Pendrake.Engine.Configuration;

/// <summary>The "_machine" sheet: a machine's shape, what it is played with and how it is presented.</summary>
public class MachineConfig : BaseConfig
{
    public const string MACHINE_TYPE_SLOT_MACHINE = "Main";
    public const string MACHINE_TYPE_BONUS = "Bonus";
    public const string MACHINE_TYPE_FREE_SPIN = "FreeSpin";

    // Far beyond any real machine; they keep a mistyped number from exhausting the memory.
    private const int MaxWindowSide = 100;
    private const int MaxGeneratedPaylines = 300_000;

    /// <summary>How the symbol multipliers on a winning line combine.</summary>
    public enum WildMultiplierType
    {
        Multiply,
        Add,
        Largest,
    }

    public string Name { get; set; } = "";
    public bool VipUi { get; set; }

    /// <summary>What a spin costs; for a bonus game, the reward type that starts it.</summary>
    public string BetResource { get; set; } = "";

    public string BetAmounts { get; set; } = "";
    public string MachineCategory { get; set; } = "";
    public int TotalPicks { get; set; }
    public int MinJumps { get; set; }
    public int MaxJumps { get; set; }
    public int WheelMultiplier { get; set; }
    public int TotalSpins { get; set; }
    public int BetCost { get; set; }
    public int SelectedResourceCount { get; set; }
    public bool TransitionAutoSpin { get; set; }
    public WildMultiplierType WildBehavior { get; set; }

    /// <summary>The older form of <see cref="WildBehavior"/>: true multiplies, false takes the largest.</summary>
    public bool StackableMultipliers { get; set; }

    public string PaylineLayout { get; set; } = "";
    public bool WaysPay { get; set; }
    public bool DisableWildOnlyPayouts { get; set; }
    public int ReelCount { get; set; }
    public int VisibleSymbolsPerReel { get; set; }
    public int BufferSymbolCount { get; set; }
    public float SpinTimeBeforeFirstStop { get; set; }
    public float SpinTimeBetweenEachStop { get; set; }
    public float SpinningSpeed { get; set; }
    public bool DisableSpinBlur { get; set; }

    /// <summary>In bets, like the two below; a win must exceed it.</summary>
    public ulong BigWinThreshold { get; set; }

    public ulong MegaWinThreshold { get; set; }
    public ulong UltraWinThreshold { get; set; }
    public string ShowPaylineFeature { get; set; } = "";

    /// <summary>Every path across the window, for the layout "All". Only the "_paylines" sheet is ever evaluated.</summary>
    public List<Payline> AllPaylines { get; set; } = [];

    public List<ulong> Bets { get; set; } = [];

    public void Init(SlotsConfig slotsConfig, Sheet sheet)
    {
        PopulateConfig(slotsConfig, sheet);
        CheckMachineConfig();
        CheckPaylineLayout();
        ParseBetLevels();
    }

    public HashSet<string> GetParsedMachineConfigKeys() => ParsedMachineConfigKeys;

    private void CheckMachineConfig()
    {
        if (ParsedMachineConfigKeys.Contains(nameof(StackableMultipliers)))
        {
            if (ParsedMachineConfigKeys.Contains(nameof(WildBehavior)))
            {
                throw new SlotsConfigException("Machine Config contains keys for both WildBehavior and StackableMultipliers. "
                    + "These conflict and you should favor using WildBehavior");
            }
            WildBehavior = StackableMultipliers ? WildMultiplierType.Multiply : WildMultiplierType.Largest;
        }

        BufferSymbolCount = Math.Max(1, BufferSymbolCount);
        CheckWindowSide(nameof(ReelCount), ReelCount);
        CheckWindowSide(nameof(VisibleSymbolsPerReel), VisibleSymbolsPerReel);
    }

    private void CheckWindowSide(string key, int value)
    {
        if (value is < 0 or > MaxWindowSide)
            throw Sources[key].Error($"{key} must be between 0 and {MaxWindowSide}");
    }

    private void CheckPaylineLayout()
    {
        if (PaylineLayout != "All" || WaysPay || ReelCount == 0)
            return;

        var rows = VisibleSymbolsPerReel;
        if (Math.Pow(rows, ReelCount) > MaxGeneratedPaylines)
            throw Sources[nameof(PaylineLayout)].Error($"\"All\" would make more than {MaxGeneratedPaylines} paylines");

        ReelMask[] choices =
            [.. Enumerable.Range(0, rows).Select(row => new ReelMask(Enumerable.Range(0, rows).Select(y => y == row)))];
        List<MachineMask> masks = [new([])];
        for (var reel = 0; reel < ReelCount; reel++)
            masks = [.. masks.SelectMany(mask => choices.Select(choice => new MachineMask([.. mask, choice])))];

        var buckets = (int)Math.Pow(rows, ReelCount - 1);
        AllPaylines =
            [.. masks.Select((mask, i) => new Payline(i, mask) { BucketIndex = i % buckets, MaxBucketIndex = buckets - 1 })];
    }

    private void ParseBetLevels()
    {
        if (BetAmounts.Length > 0)
            Bets = Sources[nameof(BetAmounts)].ParseList<uint>(BetAmounts).ConvertAll(bet => (ulong)bet);
    }
}
