namespace Pendrake.Game.Events.Challenges.Screens;

/// <summary>Pays one badge level of a challenge: the level's badge flies into its place, then the reward counts up.</summary>
public sealed partial class TimeChallengeRewardPopup : RewardPopup
{
    internal static readonly PopupDeclaration RewardDeclaration = new(PopupId.TIMED_CHALLENGE_REWARDS, Build)
    {
        destroyOnClose = true,
        opener = PopupOpener.Of<TimedChallengeContext>(challenge => open(challenge, 25_000, 10, null, null)),
        sample = SampleChallenge,
    };

    const string AppearSound = "RewardAppear";
    const string SummarySound = "RewardSummaryDialog";
    const float SummarySoundDelay = 0.5f;

    internal readonly List<Image> _rankImages = [];
    CanvasGroup _mainpanelCanvasGroup = null!;
    internal Image _floatingBadgeLevelImage = null!;
    Node _loadingIndicator = null!;
    Image _badgeImage = null!;
    Label _goalText = null!;
    Image? _currentBadgeLevelImage;
    Tween? armTimer;
    Action? closeCallback;
    bool listening;

    public float _fadeInTime { get; init; } = 0.3f;
    public float _lingerTime { get; init; } = 0.7f;
    public float _scaleDownTime { get; init; } = 0.5f;

    /// <summary>The level being paid: the record's collected levels before this one.</summary>
    public int shownLevel { get; private set; }

    public static void open(
        TimedChallengeContext challenge, ulong coinAmount, int vipAmount, Action? onParticlesComplete, Action? onClose) =>
        PopupManager.instance.openPopup<TimeChallengeRewardPopup>(PopupId.TIMED_CHALLENGE_REWARDS, popup =>
        {
            popup.initialize(challenge, onParticlesComplete, onClose);
            popup.show(true, () => popup.rewardPanel.open(
                (long)Math.Min(coinAmount, long.MaxValue), vipAmount, popup.particlesComplete, popup.close));
        });

    /// <remarks>
    /// The payout is armed when the badge has lingered, but the close step is kept at once: a popup that takes this one's
    /// place before then still hands the chain on, and the level stays unpaid for the next time.
    /// </remarks>
    public void initialize(TimedChallengeContext challenge, Action? onParticlesComplete, Action? onClose)
    {
        closeCallback += onClose;
        ListenForTheClose();
        // The amounts come with the panel's count, once the badge has landed.
        rewardPanel._coinAmountText?.Node.Active = false;
        rewardPanel._vipAmountText?.Node.Active = false;
        armTimer?.Cancel();
        armTimer = Utils.setTimeout(this, _fadeInTime + _lingerTime, () => base.initialize(onParticlesComplete, null));
        // Opened alone, as on a bench, it shows the first level.
        var record = TimedChallengeManager.existing?.getOrCreateProgressById(challenge.Id) ?? new TimedChallengeProgressContext();
        shownLevel = Math.Clamp((int)record.c, 0, _rankImages.Count - 1);
        var goal = challenge.getGoalByLevel(shownLevel);
        ChallengeFaces.ShowLevels(_rankImages, goal?.eventName);
        foreach (var (i, rank) in _rankImages.Index())
        {
            ChallengeFaces.Light(rank, reached: i <= shownLevel);
            rank.Node.Active = i != shownLevel;
        }
        _currentBadgeLevelImage = _rankImages[shownLevel];
        _floatingBadgeLevelImage.Sprite = _currentBadgeLevelImage.Sprite;
        new BadgeSlot(_badgeImage, _loadingIndicator).Request(challenge.badgeUrl);
        SoundManager.existing?.playMachineSound(AppearSound);
        Utils.setTimeout(this, SummarySoundDelay, () => SoundManager.existing?.playMachineSound(SummarySound));
        _goalText.Text = ChallengeFaces.GoalLine(goal);
    }

    public override void show(bool shouldShow, Action? onComplete = null)
    {
        if (!shouldShow)
        {
            base.show(false, onComplete);
            return;
        }
        fade(true, null, _fadeInTime);
        mainPanel.UniformScale = 1;
        _mainpanelCanvasGroup.Alpha = 0;
        var target = _currentBadgeLevelImage?.Node ?? _rankImages[0].Node;
        (_floatingBadgeLevelImage.Node.Position, _floatingBadgeLevelImage.Node.Size) = (FloatingStart, FloatingStartSize);
        var settled = _fadeInTime + _lingerTime;
        animated(Tween.Alpha(_mainpanelCanvasGroup, 1, _scaleDownTime).Delay(settled));
        animated(Tween.Move(_floatingBadgeLevelImage, RankPosition(target), _scaleDownTime).Delay(settled)
            .Ease(Easing.InOutSine));
        animated(Tween.Size(_floatingBadgeLevelImage, new Vector2(RankSize), _scaleDownTime).Delay(settled)
            .Ease(Easing.InOutSine));
        animated(Tween.After(this, settled + _scaleDownTime, onComplete));
    }

    /// <summary>
    /// A popup on its way out arms no payout: armed during the hide, it would pay without showing the reward and lock the
    /// close that the hide ends with, leaving the popup on the screen, unseen, for good.
    /// </summary>
    protected override void OnHideStarted() => armTimer?.Cancel();

    /// <summary>Runs the close step once the popup has left the screen, whatever closed it.</summary>
    void ListenForTheClose()
    {
        if (listening)
            return;
        listening = true;
        PopupManager.instance.PopupClosedEvent.Subscribe(this, id =>
        {
            if (id == PopupId.TIMED_CHALLENGE_REWARDS && state == PopupState.Closed)
                Utils.runOnce(ref closeCallback);
        });
    }

    static object? SampleChallenge() => new TimedChallengeContext
    {
        id = "sample",
        displayName = "Spin Master",
        goals = [new GoalContext { eventName = "spin_count", displayTitle = "Spin {0} times", quantity = 50 }],
    };
}
