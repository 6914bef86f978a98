using Pendrake.Game.Events.RazaVivUzoraru;
using Pendrake.Game.Machine.Operations;

namespace Pendrake.Game.Machine.Session;

/// <summary>
/// Runs the steps that follow any machine's spin, then lets the spin end. It also owns the event bet gauge, the pop that
/// shows the event containers that a spin earned, and the flash of the bingo shards that a spin threw off.
/// </summary>
public sealed partial class AgnosticFeatureHandler : Component
{
    const float ShrunkScale = 0.25f;
    const float ShrinkSeconds = 0.5f;
    const float ShrinkDelay = 0.25f;
    const float GrowSeconds = 0.5f;
    const float TIME_TO_SHOW_CURRENCY_AWARDED = 1.0f;
    const int NoTween = -1;

    OperationManager? _operationManager;
    Node _razaVivUzoraruGauge = null!;
    Image _razaVivUzoraruGaugeLevel = null!;
    Node _currencyDisplayObject = null!;
    Label _currencyAwardedText = null!;
    Image _razaVivContainer = null!;
    Image _razaVivContainerForGauge = null!;
    int _rvuCurrencyGainInTween = NoTween;
    int _rvuCurrencyGainOutTween = NoTween;
    State _state = State.NONE;

    public enum State { NONE = -1, PICK_BONUS_EVENT, PROGRESSIVE_JACKPOT_EVENT, EVENT_PROCESSING, FINISHED }

    /// <summary>The Raza-Viv-Uzoraru event that this visit to a machine plays for; none when none was running on entry.</summary>
    public EventContext? razaVivUzoraruContext { get; private set; }

    public void processNext() => switchState(_state + 1);

    public void updateBetGauge(RazaVivUzoraruPayloadContext payloadContext, int currentBetIndex, int betCount, ulong betAmount)
    {
        _razaVivUzoraruGauge.Scaled(1).Active = true;
        _razaVivUzoraruGaugeLevel.FillAmount =
            betAmount < (ulong)Math.Max(0, payloadContext.minimumBetToPlay) ? 0 : betCount > 1 ? currentBetIndex / (betCount - 1f) : 1;
    }

    public void hideBetGauges(bool force)
    {
        if (force)
            Hide();
        else if (_razaVivUzoraruGauge.Active)
            Tween.Scale(_razaVivUzoraruGauge, ShrunkScale, ShrinkSeconds).Delay(ShrinkDelay).Ease(Easing.InBack).OnComplete(Hide);

        void Hide() => _razaVivUzoraruGauge.Active = false;
    }

    protected override void OnFirstFrame()
    {
        MainGame.instance.StateChangedEvent.Subscribe(this, OnMainStateChanged);
        SlotGame.instance.MachineViewInitializedEvent.Subscribe(this, view =>
        {
            (_operationManager, _state) = (view.opManager, State.NONE);
            view.opManager.OperationManagerFinishedEvent.Subscribe(view, processNext);
        });
    }

    protected override void OnDestroyed()
    {
        UserInfo.existing?.UserLevelUpEvent.Unsubscribe(checkRazaVivUzoraruCriteria);
        UserInfo.existing?.UserLevelUpEvent.Unsubscribe(checkRorurIvezudCriteria);
    }

    void OnMainStateChanged(GameState oldState, GameState newState)
    {
        if (newState == GameState.IN_GAME)
        {
            TakePickBonus();
            razaVivUzoraruContext = EventManager.instance.getActiveEvent(EventType.RazaVivUzoraru);
            if (razaVivUzoraruContext is not null)
                ShowContainerIcons(razaVivUzoraruContext);
            else if (WaitsForLevel(EventType.RazaVivUzoraru))
                UserInfo.instance.UserLevelUpEvent.Subscribe(checkRazaVivUzoraruCriteria);
            TakeRorurIvezud();
        }
        else if (newState == GameState.MAIN_LOBBY)
        {
            UserInfo.instance.UserLevelUpEvent.Unsubscribe(checkRazaVivUzoraruCriteria);
            razaVivUzoraruContext = null;
            LeaveRorurIvezud();
        }
    }

    /// <summary>An event of the kind is known, and opens at a level that the player has not reached.</summary>
    static bool WaitsForLevel(EventType type) =>
        EventManager.instance.hasActiveEvent(type)
        && UserInfo.instance.Level < EventManager.instance.getEventOfType(type)!.earliestUnlockLevel;

