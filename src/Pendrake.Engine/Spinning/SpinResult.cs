namespace Pendrake.Engine.Spinning;

/// <summary>One evaluated window with its wins and the further spins that it led to.</summary>
public sealed class SpinResult(MachineSymbols window, List<int> stops)
{
    private static readonly Resource NoCost = new("", 0);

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
}
