using System.Globalization;
using Pendrake.Game.Events.Hub;

namespace Pendrake.Game.Events.RazaVivUzoraru;

/// <summary>
/// The event's content inside the hub: its intro, the opening of the charm pouches that spins earned, the milestone being filled
/// and the chest that a full milestone pays.
/// </summary>
public sealed partial class RazaVivUzoraruEvent
{
    public enum State { NONE = -1, INTRO_DISPLAY, ITEMS_NEED_OPENING, MILESTONE_VIEW, CHEST_AWARDING, CHEST_DIALOG }

    public const float CREDIT_ROLL_UP = 1.5f;
    public const float TAP_TO_CLOSE_DELAY_SECONDS = 1.0f;

    /// <summary>The name of the event's background music in its sound table.</summary>
    public const string BackgroundMusic = "RAZAVIVUZORARU_BG_MUSIC";

    const float CoinBurstDelaySeconds = 0.25f;

    State _state = State.NONE;
    RazaVivUzoraruPayloadContext? _payloadContext;
    RazaVivUzoraruProgressContext? _progressContext;
    long _containersOpenedThisRound;
    float _previousPercentage;
    bool _openingClicked;
    bool _milestoneRewardClicked;
    bool _chestRewardClicked;
    DateTime? _expirationDateTime;
    Sprite? _itemCollectable;
    Action? _showEventOnClose;
    readonly OncePerSecond countdownSecond = new();

    public State state => _state;

    /// <summary>The next milestone view fills its bar from where it stood before the last opening, instead of at once.</summary>
    public bool cameFromRewardView { get; set; }

    public RazaVivUzoraruPayloadContext? payloadContext => _payloadContext;
    public RazaVivUzoraruProgressContext? progressContext => _progressContext;
    public long availableItems => _progressContext?.items ?? 0;
    public long containersOpenedThisRound => _containersOpenedThisRound;

    /// <summary>The art of the items: the sprite of the payload's first currency, once it has arrived.</summary>
    public Sprite? itemCollectable => _itemCollectable;

    public Image? itemCurrency => _itemPrompt;

    /// <summary>Opens the hub on no event in particular; made once and shared.</summary>
    public Action showEventOnClose => _showEventOnClose ??= () => EventPopup.open(null, false, null);

    public override void init(EventContext eventContext, EventPopup eventPopup, InitState initState)
    {
        base.init(eventContext, eventPopup, InitState.INTRO);
        var progress = eventContext.getProgress<RazaVivUzoraruProgressContext>();
        var payload = eventContext.getPayload<RazaVivUzoraruPayloadContext>();
        gameContainer.Active = false;
        loadingIndicator.Active = true;
        if (payload is null || progress is null || !payload.coversTier(progress.startingVipTier))
        {
            // Without a milestone table for the run's tier nothing here could be shown or claimed.
            Log.Warning($"The event {eventContext.Name} has no milestones for its run, so its content stays closed.");
            return;
        }
        (_progressContext, _payloadContext) = (progress, payload);
        _expirationDateTime = !_payloadContext.hideCarouselTimer && eventContext.activeCondition is { } condition
            ? condition.endDateTime
            : null;
        eventContext.getCurrencyContext(0)?.getCurrencySprite(sprite =>
        {
            if (!this.Exists())
                return;
            _itemCollectable = sprite;
            _dynamicBinder.bindUI(_dependencies);
        });
        bindTemplate();
        showInstructions(_payloadContext.minimumBetToPlay);
        gameContainer.Active = true;
        loadingIndicator.Active = false;
        SoundManager.existing?.loadEventAudio(this);
        SoundManager.existing?.playEventMusic(BackgroundMusic, isBgMusic: true);
        startCountdowns();
        if (initState == InitState.INTRO)
            switchState(State.INTRO_DISPLAY);
        else
            OnIntroAcknowledgeClicked();
    }

