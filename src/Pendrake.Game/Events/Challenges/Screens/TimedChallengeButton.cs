/*
 * Runs the lobby button that opens the timed challenges, or tells the player the level needed
 * while they are locked. Bind picks the display challenge from the manager, and a routine then
 * fades between its countdown and the fixed word CHALLENGES. Manager events, level changes and the
 * end of the countdown bring the state up to date. The routine runs only while there is a display
 * challenge, and bind stops it when there is none.
 */
namespace Pendrake.Game.Events.Challenges.Screens;

/// <summary>The lobby's way to the timed challenges: it shows the display challenge's time left, in turn with its name.</summary>
public sealed partial class TimedChallengeButton : Component
{
    internal const string LockFormat = "Unlock at lvl. {0}";
    internal const string LockedMessage =
        "Complete challenges for extra rewards! Challenges will become available when you reach level {0}.  Keep playing to level up!";

    const float HoldSeconds = 5;
    const float FadeSeconds = 0.3f;

    readonly OncePerSecond timerTick = new();
    Node _lock = null!;
    Label _lockText = null!;
    Label _timerText = null!;
    Label _altText = null!;
    CanvasGroup _timerTextCanvasGroup = null!;
    CanvasGroup _altTextCanvasGroup = null!;
    Routine? fader;
    /// <summary>
    /// Stays true from StartFader until StopFader, so OnEnabled can tell a fader that ended by
    /// itself from one that was stopped on purpose.
    /// </summary>
    bool hadFader;

    public TimedChallengeContext? displayChallenge { get; private set; }

    /// <summary>
    /// False when there is no manager, so the button then counts as unlocked.
    /// </summary>
    public bool locked => TimedChallengeManager.existing?.locked == true;

    public void onClick()
    {
        if (!locked)
            TimedChallengePopup.open();
        else
            NotificationManager.instance.queueNotification(
                new Notification(string.Format(LockedMessage, TimedChallengeManager.LEVEL_LOCK)));
    }

    /// <summary>Called on every frame; works once a second.</summary>
    public void onTimerUpdate()
    {
        if (!timerTick.Tick())
            return;
        // Covers both no challenge and a challenge without an end: neither has a countdown to
        // show.
        if (displayChallenge?.endDateTime is not { } end)
        {
            _timerText.Node.Active = false;
            return;
        }
        _timerText.Text = ChallengeFaces.Countdown(end, TimedChallengeProgressDisplay.TimerFormat, upperCase: true);
        if (Clock.UtcNow <= end)
            return;
        // Past the end, the manager checks its challenges first, so that the bind after it looks
        // in the updated list.
        TimedChallengeManager.instance.checkActiveChallenges(true);
        bind();
    }

    protected override void OnFirstFrame()
    {
        if (TimedChallengeManager.existing is { } manager)
        {
            manager.InitEvent.Subscribe(this, bind);
            manager.DisplayChallengeChangedEvent.Subscribe(this, _ => bind());
        }
        UserInfo.instance.UserInfoUpdatedEvent.Subscribe(this, field =>
        {
            // Other user fields cannot change the lock, so they are passed over.
            if (field is UserInfoData.LEVEL or UserInfoData.ALL)
                bindLock();
        });
        bindLock();
        bind();
        StartFader();
    }

    protected override void OnEnabled()
    {
        // Starts the fades again only if they were running before and the routine has since gone
        // or finished.
        if (hadFader && fader is null or { IsDone: true })
            StartFader();
    }

    protected override void OnDestroyed() => StopFader();

    void bindLock()
    {
        _lock.Active = locked;
        _lockText.Text = string.Format(LockFormat, TimedChallengeManager.LEVEL_LOCK);
    }

    void bind()
    {
        _altText.Node.Active = true;
        var manager = TimedChallengeManager.existing;
        // Gives null when there is no manager or when the current display id matches no active
        // challenge.
        displayChallenge = manager?.activeChallenges.Find(challenge => challenge.Id == manager.currentDisplayId);
        if (displayChallenge is null)
        {
            _timerText.Node.Active = false;
            // With nothing to count down, the alphas are set by hand, as the fader may have
            // stopped with the fixed word faded out.
            StopFader();
            (_timerTextCanvasGroup.Alpha, _altTextCanvasGroup.Alpha) = (0, 1);
            return;
        }
        _timerText.Node.Active = true;
        if (displayChallenge.endDateTime is { } end)
            _timerText.Text = ChallengeFaces.Countdown(end, TimedChallengeProgressDisplay.TimerFormat, upperCase: true);
        // The "or" belongs to the pattern, so this reads: no running fader, and the node is
        // active. A fader already running is left alone, and its rhythm is kept.
        if (fader is null or { IsDone: true } && Node.ActiveInTree)
            StartFader();
    }

    void StartFader()
    {
        if (displayChallenge is null || !Node.ActiveInTree)
            return;
        hadFader = true;
        fader = StartRoutine(Fade());
    }

    void StopFader()
    {
        StopRoutine(fader);
        fader = null;
        hadFader = false;
    }

    IEnumerator Fade()
    {
        (_timerTextCanvasGroup.Alpha, _altTextCanvasGroup.Alpha) = (1, 0);
        // One round takes 5 + 0.3 + 5 + 0.3 = 10.6 seconds and goes on until the routine is
        // stopped.
        while (true)
        {
            yield return Wait.Seconds(HoldSeconds);
            Swap(_timerTextCanvasGroup, _altTextCanvasGroup);
            yield return Wait.Seconds(FadeSeconds);
            yield return Wait.Seconds(HoldSeconds);
            Swap(_altTextCanvasGroup, _timerTextCanvasGroup);
            yield return Wait.Seconds(FadeSeconds);
        }
    }

    static void Swap(CanvasGroup leaving, CanvasGroup coming)
    {
        // The two fades follow each other, 0.3 seconds out and then 0.3 in, so the labels never
        // overlap. Fade waits only for the first half, so the incoming label is fully visible for
        // about 4.7 of its 5 seconds.
        leaving.fadeTo(0, FadeSeconds);
        coming.fadeTo(1, FadeSeconds, delay: FadeSeconds);
    }
}
