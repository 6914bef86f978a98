/*
 * Shows the credits won as a number that counts up to its target. Game events drive it: a spin's
 * win sets the target, a bonus win raises it, and a new spin settles the count and then clears it
 * after a short delay. _lastAmount is where a count starts and _newAmount where it ends; the two
 * are equal once ShowNewAmount has run.
 */
using Pendrake.Game.Machine.Operations;

namespace Pendrake.Game.Machine.UI;

/// <summary>Counts the spin's win up. A base win replaces the amount, and feature wins add to it.</summary>
public sealed class WinDisplay(Label _amountText) : Component
{
    const float ResetSeconds = 0.4f;

    ulong _lastAmount;
    ulong _newAmount;
    Routine? _scrollingRoutine;
    int _resetTweenID;
    bool _ultraWinEnd;

    public void SetAmount(ulong creditsWon, bool bigWin = false, bool ultraWin = false)
    {
        if (creditsWon == _newAmount)
            return;
        Tween.Cancel(_resetTweenID);
        if (_scrollingRoutine is { IsDone: false })
            QuickStop();
        // Set after QuickStop, which clears this flag and settles the old target.
        _ultraWinEnd = ultraWin;
        _newAmount = creditsWon;
        if (_lastAmount < creditsWon)
            CountUp();
        else
            ShowNewAmount();
    }

    public void AddAmount(ulong creditsWon)
    {
        StopRoutine(_scrollingRoutine);
        // Starts from the target of an interrupted count: 100 counting to 250, plus 50, runs from
        // 250 to 300.
        _lastAmount = Math.Max(_lastAmount, _newAmount);
        _newAmount = _lastAmount + creditsWon;
        CountUp();
    }

    public void ResetAmount()
    {
        QuickStop();
        Tween.Cancel(_resetTweenID);
        _resetTweenID = Tween.After(this, ResetSeconds, () => SetAmount(0)).Id;
    }

    protected override void OnFirstFrame()
    {
        var game = SlotGame.instance;
        game.SpinWinEvent.Subscribe(this, SetAmount);
        game.BonusWinEvent.Subscribe(this, AddAmount);
        game.SpinStartEvent.Subscribe(this, ResetAmount);
        game.SpinCompleteEvent.Subscribe(this, _ =>
        {
            // Only an ultra win's count is cut short here; others run on.
            if (_ultraWinEnd)
                QuickStop();
        });
        game.OperationStartedEvent.Subscribe(this, operation =>
        {
            if (operation == typeof(SpinAllReelsOperation))
                QuickStop();
        });
        MainGame.instance.StateChangedEvent.Subscribe(this, (_, newState) =>
        {
            if (newState == GameState.LOADING_GAME)
                SetAmount(0);
        });
        ShowNewAmount();
    }

    void CountUp()
    {
        // The subtraction is unsigned, so callers must keep _newAmount at or above _lastAmount.
        var seconds = WinOperation.CountupSeconds(_newAmount - _lastAmount, SlotGame.instance.CurrentBet);
        var steps = Utils.countUpTextLong(_amountText, _lastAmount, _newAmount, seconds, onComplete: ShowNewAmount);
        _scrollingRoutine = StartRoutine(steps);
    }

    void QuickStop()
    {
        _ultraWinEnd = false;
        StopRoutine(_scrollingRoutine);
        SoundManager.instance.stopCreditRollupSound(playChime: false);
        ShowNewAmount();
    }

    void ShowNewAmount() => _amountText.Text = (_lastAmount = _newAmount).ToString("n0");
}