    public override void onOpenGameplay(EventContext eventContext, EventPopup eventPopup)
    {
        init(eventContext, eventPopup, InitState.GAMEPLAY);
        OnIntroAcknowledgeClicked();
    }

    /// <summary>Past the intro, closing the hub brings the intro back instead.</summary>
    /// <remarks>A content that could not start has no intro to come back to, and lets the hub close.</remarks>
    public override bool onClosingAfterIntro() => _state is not (State.INTRO_DISPLAY or State.NONE);

    public void switchState(State newState)
    {
        if (newState == _state)
            return;
        _state = newState;
        introDialogueContainer.Active = newState == State.INTRO_DISPLAY;
        gameDialogueContainer.Active = newState != State.INTRO_DISPLAY;
        switch (newState)
        {
            case State.INTRO_DISPLAY:
                _progressContext!.seenIntroPopup = true;
                _eventContext!.saveProgress();
                break;
            case State.ITEMS_NEED_OPENING:
                showUnopenedContainers();
                break;
            case State.MILESTONE_VIEW:
                _openingClicked = false;
                updateMilestoneDisplay(animated: cameFromRewardView);
                cameFromRewardView = false;
                break;
            case State.CHEST_AWARDING:
                startAwardPause();
                break;
        }
    }

    public void OnIntroAcknowledgeClicked()
    {
        if (_progressContext is null)
            return;
        _eventPopup?.toggleHeaderAndColumn(false);
        if (_progressContext.itemContainers > 0)
        {
            cameFromRewardView = true;
            switchState(State.ITEMS_NEED_OPENING);
        }
        else
        {
            switchState(State.MILESTONE_VIEW);
        }
    }

    public void onHelpClick()
    {
        if (_progressContext is null)
            return;
        _eventPopup?.toggleHeaderAndColumn(true);
        switchState(State.INTRO_DISPLAY);
    }

    public void onCloseMessageClick() { }

    /// <summary>Opens every pouch held at once; a second tap while the pouches burst does nothing.</summary>
    public void onItemContainerExplosionClicked()
    {
        if (_openingClicked || _state != State.ITEMS_NEED_OPENING || _progressContext is not { itemContainers: > 0 })
            return;
        _openingClicked = true;
        itemContainerAmountText.Node.Active = false;
        openingTextRef.Node.Active = false;
        explosionContainer.Active = true;
        explosionContainer.Scale = new Vector2(ExplosionStartScale, ExplosionStartScale);
        itemContainer.Active = false;
        explosionHitBox.Active = false;
        SoundManager.existing?.playLobbySound(LobbySound.RAZAVIV_ITEM_OPEN);
        Tween.Scale(explosionContainer, 1, ExplosionGrowSeconds).Ease(Easing.OutBack).OnComplete(() =>
        {
            var gained = openContainers();
            openingTextRef.Text = string.Format(CultureInfo.InvariantCulture, "+{0}", gained);
            openingTextRef.Node.Active = true;
            openingTextRef.Node.UniformScale = 0;
            Tween.Scale(openingTextRef, 1, GainGrowSeconds).Delay(GainDelaySeconds).Ease(Easing.OutBack)
                .OnComplete(finishOpening);
        });
    }

    /// <summary>Offers the chest of a full milestone; nothing while it is not full, or once the last chest is paid.</summary>
    public void onCurrentMilestoneRewardOpenClick()
    {
        if (_milestoneRewardClicked || _state != State.MILESTONE_VIEW || !currentMilestoneIsFull())
            return;
        _milestoneRewardClicked = true;
        cameFromRewardView = true;
        var coins = (ulong)_payloadContext!.milestoneReward(_progressContext!.startingVipTier, _progressContext.currentMilestone);
        setBottomControls(false);
        _currentMilestoneContainer.setActiveRewardView(false);
        _currentMilestoneContainer.setActiveChestDialog(true);
        switchState(State.CHEST_DIALOG);
        SoundManager.existing?.playLobbySound(LobbySound.CHESTPOPUP_ROLLUP);
        _currentMilestoneContainer.rollUpRewardCredits(coins, CREDIT_ROLL_UP);
    }

