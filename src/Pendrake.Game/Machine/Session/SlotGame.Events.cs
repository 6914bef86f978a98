/*
 * Announces the stages of a machine's life to the rest of the game: opening, bets, spins, wins and
 * leaving. Each private source, which only this class can raise, is paired with a public signal to
 * subscribe to. Some sources are raised straight from the class's other methods, and the rest go
 * through the Call methods. Two of those also change state before they notify: one adds to the
 * spin's bonus total, the other unlocks spinning.
 */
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

    /// <summary>
    /// switchState sets state and lastState before raising this, so a listener can compare the two.
    /// It is raised even when the state stays the same, as when init sets IDLE again.
    /// </summary>
    public Signal<OnGameStateChanged> GameStateChangedEvent => gameStateChangedEvent.Signal;
    readonly SignalSource<OnGameStateChanged> gameStateChangedEvent = new();
    public Signal<OnMachineViewInitialized> MachineViewInitializedEvent => machineViewInitializedEvent.Signal;
    readonly SignalSource<OnMachineViewInitialized> machineViewInitializedEvent = new();
    public Signal<OnReset> ResetEvent => resetEvent.Signal;
    readonly SignalSource<OnReset> resetEvent = new();
    /// <summary>
    /// Raised by init once loading has been requested and the bet key read. It does not promise a
    /// usable machine; MachineViewInitializedEvent does.
    /// </summary>
    public Signal<OnInit> InitEvent => initEvent.Signal;
    readonly SignalSource<OnInit> initEvent = new();
    public Signal<OnDestruction> DestroyEvent => destroyEvent.Signal;
    readonly SignalSource<OnDestruction> destroyEvent = new();
    public Signal<OnBetChanged> BetChangedEvent => betChangedEvent.Signal;
    readonly SignalSource<OnBetChanged> betChangedEvent = new();
    /// <summary>
    /// Raised after the bet is taken and the bonus total cleared. The machine's engine runs as a
    /// listener and may refund the bet, which is why OnSpinClicked checks spinning again before it
    /// goes BUSY.
    /// </summary>
    public Signal<OnSpinStart> SpinStartEvent => spinStartEvent.Signal;
    readonly SignalSource<OnSpinStart> spinStartEvent = new();

    /// <summary>A listener may start the next spin, so later listeners can find <see cref="spinning"/> set again.</summary>
    public Signal<OnSpinComplete> SpinCompleteEvent => spinCompleteEvent.Signal;
    readonly SignalSource<OnSpinComplete> spinCompleteEvent = new();
    public Signal<OnSpinWin> SpinWinEvent => spinWinEvent.Signal;
    readonly SignalSource<OnSpinWin> spinWinEvent = new();
    public Signal<OperationStarted> OperationStartedEvent => operationStartedEvent.Signal;
    readonly SignalSource<OperationStarted> operationStartedEvent = new();
    public Signal<OperationFinished> OperationFinishedEvent => operationFinishedEvent.Signal;
    readonly SignalSource<OperationFinished> operationFinishedEvent = new();
    public Signal<BonusSpins> BonusSpinsEvent => bonusSpinsEvent.Signal;
    readonly SignalSource<BonusSpins> bonusSpinsEvent = new();
    public Signal<BonusWin> BonusWinEvent => bonusWinEvent.Signal;
    readonly SignalSource<BonusWin> bonusWinEvent = new();
    public Signal<AutoSpinHalt> AutoSpinHaltEvent => autoSpinHaltEvent.Signal;
    readonly SignalSource<AutoSpinHalt> autoSpinHaltEvent = new();

    public void CallSpinWinEvent(ulong creditsWon, bool bigWin, bool ultraWin) =>
        spinWinEvent.Listeners?.Invoke(creditsWon, bigWin, ultraWin);

    public void CallOpStartEvent(Type typeOfOp) => operationStartedEvent.Listeners?.Invoke(typeOfOp);

    public void CallOpFinishedEvent(Type typeOfOp) => operationFinishedEvent.Listeners?.Invoke(typeOfOp);

    public void CallBonusSpinsEvent(int amount) => bonusSpinsEvent.Listeners?.Invoke(amount);

    /// <summary>
    /// Only notifies: autoSpinActive is not changed here.
    /// </summary>
    public void CallAutoSpinHaltEvent() => autoSpinHaltEvent.Listeners?.Invoke();

    public void CallBonusWinEvent(ulong creditsWon)
    {
        // Added before the listeners run, so they read the new total. Wins of 300 and 200 make
        // 500, which GrantChallenge adds to the spin's own credits; the next paid spin starts
        // again from zero.
        bonusWinCount += creditsWon;
        bonusWinEvent.Listeners?.Invoke(creditsWon);
    }

    public void CallMachineViewInitializedEvent(MachineView machineView)
    {
        // OnSpinClicked ignores clicks until this is set, so it comes before the listeners, which
        // may then start a spin.
        machineReady = true;
        // The machine's own backdrop hides it, and a whole screen is dear to draw in software.
        background.Enabled = false;
        // setStartingBet sets the index without touching the gauge, so the gauge for the opening
        // bet is shown here.
        handleRazaVivGauage(currentBetIndex);
        machineViewInitializedEvent.Listeners?.Invoke(machineView);
    }
}
