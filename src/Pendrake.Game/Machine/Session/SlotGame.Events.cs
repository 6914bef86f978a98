using Pendrake.Engine.Spinning;

namespace Pendrake.Game.Machine.Session;

public sealed partial class SlotGame
{
    public delegate void OnGameStateChanged(SlotGameState newState);
    public delegate void OnMachineViewInitialized(MachineView machineView);
    public delegate void OnReset();
    public delegate void OnInit();
    public delegate void OnDestruction();
    public delegate void OnBetChanged(ulong bet);
    public delegate void OnSpinStart();
    public delegate void OnSpinComplete(Spin results);
    public delegate void OnSpinWin(ulong creditsWon, bool bigWin, bool ultraWin);
    public delegate void OperationStarted(Type typeOfOp);
    public delegate void OperationFinished(Type typeOfOp);
    public delegate void BonusSpins(int amount);
    public delegate void BonusWin(ulong creditsWon);
    public delegate void AutoSpinHalt();

    public Signal<OnGameStateChanged> GameStateChangedEvent { get; } = new();
    public Signal<OnMachineViewInitialized> MachineViewInitializedEvent { get; } = new();
    public Signal<OnReset> ResetEvent { get; } = new();
    public Signal<OnInit> InitEvent { get; } = new();
    public Signal<OnDestruction> DestroyEvent { get; } = new();
    public Signal<OnBetChanged> BetChangedEvent { get; } = new();
    public Signal<OnSpinStart> SpinStartEvent { get; } = new();

    /// <summary>A listener may start the next spin, so later listeners can find <see cref="spinning"/> set again.</summary>
    public Signal<OnSpinComplete> SpinCompleteEvent { get; } = new();
    public Signal<OnSpinWin> SpinWinEvent { get; } = new();
    public Signal<OperationStarted> OperationStartedEvent { get; } = new();
    public Signal<OperationFinished> OperationFinishedEvent { get; } = new();
    public Signal<BonusSpins> BonusSpinsEvent { get; } = new();
    public Signal<BonusWin> BonusWinEvent { get; } = new();
    public Signal<AutoSpinHalt> AutoSpinHaltEvent { get; } = new();

    public void CallSpinWinEvent(ulong creditsWon, bool bigWin, bool ultraWin) =>
        SpinWinEvent.Listeners?.Invoke(creditsWon, bigWin, ultraWin);

    public void CallOpStartEvent(Type typeOfOp) => OperationStartedEvent.Listeners?.Invoke(typeOfOp);

    public void CallOpFinishedEvent(Type typeOfOp) => OperationFinishedEvent.Listeners?.Invoke(typeOfOp);

    public void CallBonusSpinsEvent(int amount) => BonusSpinsEvent.Listeners?.Invoke(amount);

    public void CallAutoSpinHaltEvent() => AutoSpinHaltEvent.Listeners?.Invoke();

    public void CallBonusWinEvent(ulong creditsWon)
    {
        bonusWinCount += creditsWon;
        BonusWinEvent.Listeners?.Invoke(creditsWon);
    }

    public void CallMachineViewInitializedEvent(MachineView machineView)
    {
        machineReady = true;
        // The machine's own backdrop hides it, and a whole screen is dear to draw in software.
        background.Enabled = false;
        handleRazaVivGauage(currentBetIndex);
        MachineViewInitializedEvent.Listeners?.Invoke(machineView);
    }
}
