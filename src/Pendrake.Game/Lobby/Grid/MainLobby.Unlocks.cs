/*
 * Finds the cards that have opened since the noted level and tier, and decides when to celebrate
 * them. checkForUnlock fills _unlockedLoaders and starts a timer; when that ends,
 * CelebrateOnceSettled either checks again, because cards have changed, or passes a copy to
 * playUnlockSequence. With nothing unlocked, the popups are requested directly. PreviousLevel and
 * PreviousTier are the baseline, which NoteProgress moves up to the player's current standing.
 */
namespace Pendrake.Game.Lobby.Grid;

public sealed partial class MainLobby
{
    const float SettleSeconds = 1;

    readonly List<LobbyCardLoader> _unlockedLoaders = [];
    readonly HashSet<string> machinesToAnimate = [];
    Tween? unlockTimer;

    /// <summary>What unlocks are measured against; 0 until a machine has been visited.</summary>
    public int PreviousLevel { get; private set; }
    public VIPTier PreviousTier { get; private set; }

    public bool MachinesAreUnlocked => _unlockedLoaders.Count > 0;

    public void addMachineForUnlockAnimation(string name) => machinesToAnimate.Add(name);

    public void removeMachineForUnlockAnimation(string name) => machinesToAnimate.Remove(name);

    /// <summary>The machine's card keeps its lock until its unlock has been played.</summary>
    public bool delayForUnlockAnimation(string name) => machinesToAnimate.Contains(name);

    public void checkForUnlock()
    {
        // The old scroll and timer are dropped first, so a repeated check restarts the wait
        // instead of leading to two celebrations.
        Tween.Cancel(_scrollTweenID);
        unlockTimer?.Cancel();
        // While a scroll's release timer is pending, the input is left for that timer to free.
        if (_scrollToMachineFixInputID == INVALID_CALLBACK_ID)
            blockLobbyInput(false);
        if (filterButton is null)
            return;
        filterButton.Active = true;
        if (!Player.allMachinesUnlockedAndLocalMachinesAdded() && (_lobbyCardLoaders.Count == 0 || PreviousLevel == 0))
            return;

        LoadUpUnlockedLobbyCards();
        // The filter control is away while a celebration is pending, and CelebrateOnceSettled
        // brings it back.
        filterButton.Active = !MachinesAreUnlocked;
        if (MachinesAreUnlocked)
            unlockTimer = Tween.After(this, SettleSeconds, CelebrateOnceSettled);
        else
            requestMainLobbyPopups();
    }

    /// <summary>Collects the cards that the player has unlocked since the last visit to a machine began.</summary>
    public void LoadUpUnlockedLobbyCards()
    {
        _unlockedLoaders.Clear();
        _userSlammedUnlockScrolling = false;
        var fullUnlock = Player.allMachinesUnlockedAndLocalMachinesAdded();
        var metEvent = false;
        foreach (var loader in _lobbyCardLoaders)
        {
            // A placeholder without a context ends the whole pass, and what was collected before
            // it stays.
            if (loader.lobbyCardContext is not { } context)
                return;
            loader.cancelUnlockTween(doOnComplete: false);
            var inRange = context.isLevelRange(PreviousLevel, Player.Level) || context.isVipRange(PreviousTier, Player.VipTier);
            if (fullUnlock)
            {
                handleLoadersForUnlockEvent(loader, justReached: inRange && !context.isLocked);
            }
            else if (inRange)
            {
                // Once an event in range has been met, the next machine in range ends the pass.
                // For machine A, an event and machine B, all in range and open, A and the event
                // are collected and B is not.
                if (metEvent && loader.cardType == LobbyCardLoader.CardType.MACHINE)
                    return;
                metEvent = loader.cardType == LobbyCardLoader.CardType.EVENT;
                if (!context.isLocked)
                    Collect(loader);
            }
        }
        // When an event card was collected, the baseline stays put until the sequence starts.
        if (fullUnlock && !_unlockedLoaders.Exists(loader => loader.cardType == LobbyCardLoader.CardType.EVENT))
            NoteProgress();
    }

    static bool IsEarned(MachineContext machine) => Player.Level >= machine.unlockLevel && Player.VipTier >= machine.tierUnlock;

    /// <summary>
    /// Until the full unlock has been celebrated, the machines the player has not earned are
    /// collected, since only the full unlock opened them. Afterwards a newly reached card without a
    /// machine is collected, while a newly earned machine sheds its temporary and local unlocks
    /// because the player's own level and tier now open it.
    /// </summary>
    void handleLoadersForUnlockEvent(LobbyCardLoader loader, bool justReached)
    {
        var machine = loader.machineContext;
        if (!Player.unlockEventSequencePlayed)
        {
            if (machine is not null && !IsEarned(machine))
                Collect(loader);
        }
        else if (justReached && machine is null && PreviousLevel != 0)
        {
            Collect(loader);
        }
        else if (justReached && machine is not null && IsEarned(machine))
        {
            Player.removeTemporaryUnlockedMachine(machine.name);
            Player.removeLocalUnlockedMachine(machine.name);
            (loader.lobbyCard as MachineLobbyCard)?.disableTemporaryUnlock();
        }
    }

    void Collect(LobbyCardLoader loader)
    {
        _unlockedLoaders.Add(loader);
        if (loader.machineContext is { } machine)
            addMachineForUnlockAnimation(machine.name);
    }

    /// <summary>The sequence waits for a whole second in which no card was bound.</summary>
    void CelebrateOnceSettled()
    {
        filterButton?.Active = true;
        // The flag is cleared before the new check, which starts another full wait.
        if (LobbyCardsChanged)
        {
            LobbyCardsChanged = false;
            checkForUnlock();
        }
        else if (CurrentFilter == FilterType.NONE && MachinesAreUnlocked)
        {
            playUnlockSequence([.. _unlockedLoaders]);
        }
    }

    void NoteProgress() => (PreviousLevel, PreviousTier) = (Player.Level, Player.VipTier);
}
