/*
 * Fills one challenge card and handles its buttons. The popup calls init with a challenge, which
 * looks up the progress record and the target machines and then calls bind. Bind shows either the
 * running progress or, when a level's reward is waiting, the collect state. A once-a-second
 * countdown makes the popup lay out its cards again when the challenge ends. PLAY NOW leaves an
 * open game if need be, then picks one of the unlocked target machines.
 */
namespace Pendrake.Game.Events.Challenges.Screens;

/// <summary>One challenge on its page of the list: its badge, its goal and reward, its progress, and the way to its machines.</summary>
public sealed partial class TimedChallengeDisplayItem : Component
{
    internal const string RewardFormat = "+{0} Credits!";
    internal const string ProgressFormat = "{0} / {1}";
    internal const string SpinningMessage = "Cannot Go to Machine While Game is Playing";
    internal const string NoMachineMessage = "Machine not available!";
    internal const string AlreadyPlayingMessage = "Timed Challenge Machine Is Already Playing";

    /// <summary>A longer description of the target machines is cut, and told whole by the info button.</summary>
    internal const int LongestGameText = 25;

    /// <summary>
    /// A text of 25 characters is shown whole; one of 26 or more becomes 23 plus three dots, 26 in
    /// all.
    /// </summary>
    const int CutGameText = 23;
    const float CompletedGrowth = 2;
    const float CompletedSeconds = 1;
    const float UnreachedLevelScale = 0.9f;
    /// <summary>
    /// After this delay, if the game is still open, the move to the lobby is taken as not having
    /// happened and its flag is cleared.
    /// </summary>
    const float BackInLobbySeconds = 1;
    const float UnlocksPlaySeconds = 5;
    const float ScrollToMachineSeconds = 2;

    readonly OncePerSecond timeLeftTick = new();
    readonly List<Image> _badgeLevelImages = [];
    TimedChallengePopup _challengePopup = null!;
    UpdateComponent _timeLeftUpdateComponent = null!;
    Node _loadingIndicator = null!;
    Node _progressBar = null!;
    Node _completedText = null!;
    Node? _collectButton;
    Node _gameLabel = null!;
    Node _betLabel = null!;
    Node _timeLeftLabel = null!;
    Node _goToMachineButton = null!;
    Node _machinesInfoButton = null!;
    Notif _machinesInfoNotif = null!;
    Label _challengeNameText = null!;
    Label _rewardText = null!;
    Label _goalText = null!;
    Label _gameText = null!;
    Label _minBetText = null!;
    Label _timeLeftText = null!;
    Label _progressText = null!;
    Image _badgeImage = null!;
    Image _progressFillImage = null!;
    /// <summary>
    /// Made on the first bind and then reused for later requests.
    /// </summary>
    BadgeSlot? badge;
    /// <summary>
    /// The manager's material at the last change. It is compared in place of the image's own, which
    /// comes from FillFor.
    /// </summary>
    Material? sourceMaterial;
    List<MachineContext> _challengeMachines = [];

    public TimedChallengeContext? challenge { get; private set; }
    public TimedChallengeProgressContext? progress { get; private set; }

    /// <summary>
    /// Cards are reused, so this resets what an earlier challenge may have left: the countdown may
    /// be switched off and the old badge still showing. It must finish that before bind, which
    /// shows some of these parts again.
    /// </summary>
    public void init(TimedChallengeContext shown)
    {
        challenge = shown;
        progress = TimedChallengeManager.instance.getOrCreateProgressById(shown.Id);
        // Looked up here and not in bind, so the list stays as it was when the card was given its
        // challenge.
        _challengeMachines = [.. DownloadManager.instance.machines.Values.Where(machine => shown.targets.Contains(machine.name))];
        _timeLeftUpdateComponent.Enabled = true;
        _loadingIndicator.Active = true;
        _badgeImage.Node.Active = _goToMachineButton.Active = _machinesInfoButton.Active = false;
        bind();
    }

