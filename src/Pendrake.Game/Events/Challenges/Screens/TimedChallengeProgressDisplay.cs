/*
 * Binds the bar over the machine to the manager's display challenge. On the first frame, or once a
 * later player update brings the level up to LEVEL_LOCK, initialize subscribes to the manager and
 * to the slot game if there is one. From then on the manager's events and the end of the countdown
 * lead to bind, which looks the challenge up afresh and sets displayChallenge and progress
 * together before it refreshes the fill, the notice and the timer. A bet change refreshes the
 * notice alone. Build has to assign the nodes before the first frame, which already uses _body.
 */
namespace Pendrake.Game.Events.Challenges.Screens;

/// <summary>The display challenge's bar over the machine: its progress, the time it has left, and a word when the bet is too low.</summary>
public sealed partial class TimedChallengeProgressDisplay : Component
{
    internal const string RaiseBetFormat = "Raise your bet to {0}";
    internal const string TimerFormat = "{0} LEFT";

    const float BarSeconds = 0.5f;

    /// <summary>The manager's bars, in the order of its materials.</summary>
    static readonly string[] BarKinds = ["spin_and_win_count", "win_amount", "spin_count"];

    readonly OncePerSecond timerTick = new();
    readonly List<Material> materials = [];
    SlotGame? _slotGame;
    Image _progressFillImage = null!;
    Node _betNotMetNotif = null!;
    Label _betNotMetText = null!;
    Label _timerText = null!;
    Node _body = null!;
    Tween? barTween;
    bool initialized;

    public TimedChallengeContext? displayChallenge { get; private set; }
    public TimedChallengeProgressContext? progress { get; private set; }

    /// <summary>Whether the bar is on the screen.</summary>
    public bool showing => _body.Active;

    internal float FillAmount => _progressFillImage.Material?.GetFloat(FillMaterial.FillAmount) ?? 0;

    public void onClick() => TimedChallengePopup.open();

    /// <summary>Called on every frame; works once a second.</summary>
    public void onTimerUpdate()
    {
        // A challenge without an end stops here, so its timer text is not touched and no expiry is
        // checked.
        if (!initialized || !timerTick.Tick() || displayChallenge?.endDateTime is not { } end)
            return;
        _timerText.Text = ChallengeFaces.Countdown(end, TimerFormat, upperCase: true);
        if (Clock.UtcNow <= end)
            return;
        // The active list has to be rebuilt first, because bind only looks up the current display
        // id in that list.
        TimedChallengeManager.instance.checkActiveChallenges(true);
        bind(instant: false);
    }

    protected override void OnFirstFrame()
    {
        _body.Active = false;
        if (UserInfo.instance.Level >= TimedChallengeManager.LEVEL_LOCK)
        {
            initialize();
            return;
        }
        UserInfo.instance.UserInfoUpdatedEvent.Subscribe(OnPlayerUpdated);
        // Covers a bar destroyed while the player is still below the level, when initialize has
        // not removed the handler.
        WhenDestroyed(() => UserInfo.instance.UserInfoUpdatedEvent.Unsubscribe(OnPlayerUpdated));
    }

    void OnPlayerUpdated(UserInfoData field)
    {
        if (field is UserInfoData.LEVEL or UserInfoData.ALL && UserInfo.instance.Level >= TimedChallengeManager.LEVEL_LOCK)
            initialize();
    }

    void initialize()
    {
        // Without a manager nothing changes and the flag stays false; once set, it keeps a second
        // call from subscribing twice.
        if (initialized || TimedChallengeManager.existing is not { } manager)
            return;
        initialized = true;
        UserInfo.instance.UserInfoUpdatedEvent.Unsubscribe(OnPlayerUpdated);
        _slotGame ??= SlotGame.existing;
        _slotGame?.BetChangedEvent.Subscribe(this, OnBetChanged);
        manager.InitEvent.Subscribe(this, () => bind(instant: true));
        manager.DisplayChallengeChangedEvent.Subscribe(this, _ => bind(instant: true));
        manager.ChallengeProgressEvent.Subscribe(this, OnProgress);
        // Has to come before the first bind: with an empty list the clamp there would get an upper
        // bound of -1 and throw.
        materials.AddRange(BarKinds.Select(ChallengeFaces.FillFor));
        bind(instant: true);
    }

    /// <summary>Shows the display challenge, or hides the bar when there is none.</summary>
    void bind(bool instant)
    {
        var manager = TimedChallengeManager.instance;
        displayChallenge = manager.activeChallenges.Find(challenge => challenge.Id == manager.currentDisplayId);
        _body.Active = displayChallenge is not null;
        if (displayChallenge is not { } shown)
        {
            progress = null;
            return;
        }
        progress = shown.progress;
        // Assigned before setBar, which writes to the image's material. The clamp keeps a level
        // beyond the list on its last entry, so 3 becomes 2.
        _progressFillImage.Material = materials[Math.Clamp((int)progress.bl, 0, materials.Count - 1)];
        setBar(progress.progressPercentage, instant);
        OnBetChanged(_slotGame?.CurrentBet ?? 0);
        if (shown.endDateTime is { } end)
            _timerText.Text = ChallengeFaces.Countdown(end, TimerFormat, upperCase: true);
    }

    void setBar(float value, bool instant)
    {
        // A tween still running would go on writing its own amounts over the new value.
        barTween?.Cancel();
        var material = _progressFillImage.Material!;
        if (instant)
        {
            material.SetFloat(FillMaterial.FillAmount, value);
            return;
        }
        barTween = Tween.Value(this, material.GetFloat(FillMaterial.FillAmount), value, BarSeconds,
            amount => material.SetFloat(FillMaterial.FillAmount, amount));
    }

    void OnProgress(string id)
    {
        if (displayChallenge?.Id == id)
            bind(instant: false);
    }

    void OnBetChanged(ulong bet)
    {
        // Without a challenge the chain stops before progress is read, and least is 0. With a
        // MinBet of 500, a bet of 200 shows the notice and a bet of 500 hides it.
        var least = displayChallenge?.getGoalByLevel((int)progress!.bl)?.MinBet ?? 0;
        _betNotMetNotif.Active = displayChallenge is not null && bet < least;
        if (_betNotMetNotif.Active)
            _betNotMetText.Text = string.Format(RaiseBetFormat, ChallengeFaces.Amount(least));
    }
}
