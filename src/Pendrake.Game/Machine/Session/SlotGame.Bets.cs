using Pendrake.Game.Events.RazaVivUzoraru;

namespace Pendrake.Game.Machine.Session;

public sealed partial class SlotGame
{
    const double StartingBetShare = 0.06;
    const int HighestAscendingSound = 8;
    const int HighestDescendingSound = 6;

    IBetLevelFactory? _betFactory;

    public BetRepository BetRepository { get; } = new();

    /// <summary>What the next spin costs: the ladder's value and the ante.</summary>
    public ulong CurrentBet { get; set; }

    public int currentBetIndex { get; private set; }

    /// <summary>The key of the ladder in use, which also selects the experience that a bet earns.</summary>
    public string CurrentBetKey { get; private set; } = "";

    /// <summary>The bet includes a pick-bonus ante.</summary>
    public bool featureBetActive { get; private set; }

    /// <summary>The machine's ladder, of which a new player sees only the first steps; empty before any machine.</summary>
    public IReadOnlyList<ulong> CurrentBets
    {
        get
        {
            if (_betFactory is null || CurrentMachineContext is null)
                return [];
            var ladder = ReadLadder(_betFactory, CurrentMachineContext);
            var (level, ftux) = (UserInfo.instance.Level, DownloadManager.instance.downloadContext.FTUX);
            var steps = level < ftux.ftux_level ? ftux.GetBetIndiceCountByLevel(level) : 0;
            return steps > 0 ? [.. ladder.Take(steps)] : ladder;
        }
    }

    /// <summary>The machine's whole ladder, whatever the player's level.</summary>
    public IReadOnlyList<ulong> UncutBets => _betFactory?.GetBetLevel(CurrentMachineContext) ?? [];

    public void setBetIndex(int index, bool callEvent)
    {
        if (CurrentBets is not { Count: > 0 } ladder)
            return;
        currentBetIndex = Math.Clamp(index, 0, ladder.Count - 1);
        var ante = getFeatureBetAmount(ladder[currentBetIndex]);
        featureBetActive = ante != 0;
        CurrentBet = ladder[currentBetIndex] + ante;
        if (callEvent)
            betChangedEvent.Listeners?.Invoke(CurrentBet);
    }

    public ulong getFeatureBetAmount(ulong currentBet) =>
        CurrentMachineContext?.isPickBonusEligible == true
        && EventManager.instance.currentPickBonusContext?.pickBonusContext is { } pick
            ? (ulong)MathF.Floor(pick.antePercentage * currentBet)
            : 0;

    /// <summary>Takes the step nearest to a small share of the player's coins, the lower one of two equally near.</summary>
    public void setStartingBet()
    {
        var target = (ulong)(UserInfo.instance.Coins * StartingBetShare);
        var nearest = CurrentBets.Index().OrderBy(step => Math.Abs((long)(step.Item - target))).FirstOrDefault();
        setBetIndex(nearest.Index, callEvent: true);
    }

    public void changeBet(bool isPositive, bool shouldChange)
    {
        var index = currentBetIndex;
        if (shouldChange && isPositive)
        {
            var climbs = index < CurrentBets.Count - 1;
            index += climbs ? 1 : 0;
            SoundManager.instance.playMachineSound(
                climbs && index <= HighestAscendingSound ? $"sfx_betAscending_{index}" : "sfx_betAscendingMax");
        }
        else if (shouldChange && index > 0)
        {
            index--;
            SoundManager.instance.playMachineSound(
                index <= HighestDescendingSound ? $"sfx_betDescending_{index}" : "sfx_betDescendingMax");
        }
        setBetIndex(index, callEvent: true);
        handleRazaVivGauage(index);
    }

    IReadOnlyList<ulong> ReadLadder(IBetLevelFactory factory, MachineContext machine)
    {
        var ladder = factory.GetBetLevel(machine);
        CurrentBetKey = factory.GetBetKey();
        return ladder;
    }

    /// <summary>Shows the gauge of a running Raza-Viv-Uzoraru event for the bet, and hides it once the event is finished.</summary>
    void handleRazaVivGauage(int index)
    {
        if (EventManager.existing?.getActiveEvent(EventType.RazaVivUzoraru) is not { } active)
            return;
        if (active.getProgress<RazaVivUzoraruProgressContext>()?.eventFinished == true)
            _agnosticFeatureHandler.hideBetGauges(force: true);
        else if (active.getPayload<RazaVivUzoraruPayloadContext>() is { } payload)
            _agnosticFeatureHandler.updateBetGauge(payload, index, CurrentBets.Count, CurrentBet);
    }
}