    /// <summary>Pays the open chest once, and moves on to the next milestone or finishes the event.</summary>
    public void onRewardChestClick()
    {
        if (_chestRewardClicked || _state != State.CHEST_DIALOG || !currentMilestoneIsFull())
            return;
        _chestRewardClicked = true;
        var (payload, progress) = (_payloadContext!, _progressContext!);
        var (milestone, tier) = (progress.currentMilestone, progress.startingVipTier);
        var reward = (ulong)payload.milestoneReward(tier, milestone);
        var requirement = payload.milestoneCurrencyNeeded(tier, milestone);

        progress.addCurrency(EventType.RazaVivUzoraru, (int)Currency.ITEMS, -requirement);
        if (milestone < payload.numberOfMilestones - 1)
            progress.currentMilestone = milestone + 1;
        else
            progress.eventFinished = true;
        UserInfo.instance.Coins += reward;
        logMilestoneComplete(reward, tier, progress);
        Utils.setTimeout(this, CoinBurstDelaySeconds, () => TopNav.Instance?.ShowCoinPlosion(_creditAwardText, reward));

        _eventContext!.saveProgress();
        _eventPopup?.updateTabIndicators();
        _currentMilestoneContainer.setActiveChestDialog(false);
        _currentMilestoneContainer.toggleNormalCharacter(true);
        setBottomControls(true);
        (_milestoneRewardClicked, _chestRewardClicked) = (false, false);
        switchState(State.CHEST_AWARDING);
    }

    /// <summary>The part of the current milestone that the items fill, from 0 to 1.</summary>
    public float currentFillFraction() => Math.Clamp(rawFillFraction(), 0, 1);

    /// <summary>The time left on the two countdowns, once in each second.</summary>
    public void onExpirationTimerUpdate()
    {
        if (!countdownSecond.Tick())
            return;
        var text = _expirationDateTime is { } end ? countdownText(end, Clock.UtcNow) : null;
        if (text is null)
        {
            _expirationTimerUpdate.Enabled = _expirationTimerIntroUpdate.Enabled = false;
            return;
        }
        _expirationTimer.Text = _expirationTimerIntro.Text = text;
    }

    /// <summary>
    /// The time left before an end, as the event's countdowns show it: days and hours from a day on, the clock below that, in
    /// red for the last half hour; null once the end has passed.
    /// </summary>
    public static string? countdownText(DateTime end, DateTime now) => end > now ? EventTimeLeft.Text(end, now) : null;

    float rawFillFraction() =>
        _progressContext is { } progress && _payloadContext is { } payload
            ? (float)progress.items / payload.milestoneCurrencyNeeded(progress.startingVipTier, progress.currentMilestone)
            : 0;

    bool currentMilestoneIsFull() => _progressContext is { eventFinished: false } && currentFillFraction() >= 1;

    void startCountdowns()
    {
        var running = _expirationDateTime is { } end && end > Clock.UtcNow;
        timerObject.Active = running;
        introTimerObject.Active = running;
        _expirationTimerUpdate.Enabled = _expirationTimerIntroUpdate.Enabled = running;
        if (running)
            onExpirationTimerUpdate();
    }

    void showInstructions(int minimumBet)
    {
        introInstructions.Text =
            $"Spin at <color=yellow>{minimumBet:n0}</color> or more in any machine to earn <color=yellow>charm pouches</color>.\n"
            + "Open them here for <color=yellow>moon charms</color>, and fill each moon to win a chest of coins!";
        instructionsText.Text = $"Spin <color=yellow>{minimumBet:n0}+</color> to earn pouches";
    }

