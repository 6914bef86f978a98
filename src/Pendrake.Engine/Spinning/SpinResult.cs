namespace Pendrake.Engine.Spinning;

/// <summary>One evaluated window with its wins and the further spins that it led to.</summary>
public sealed class SpinResult(MachineSymbols window, List<int> stops)
{
    private static readonly Resource NoCost = new("", 0);

    // What a recycled result fills again, whatever a feature set its properties to.
    private MachineSymbols? _ownWindow;
    private List<int>? _ownStops;

    public SpinResult() : this([], [])
    {
    }

    public List<int> FinalPositions { get; set; } = stops;
    public MachineSymbols MachineSymbols { get; set; } = window;

    /// <summary>Free spins, respins and rewinds in play order. A rewind is this very result, so never walk it blindly.</summary>
    public List<SpinResult> AdditionalSpins { get; } = [];

    /// <summary>Credits first and largest first, followed by whatever the features added.</summary>
    public List<Winning> Winnings { get; } = [];

    public List<Resource>? WinningResources { get; set; }
    public DisplayMechanic? CurrentDisplayMechanic { get; set; }

    /// <summary>Null on a machine without paylines.</summary>
    public AnticipationResults? AnticipationResults { get; set; }

    public Resource SpinCost { get; set; } = NoCost;
    public bool IsResultFromFeature { get; set; }

    public IEnumerable<Winning> CreditWinnings => Winnings.Where(winning => winning.Payout.IsCredits);

    internal static SpinResult Recyclable()
    {
        var (window, stops) = (new MachineSymbols(), new List<int>());
        return new SpinResult(window, stops) { _ownWindow = window, _ownStops = stops };
    }

    /// <summary>Empties a recyclable result; its window keeps its columns, to be filled again.</summary>
    internal SpinResult Reuse()
    {
        _ownStops!.Clear();
        (FinalPositions, MachineSymbols) = (_ownStops, _ownWindow!);
        AdditionalSpins.Clear();
        Winnings.Clear();
        (WinningResources, CurrentDisplayMechanic, AnticipationResults) = (null, null, null);
        (SpinCost, IsResultFromFeature) = (NoCost, false);
        return this;
    }
}