    /// <summary>A level-up that opens the event lets the spin that brought it already earn containers.</summary>
    void checkRazaVivUzoraruCriteria(int level)
    {
        if (EventManager.instance.getActiveEvent(EventType.RazaVivUzoraru) is not { } active)
            return;
        UserInfo.instance.UserLevelUpEvent.Unsubscribe(checkRazaVivUzoraruCriteria);
        razaVivUzoraruContext = active;
        // The run begins before its first gain, so that the gain is not wiped by the start of the run.
        EventManager.instance.resetExpiredProgress();
        ShowContainerIcons(active);
        handleRazaVivUzoraru(active);
    }

    void switchState(State state)
    {
        _state = state;
        switch (state)
        {
            case State.PICK_BONUS_EVENT:
                handlePickBonus();
                break;
            case State.PROGRESSIVE_JACKPOT_EVENT:
                ProgressiveJackpotManager.instance.checkForForceWinJackpot(processNext);
                break;
            case State.EVENT_PROCESSING:
                if (razaVivUzoraruContext is not null)
                    handleRazaVivUzoraru(razaVivUzoraruContext);
                if (rorurIvezudContext is not null)
                    handleRorurIvezud(rorurIvezudContext);
                processNext();
                break;
            case State.FINISHED:
                Finish();
                break;
            default:
                processNext();
                break;
        }
    }

    /// <summary>Rolls for the containers of this spin, and keeps and shows those it earns.</summary>
    void handleRazaVivUzoraru(EventContext eventContext)
    {
        if (eventContext.getPayload<RazaVivUzoraruPayloadContext>() is not { } payload
            || eventContext.getProgress<RazaVivUzoraruProgressContext>() is not { } progress)
            return;
        var bet = SlotGame.instance.CurrentBet;
        // A payload without a requirement for the run's tier could never be completed, and would fail every reading of it.
        if (bet < (ulong)Math.Max(0, payload.minimumBetToPlay) || progress.eventFinished || !payload.coversTier(progress.startingVipTier))
            return;
        var mostUsable = progress.itemContainers * payload.bottomRangeOfItemCurrencyToAward + progress.items;
        if (mostUsable >= payload.totalCurrencyNeededToCompleteEvent(progress.startingVipTier))
            return;

        var containers = RazaVivUzoraruEvent.determineItemContainers(payload, bet);
        if (containers == 0)
            return;
        progress.addCurrency(eventContext.Type, (int)RazaVivUzoraruEvent.Currency.ITEM_CONTAINERS, containers);
        eventContext.saveProgress();
        PopCurrencyGain(containers);
        EventLogger.existing?.logRVUContainerGain(containers);
    }

    void PopCurrencyGain(int containers)
    {
        _currencyAwardedText.Text = "+" + containers;
        _currencyDisplayObject.Scaled(ShrunkScale).Active = true;
        SoundManager.instance.playLobbySound(LobbySound.EVENT_CURRENCY_GAIN);
        Tween.Cancel(_rvuCurrencyGainInTween);
        Tween.Cancel(_rvuCurrencyGainOutTween);
        _rvuCurrencyGainInTween = Tween.Scale(_currencyDisplayObject, 1, GrowSeconds).Ease(Easing.OutBack).Id;
        _rvuCurrencyGainOutTween = Tween.Scale(_currencyDisplayObject, ShrunkScale, ShrinkSeconds)
            .Delay(TIME_TO_SHOW_CURRENCY_AWARDED).Ease(Easing.InBack)
            .OnComplete(() => _currencyDisplayObject.Active = false).Id;
    }

    /// <summary>The container's own icon, when the event has one; until then, or without one, the drawn stand-in stays.</summary>
    void ShowContainerIcons(EventContext eventContext) =>
        eventContext.getCurrencyContext((int)RazaVivUzoraruEvent.Currency.ITEM_CONTAINERS)?.getCurrencySprite(sprite =>
        {
            if (sprite is null || !this.Exists())
                return;
            _razaVivContainer.Sprite = _razaVivContainerForGauge.Sprite = sprite;
        });

    void Finish()
    {
        // Before the signal, inside which the next spin can start.
        _state = State.NONE;
        if (_operationManager.Exists() && _operationManager.CurrentOperation is null)
            _operationManager.SignalAgnosticFeaturesFinished();
    }
}