    void showUnopenedContainers()
    {
        openingContainer.Active = true;
        openingTextRef.Node.Active = true;
        openingTextRef.Node.UniformScale = 1;
        openingTextRef.Text = string.Format(CultureInfo.InvariantCulture, "x{0}", _progressContext!.itemContainers);
        itemContainer.Active = true;
        itemContainerAmountText.Node.Active = true;
        setBottomControls(false);
        explosionContainer.Active = false;
        explosionHitBox.Active = true;
    }

    /// <summary>Turns the pouches into charms; all the tables are read before the record changes.</summary>
    int openContainers()
    {
        var (payload, progress) = (_payloadContext!, _progressContext!);
        _previousPercentage = rawFillFraction();
        var opened = progress.itemContainers;
        var gained = determineItemCurrencyAmount(payload, opened);
        _containersOpenedThisRound = opened;
        progress.addCurrency(EventType.RazaVivUzoraru, (int)Currency.ITEM_CONTAINERS, -opened);
        progress.addCurrency(EventType.RazaVivUzoraru, (int)Currency.ITEMS, gained);
        _eventContext!.saveProgress();
        // The hub's tab tells of pouches waiting, and none are left.
        _eventPopup?.updateTabIndicators();
        return gained;
    }

    void finishOpening()
    {
        explosionContainer.Active = false;
        openingTextRef.Node.Active = false;
        openingContainer.Active = false;
        setBottomControls(true);
        _trail.runTrail();
        cameFromRewardView = true;
        switchState(State.MILESTONE_VIEW);
    }

    void updateMilestoneDisplay(bool animated)
    {
        var progress = _progressContext!;
        var current = progress.currentMilestone;
        _milestoneContainer.bindMilestones(current);
        _currentMilestoneContainer.setCurrentMilestoneSprite(_milestoneContainer.getCurrentDisplayImage(current));
        if (progress.eventFinished)
        {
            _currentMilestoneContainer.displayFinishedEvent();
            setBottomControls(false);
            return;
        }
        _currentMilestoneContainer.updateMilestoneProgress(_previousPercentage, currentFillFraction(), force: !animated);
    }

    /// <summary>While the chest's coins fly, nothing can be pressed and the hub cannot be closed.</summary>
    void startAwardPause()
    {
        _eventPopup?.SetDimmerClosedState(false);
        clickBlocker.Active = true;
        popupDisplayContainer.Active = false;
        Utils.setTimeout(this, _coinAwardTimer, () =>
        {
            popupDisplayContainer.Active = true;
            clickBlocker.Active = false;
            _eventPopup?.SetDimmerClosedState(true);
            switchState(State.MILESTONE_VIEW);
        });
    }

    void setBottomControls(bool shown) => instructionsDisplay.Active = helpButton.Node.Active = shown;

    void logMilestoneComplete(ulong reward, VIPTier startingTier, RazaVivUzoraruProgressContext progress)
    {
        var tierNow = (int)UserInfo.instance.VipTier;
        var completed = progress.currentMilestone + 1;
        var parameters = new Dictionary<string, string>
        {
            ["source"] = RAZA_VIV_UZORARU,
            ["containers_opened"] = _containersOpenedThisRound.ToString(CultureInfo.InvariantCulture),
            ["milestone_completed"] = completed.ToString(CultureInfo.InvariantCulture),
            ["milestoneReward"] = reward.ToString(CultureInfo.InvariantCulture),
            ["current_vip_at_milestone_completion"] = tierNow.ToString(CultureInfo.InvariantCulture),
        };
        if (progress.eventFinished)
        {
            parameters["event_completion"] = RAZA_VIV_UZORARU;
            parameters["current_vip_at_event_completion"] = tierNow.ToString(CultureInfo.InvariantCulture);
        }
        AnalyticsManager.existing?.LogEvent("razavivuzoraru_milestone_complete", parameters);
        EventLogger.existing?.logRVUMilestoneComplete(new RazaVivUzoraruAnalytics(
            _containersOpenedThisRound, completed, reward, (int)startingTier, tierNow, progress.eventFinished));
    }
}
