/*
 * Turns presses into spins, and keeps spins going by itself in auto-spin. A press starts a hold
 * timer; the release either ends a hold or counts as a tap. When a spin completes, onSpinComplete
 * stops for a reward or popup, queues the next auto-spin, or uses up a remembered tap, in that
 * order. The auto-spin flag lives in SlotGame, while _lockAutoSpin guards it here during a
 * feature. The timers keep their tween ids so that a later press or a halt can cancel them.
 */
using Pendrake.Engine.Spinning;

namespace Pendrake.Game.Machine.UI;

/// <summary>The spin button: a tap spins or slams, a hold starts auto-spin, and a tap late in a spin is remembered.</summary>
public sealed partial class SpinButton : Component, IPressHandler, IHoverHandler
{
    bool vipLook;
    bool _spinInputBuffered;
    /// <summary>
    /// Set when a hold has started auto-spin, so that the release of that same press is not taken
    /// for a tap, which would stop it at once.
    /// </summary>
    bool _autoSpinButtonHeld;
    bool _isPointerOver;
    bool _lockAutoSpin;
    int _autoSpinStartTween;
    int _autoSpinBetweenTween;
    int _inputBufferTween;

    public float autoSpinHoldTime { get; init; } = 1;
    public float autoSpinBetweenTime { get; init; } = 0.5f;
    public float autoSpinBetweenWinTime { get; init; } = 1;
    public float inputBufferTime { get; init; } = 0.3f;

    /// <summary>Cannot be changed while a feature holds it on.</summary>
    public bool autoSpinActive
    {
        // The setter redraws the button, but code that writes the game's flag directly has to call
        // bindUI itself, as LockAutoSpin does.
        get => SlotGame.instance.autoSpinActive;
        set
        {
            if (_lockAutoSpin)
                return;
            SlotGame.instance.autoSpinActive = value;
            bindUI();
        }
    }

    public void swapVipSpinButtonSprites(bool activateVipSprites)
    {
        vipLook = activateVipSprites;
        bindUI();
    }

    public void onPointerDown()
    {
        Tween.Cancel(_autoSpinStartTween);
        _autoSpinStartTween = Tween.After(this, autoSpinHoldTime, () =>
        {
            // Holding the button while auto-spin runs changes nothing, and the release then counts
            // as a tap.
            if (autoSpinActive)
                return;
            autoSpinActive = _autoSpinButtonHeld = true;
            Spin();
        }).Id;
    }

    public void onPointerUp()
    {
        SoundManager.instance.playLobbySound(LobbySound.CLICK);
        // A release before autoSpinHoldTime leaves the hold without effect. It becomes a tap if
        // the pointer is still over the button, so sliding off first calls the press off.
        Tween.Cancel(_autoSpinStartTween);
        if (_autoSpinButtonHeld)
            _autoSpinButtonHeld = false;
        else if (_isPointerOver)
            OnTap();
    }

    public void onPointerEnter(bool hovering) => _isPointerOver = hovering;

    void IPressHandler.OnPointerDown(Pointer pointer) => onPointerDown();

    void IPressHandler.OnPointerUp(Pointer pointer) => onPointerUp();

    void IHoverHandler.OnPointerEnter(Pointer pointer) => onPointerEnter(true);

    void IHoverHandler.OnPointerExit(Pointer pointer) => onPointerEnter(false);

    protected override void OnFirstFrame()
    {
        var game = SlotGame.instance;
        game.AutoSpinHaltEvent.Subscribe(this, HaltAutoSpin);
        game.SpinCompleteEvent.Subscribe(this, onSpinComplete);
        game.OperationStartedEvent.Subscribe(this, operation => LockAutoSpin(operation, locked: true));
        game.OperationFinishedEvent.Subscribe(this, operation => LockAutoSpin(operation, locked: false));
        MainGame.instance.StateChangedEvent.Subscribe(this, (_, _) =>
        {
            // A feature cannot outlast its machine.
            _lockAutoSpin = false;
            // The lock is cleared first, because the autoSpinActive setter ignores changes while
            // it is set.
            HaltAutoSpin();
        });
        PopupManager.instance.PopupOpenedEvent.Subscribe(this, id =>
        {
            if (id != PopupId.TOURNAMENT_REWARD)
                HaltAutoSpin();
        });
        bindUI();
    }

    void OnTap()
    {
        // Without this, the queued auto-spin would still fire after the tap has spun or has
        // switched auto-spin off.
        Tween.Cancel(_autoSpinBetweenTween);
        // During a feature the tap cannot stop auto-spin, so it goes on to Spin and hurries the
        // play.
        if (autoSpinActive && !_lockAutoSpin)
        {
            autoSpinActive = false;
            return;
        }
        Spin();
        // The tap is remembered for inputBufferTime if the reels turn after it. With 0.3 s, a tap
        // 0.2 s before the spin completes starts another, and one 0.5 s before has lapsed.
        if (SlotGame.instance.spinning)
            setSpinInputBuffered(true);
    }

    void Spin()
    {
        // Timers call this too, so the button may have been disabled since they were set.
        if (IsRunning && spinButton.IsInteractable)
            SlotGame.instance.OnSpinClicked();
    }

    void onSpinComplete(Spin results)
    {
        // A challenge's or a tournament's reward waits for the machine to stand still.
        if (TournamentManager.existing?.pendingAction == true || TimedChallengeManager.existing?.pendingAction == true
            || PopupManager.instance.isAnyGamePopupOpenAndActive)
        {
            autoSpinActive = false;
            setSpinInputBuffered(false);
        }
        else if (autoSpinActive)
        {
            // A win gets the longer pause, 1 s against 0.5 s by default, before the next spin.
            var pause = results.Result.Winnings.Count == 0 ? autoSpinBetweenTime : autoSpinBetweenWinTime;
            _autoSpinBetweenTween = Tween.After(this, pause, Spin).Id;
        }
        else if (_spinInputBuffered)
        {
            Spin();
            // One remembered tap gives one spin, so the flag and its timer are cleared once it is
            // used.
            setSpinInputBuffered(false);
        }
    }

    void setSpinInputBuffered(bool buffered)
    {
        _spinInputBuffered = buffered;
        // An older timer would otherwise clear the flag early and cut short the time of a newer
        // tap.
        Tween.Cancel(_inputBufferTween);
        if (buffered)
            _inputBufferTween = Tween.After(this, inputBufferTime, () => _spinInputBuffered = false).Id;
    }

    void HaltAutoSpin()
    {
        Tween.Cancel(_autoSpinStartTween);
        Tween.Cancel(_autoSpinBetweenTween);
        autoSpinActive = false;
    }

    void LockAutoSpin(Type operation, bool locked)
    {
        if (!operation.PlaysSpins())
            return;
        // The lock is assigned first, and at the start of a feature the property's setter would
        // then refuse the change, so the value goes straight to the game. At the finish both turn
        // false, so auto-spin from before the feature does not resume.
        SlotGame.instance.autoSpinActive = _lockAutoSpin = locked;
        bindUI();
    }
}
