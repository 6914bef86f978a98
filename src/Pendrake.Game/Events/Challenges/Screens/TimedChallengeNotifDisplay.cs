namespace Pendrake.Game.Events.Challenges.Screens;

/// <summary>The toast that tells how far a challenge has come, and leads to the list of challenges.</summary>
public sealed partial class TimedChallengeNotifDisplay : NotificationDisplay
{
    internal const string NameFormat = "'{0}' Challenge";
    internal const string CompletionFormat = "{0}% Completed";
    internal const string TimerFormat = "Only {0} Left!";

    readonly OncePerSecond timerTick = new();
    Image _badgeImage = null!;
    Node _loadingIndicator = null!;
    Label _challengeNameText = null!;
    Label _completionText = null!;
    Label _timerText = null!;

    bool leaving;

    public TimedChallengeContext? challenge { get; private set; }

    public override void init(Notification notification)
    {
        var shown = challenge = ((TimedChallengeNotification)notification).challenge;
        _challengeNameText.Text = string.Format(NameFormat, shown.displayName);
        var percent = TimedChallengeManager.existing?.getOrCreateProgressById(shown.Id).progressPercentage ?? 0;
        _completionText.Text = string.Format(CompletionFormat, $"{percent * 100:n0}");
        new BadgeSlot(_badgeImage, _loadingIndicator).Request(shown.badgeUrl);
        _timerText.Node.Active = true;
        ShowTimer();
    }

    /// <summary>Called on every frame; works once a second.</summary>
    public void onTimerUpdate()
    {
        if (timerTick.Tick())
            ShowTimer();
    }

    public override void close(Action? onComplete = null)
    {
        leaving = true;
        base.close(onComplete);
    }

    /// <summary>
    /// The spin that brings this toast often brings a reward popup too, a moment later: the toast then moves down, clear of
    /// the popup's title.
    /// </summary>
    protected override void OnFirstFrame() => PopupManager.instance.PopupOpenedEvent.Subscribe(this, _ =>
    {
        if (leaving || showPosition.Y > 0)
            return;
        keepClearOfPopupBanners();
        show();
    });

    public void onMoreInfoClicked()
    {
        NotificationManager.instance.closeCurrentNotification();
        TimedChallengePopup.open();
    }

    void ShowTimer()
    {
        var end = challenge?.endDateTime;
        _timerText.Node.Active = end is not null;
        if (end is { } until)
            _timerText.Text = ChallengeFaces.Countdown(until, TimerFormat);
    }
}