    public void bind()
    {
        // Does nothing until init has set both.
        if (challenge is not { } shown || progress is not { } record)
            return;
        // Goals have levels 0 to 2, so a finished record with bl 3 still shows goal 2. The stars
        // below use the uncapped number: bl 1 lights the first star, bl 3 all three.
        var level = Math.Min((int)record.bl, 2);
        var goal = shown.getGoalByLevel(level);
        ChallengeFaces.ShowLevels(_badgeLevelImages, goal?.eventName);
        foreach (var (i, image) in _badgeLevelImages.Index())
            ChallengeFaces.Light(image, reached: i < (int)record.bl, UnreachedLevelScale);
        _challengeNameText.Text = shown.displayName;
        _rewardText.Text = string.Format(RewardFormat, ChallengeFaces.Amount(shown.getRewardAmount(level, RewardContext.RewardType.COINS)));
        _goalText.Text = ChallengeFaces.GoalLine(goal);
        if (!record.pendingCollect)
            BindProgress(shown, record, goal);
        else
            BindCollect(record);
        (badge ??= new BadgeSlot(_badgeImage, _loadingIndicator)).Request(shown.badgeUrl);
    }

    /// <summary>Called on every frame; works once a second.</summary>
    public void onTimeLeftUpdate()
    {
        if (!timeLeftTick.Tick())
            return;
        if (challenge?.endDateTime is not { } end)
        {
            // Without an end there is nothing to count, so the updates stop until the next init.
            _timeLeftUpdateComponent.Enabled = false;
            return;
        }
        _timeLeftText.Text = ChallengeFaces.Countdown(end);
        if (Clock.UtcNow <= end)
            return;
        TimedChallengeManager.instance.checkActiveChallenges(true);
        // This may give this very card another challenge or hide it, so nothing that relies on the
        // old one may follow.
        _challengePopup.updateDisplayItems();
    }

    public void onGoToMachineClicked()
    {
        if (SlotGame.existing?.spinning == true)
        {
            Toast(SpinningMessage);
            return;
        }
        // A new list, so GoToOneOf can remove from it without touching _challengeMachines.
        var available = _challengeMachines.Where(machine => !machine.isLevelLocked && !machine.isTierLocked).ToList();
        var open = SlotGame.existing?.CurrentMachineContext;
        var lobby = MainLobby.instance;
        // In a game, the player goes back to the lobby first, unless the one available machine is
        // the one already open. In that case GoToOneOf only shows a toast.
        if (MainGame.instance.state == GameState.IN_GAME && !(available is [var only] && only.displayName == open?.displayName))
        {
            lobby.MovingFromTimedChallenge = true;
            lobby.LoadUpUnlockedLobbyCards();
            // Read after the cards are loaded and before the lobby button is pressed, so the
            // choice below rests on the state before leaving.
            var unlocksPending = lobby.MachinesAreUnlocked;
            TopNav.Instance?.onLobbyButtonClicked();
            Utils.setTimeout(lobby, BackInLobbySeconds, () =>
            {
                if (MainGame.instance.state == GameState.IN_GAME)
                    lobby.MovingFromTimedChallenge = false;
            });
            // With unlocked cards waiting, no machine is chosen now. The list opens again after 5
            // seconds instead, and naming this challenge as the display one makes it open on the
            // same page.
            if (unlocksPending)
            {
                // Captured now, as a reused card may hold another challenge by the time the timer
                // fires.
                var shown = challenge;
                Utils.setTimeout(TimedChallengeManager.instance, UnlocksPlaySeconds, () =>
                {
                    if (shown is not null)
                        TimedChallengeManager.existing?.setCurrentDisplayChallenge(shown.Id);
                    TimedChallengePopup.open();
                });
                _challengePopup.close();
                return;
            }
        }
        // The open machine was read before leaving for the lobby, so GoToOneOf can still avoid it.
        Utils.setTimeout(lobby, 0, () => GoToOneOf(available, open));
        _challengePopup.close();
    }

    public void onMachinesInfoClicked() => _machinesInfoNotif.show(challenge?.displayTarget);

