/*
 * Keeps the lobby's video button in step with the player's level and the shared cooldown. bindUI
 * redraws everything for the ready or waiting state, ShowCountdown only the time, and enableButton
 * swaps the button with its locked plate. Once a second the update picks one of the two redraws,
 * while events bring in level changes and closed reward popups. A press goes on to VideoOffers,
 * which calls bindUI back after paying.
 */
namespace Pendrake.Game.Commerce.Ads;

/// <summary>The lobby bar's offer of a video for coins: locked below a level, and counting down after each payout.</summary>
public partial class WatchToEarnButton : Component
{
    readonly OncePerSecond oncePerSecond = new();
    readonly CanvasGroup _canvasGroupComponent = new();
    Label _timerText = null!;
    Label _titleText = null!;
    Label? _creditsAmountText;
    ButtonEffects _buttonEffects = null!;
    Button _buttonComponent = null!;

    /// <summary>Stands in the button's place while it is locked, and takes the press that asks why.</summary>
    Node lockedPlate = null!;

    /// <summary>
    /// The named level itself is unlocked: with a lock of 5, level 4 is locked and level 5 is not.
    /// </summary>
    public bool locked => UserInfo.instance.Level < Settings.RewardedVideoLevelLock;

    protected static bool Ready => UserInfo.instance.watchToEarnReady;

    static VideoParameterSettings Settings => VideoParameterSettings.instance;

    public void OnClick()
    {
        var level = Settings.RewardedVideoLevelLock;
        // A press during the cooldown falls through both tests and does nothing. The Ready test
        // matters, as WatchToEarn makes none of its own.
        if (locked)
            NotificationManager.instance.queueNotification(new Notification($"Unlock this feature at lvl. {level}"));
        else if (Ready)
            VideoOffers.WatchToEarn(onCredited: bindUI);
    }

    public virtual void bindUI()
    {
        _titleText.Text = Ready ? "WATCH TO EARN" : "WATCH AGAIN IN";
        _timerText.Node.Active = !Ready;
        _creditsAmountText?.Text = $"+{Settings.RewardedVideoCreditsReward} CREDITS";
        _creditsAmountText?.Node.Active = Ready;
        _buttonEffects.Enabled = Ready;
        ShowCountdown();
    }

    /// <summary>
    /// Alpha alone would leave an unseen button taking presses, so interaction and pointer blocking
    /// go off with it and the press can reach the plate.
    /// </summary>
    public virtual void enableButton(bool on)
    {
        _buttonComponent.Interactable = _canvasGroupComponent.BlocksPointer = on;
        _canvasGroupComponent.Alpha = on ? 1 : 0;
        lockedPlate.Active = !on;
    }

    public void onTimerUpdate()
    {
        if (!oncePerSecond.Tick())
            return;
        // The full redraw is what turns a waiting button into a ready one, within about a second
        // of the cooldown's end. While waiting, only the time changes.
        if (Ready)
            bindUI();
        else
            ShowCountdown();
    }

    protected override void OnCreated() => bindUI();

    protected override void OnFirstFrame()
    {
        UserInfo.instance.UserInfoUpdatedEvent.Subscribe(this, onUserInfoUpdated);
        PopupManager.instance.PopupClosedEvent.Subscribe(this, onPopupClosed);
        enableButton(!locked);
        bindUI();
    }

    protected override void OnUpdate() => onTimerUpdate();

    /// <summary>
    /// A level change can unlock the button here but not lock it again; OnFirstFrame is where the
    /// locked state is set.
    /// </summary>
    void onUserInfoUpdated(UserInfoData data)
    {
        if (data == UserInfoData.LEVEL && !locked)
            enableButton(true);
    }

    /// <summary>
    /// The carousel card starts the same cooldown without calling bindUI, so the button catches up
    /// when the rewards popup closes in the lobby.
    /// </summary>
    void onPopupClosed(PopupId id)
    {
        if (id == PopupId.REWARDS && MainGame.instance.state == GameState.MAIN_LOBBY && !Ready)
            bindUI();
    }

    void ShowCountdown() => _timerText.Text = Utils.convertTimerString(
        UserInfo.instance.Collections.nextWatchToEarnDateTime, showDaysOnly: true, useUTC: true, showEmptyMinutes: true);
}
