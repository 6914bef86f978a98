/*
 * Switches the lobby's hourly bonus between a collect button, a countdown, and a countdown with a
 * rating offer. BindUI derives the whole view afresh from the player; it runs on the first frame,
 * on entering the lobby, on a COLLECT update, when a popup closes and after a collect. OnUpdate
 * adds a check once per second, which rebinds while the bonus is ready and otherwise refreshes
 * just the timer texts.
 */
namespace Pendrake.Game.Commerce.Rewards.Bonuses;

/// <summary>The lobby bar's free coins: a button once an hour, and a countdown in between.</summary>
public sealed partial class HourlyBonusButton : Component
{
    const string Bounce = "HourlyBonusBounce";
    const string Idle = "HourlyBonusIdle";
    const int CollectsBetweenRatingOffers = 10;

    readonly OncePerSecond oncePerSecond = new();
    Node _collectPanel = null!;
    Node _reviewPanel = null!;
    Node _readyPanel = null!;
    Node _notReadyPanel = null!;
    Node _coinPlosionPoint = null!;
    ClipPlayer _animator = null!;
    Label _timerTextCollect = null!;
    Label _timerTextReview = null!;
    Label _coinAmountText = null!;

    static UserInfo Player => UserInfo.instance;

    public void onCollectClick()
    {
        // The view is only as fresh as the last BindUI, so readiness is asked again before
        // anything is paid.
        if (!Player.collectReady)
            return;
        SoundManager.instance.playLobbySound(LobbySound.CLICK);
        Player.collectBonus();
        TopNav.Instance?.ShowCoinPlosion(_coinPlosionPoint, Player.BaseHourlyBonusValue);
        // Clears the snooze when the collect count is a multiple of 10, such as 10 or 20. This has
        // to precede BindUI, which asks whether to offer the rating.
        if (Player.Collects % CollectsBetweenRatingOffers == 0)
            Prefs.SetInt(UserInfo.AppRateSnoozedKey, 0);
        BindUI();
    }

    public void onReviewClick() => RatePopup.Open();

    protected override void OnFirstFrame()
    {
        MainGame.instance.StateChangedEvent.Subscribe(this, OnStateChanged);
        Player.UserInfoUpdatedEvent.Subscribe(this, data =>
        {
            if (data == UserInfoData.COLLECT)
                BindUI();
        });
        PopupManager.instance.PopupClosedEvent.Subscribe(this, _ => BindUI());
        BindUI();
    }

    protected override void OnUpdate()
    {
        if (!oncePerSecond.Tick())
            return;
        // This makes the countdown give way to the button: the first tick that finds the bonus
        // ready rebinds the view.
        if (Player.collectReady)
            BindUI();
        else
            ShowCountdown();
    }

    void OnStateChanged(GameState oldState, GameState newState)
    {
        // Entering a game brings back the collect panel in place of the rating offer; a later
        // BindUI decides afresh.
        if (newState == GameState.MAIN_LOBBY)
            BindUI();
        else if (newState == GameState.IN_GAME)
            ShowReview(false);
    }

    void BindUI()
    {
        var ready = Player.collectReady;
        ShowReview(!ready && Player.GetShouldShowAppRate());
        (_readyPanel.Active, _notReadyPanel.Active) = (ready, !ready);
        _coinAmountText.Text = $"{Player.BaseHourlyBonusValue} CREDITS";
        ShowCountdown();

        var movement = ready ? Bounce : Idle;
        // BindUI runs every second while the bonus is ready, but the bounce lasts 1.4, so playing
        // it again each time would cut it short.
        if (Node.ActiveInTree && _animator.Playing != movement)
            _animator.Play(movement, loop: true);
    }

    void ShowReview(bool shown) => (_collectPanel.Active, _reviewPanel.Active) = (!shown, shown);

    void ShowCountdown() => _timerTextCollect.Text = _timerTextReview.Text =
        Utils.convertTimerString(Player.nextCollectDateTime, showDaysOnly: false, useUTC: true, showEmptyMinutes: true);
}