    public void onCollectClicked()
    {
        if (challenge is { } shown)
            TimedChallengeManager.instance.collectChallengeReward(shown);
    }

    /// <summary>
    /// Picks a machine at random and scrolls the lobby to it. Both early exits clear
    /// MovingFromTimedChallenge, since no move follows.
    /// </summary>
    static void GoToOneOf(List<MachineContext> candidates, MachineContext? open)
    {
        var lobby = MainLobby.instance;
        if (candidates.Count == 0)
        {
            NotificationManager.instance.queueNotification(new Notification(NoMachineMessage));
            lobby.MovingFromTimedChallenge = false;
            return;
        }
        // With a choice, the machine just played is dropped: of two, only the other is left. At
        // least one remains, so the random pick below has something to choose from.
        if (candidates.Count > 1 && open is not null)
            candidates.Remove(open);
        if (candidates is [var only] && only.displayName == open?.displayName && MainGame.instance.state != GameState.MAIN_LOBBY)
        {
            Toast(AlreadyPlayingMessage);
            lobby.MovingFromTimedChallenge = false;
            return;
        }
        var chosen = candidates[Rng.Range(0, candidates.Count)];
        // The card is pressed once its loader is handed back; a card of another type is ignored.
        lobby.scrollToMachine(chosen, ScrollToMachineSeconds, loader => (loader.lobbyCard as MachineLobbyCard)?.onOutsideMainLobbyClick());
    }

    /// <summary>Takes the place of the toast on the screen.</summary>
    static void Toast(string message)
    {
        NotificationManager.instance.closeCurrentNotification();
        NotificationManager.instance.queueNotification(new Notification(message));
    }

    void BindProgress(TimedChallengeContext shown, TimedChallengeProgressContext record, GoalContext? goal)
    {
        var target = shown.displayTarget;
        // The info button appears only when the text is cut, as it would otherwise repeat what is
        // shown.
        var cut = target.Length > LongestGameText;
        _gameText.Text = cut ? target[..CutGameText] + "..." : target;
        _machinesInfoButton.Active = cut;
        _minBetText.Text = ChallengeFaces.Amount(goal?.MinBet ?? 0);
        _progressText.Text = string.Format(ProgressFormat, ChallengeFaces.Amount(record.p), ChallengeFaces.Amount(goal?.quantity ?? 0));
        var material = TimedChallengeManager.instance.getProgressBarMaterial(goal?.eventName ?? "");
        // The fill's material is replaced only when the manager's material for the event changes,
        // so a rebind for the same event just moves the fill amount.
        if (_progressFillImage.Material is null || material != sourceMaterial)
        {
            sourceMaterial = material;
            _progressFillImage.Material = ChallengeFaces.FillFor(goal?.eventName);
        }
        _progressFillImage.Material.SetFloat(FillMaterial.FillAmount, record.progressPercentage);
        _progressBar.Active = true;
        _completedText.Active = false;
        // Undoes what BindCollect shows, as the same card can go from one state to the other.
        _collectButton?.Active = false;
        _gameLabel.Active = _betLabel.Active = _timeLeftLabel.Active = true;
        _goToMachineButton.Active = shown.targets.Length > 0;
    }

    void BindCollect(TimedChallengeProgressContext record)
    {
        _progressBar.Active = false;
        // A reward can wait after a level that is not the last; then only COLLECT shows, without
        // COMPLETED!.
        _completedText.Active = record.isComplete;
        if (record.isComplete)
        {
            // A bind during the animation would leave two tweens on one scale, so the old one is
            // cancelled and the text starts again from double size, settling at 1 within a second.
            Tween.CancelAll(_completedText);
            _completedText.UniformScale = CompletedGrowth;
            Tween.Scale(_completedText, 1, CompletedSeconds).Ease(Easing.OutElastic);
        }
        _collectButton?.Active = true;
        _gameLabel.Active = _betLabel.Active = _timeLeftLabel.Active = false;
    }
}
