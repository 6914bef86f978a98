namespace Pendrake.Engine.Spinning;

/// <summary>The objects that the spins of one context fill, used again once the outermost spin that made them is over.</summary>
/// <remarks>So a spin and all it holds stay as they are only until the next spin starts, which suits a simulator.</remarks>
internal sealed class SpinRecycler
{
    private int _depth;

    /// <summary>Changes when an outermost spin begins; every pool then starts over.</summary>
    public int Round { get; private set; }

    public RecyclingPool<Spin> Spins { get; } = new(() => new Spin());
    public RecyclingPool<SpinResult> Results { get; } = new(SpinResult.Recyclable);
    public RecyclingPool<AnticipationResults> Anticipations { get; } = new(() => new AnticipationResults(0));
    public RecyclingPool<WinningLine> Lines { get; } = new(() => new WinningLine());
    public RecyclingPool<WinningScatter> Scatters { get; } = new(() => new WinningScatter());
    public RecyclingPool<WinningDynamicScatter> DynamicScatters { get; } = new(() => new WinningDynamicScatter());
    public RecyclingPool<WinningIndependentScatter> IndependentScatters { get; } = new(() => new WinningIndependentScatter());
    public RecyclingPool<BonusWinning> Bonuses { get; } = new(() => new BonusWinning(0));
    public RecyclingPool<WinningJackpot> Jackpots { get; } = new(() => new WinningJackpot(0, 0, 1, ""));
    public RecyclingPool<WinningProgressiveJackpot> Meters { get; } = new(() => new WinningProgressiveJackpot(0, "", 1));

    public void Enter()
    {
        if (_depth++ == 0)
            Round++;
    }

    public void Leave() => _depth--;
}
