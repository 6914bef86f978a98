namespace Pendrake.Game.Lobby.Grid.Cards;

/// <summary>An event's card on the wall: its art, the time it has left, a growing jackpot or a featured machine's locks.</summary>
public sealed partial class EventLobbyCard : LobbyCardBase
{
    public const string PROGRESSIVE_JACKPOT_RESOURCE_PATH = "Events/ProgressiveJackpot";
    public const string WATCH_VIDEO_RESOURCE_PATH = "Events/WatchVideoCard";

    CanvasGroup _timerContainer = null!;
    Node? _leavingSoonContainer;
    Label _timerText = null!;
    OncePerSecond timerTick = new();
    DateTime? _expirationDateTime;
    float _leavingSoonHours;

    /// <summary>Changes at each binding, so that art asked for an earlier event is dropped.</summary>
    object artRequest = new();

    public EventContext eventContext => ((EventLobbyCardContext)lobbyCardContext).eventContext;

    /// <summary>The expiry of an earlier event is cleared first, so that a pooled card never counts down another's time.</summary>
    public void init(EventContext eventContext, LobbyCardLoader loader, ScrollView scrollRect, ObjectPool pool, Vector2 size)
    {
        init(loader, scrollRect, pool);
        lobbyCardContext = new EventLobbyCardContext().init(eventContext);
        Node.Name = eventContext.Name;
        _expirationDateTime = eventContext.activeCondition?.endDateTime;
        _leavingSoonHours = eventContext.leavingSoonHours;
        initParticles(size);
        BindArt();
        Node.Active = true;
    }

    public override void initParticles(Vector2 size)
    {
        base.initParticles(size);
        _currentCardEffects?.resetParticles();
    }

    /// <summary>Called on every frame; the text changes once a second.</summary>
    /// <remarks>
    /// A card without an expiry (a featured machine that is still locked, an event without conditions) shows no timer and
    /// is not expired: only an expiry that has passed fades the overlay in.
    /// </remarks>
    public void onTimerUpdate()
    {
        if (!timerTick.Tick() || _expirationDateTime is not { } end)
            return;
        var left = end - Clock.UtcNow;
        if (left <= TimeSpan.Zero)
        {
            _timerContainer.Node.Active = false;
            _expirationDateTime = null;
            showExpiredMessage();
            return;
        }
        _timerText.Text = Utils.convertTimerString(
            end, showDaysOnly: left.TotalDays >= 2, useUTC: true, showEmptyMinutes: true);
        var leavingSoon = _leavingSoonHours > 0 && left.TotalHours < _leavingSoonHours;
        _leavingSoonContainer?.Active = leavingSoon;
        _timerContainer.Alpha = _leavingSoonHours <= 0 || leavingSoon ? 1 : 0;
    }

    public override void onClick()
    {
        if (MainGame.instance.state is GameState.LOADING_GAME or GameState.IN_GAME)
            return;
        _parentScrollRect.StopMovement();
        EventManager.instance.handleEventClick(eventContext);
    }

    public override void reset()
    {
        stopJackpotCoroutine();
        artRequest = new();
        base.reset();
    }

    void BindArt()
    {
        jackpotPlate.Active = pickBonusJackpotPlate.Active = _timerContainer.Node.Active = false;
        _leavingSoonContainer?.Active = false;
        setLevelLockContainer(false);
        setTierLockContainer(false);
        lockShade.Active = false;
        HideExpiredMessage();

        var entry = eventContext;
        switch (entry.Type)
        {
            case EventType.WatchToEarn:
                ShowBuiltIn(WATCH_VIDEO_RESOURCE_PATH);
                break;
            case EventType.Location:
                ShowLobbyCardImage();
                BindLocks(entry);
                break;
            case EventType.ProgressiveJackpot:
                jackpotPlate.Active = entry.jackpotContext is not null;
                if (entry.LobbyImageUrl.Length > 0)
                    ShowLobbyCardImage();
                else
                    ShowBuiltIn(PROGRESSIVE_JACKPOT_RESOURCE_PATH);
                bindInitialProgressiveUI();
                break;
            case EventType.PickBonus:
                pickBonusJackpotPlate.Active = true;
                ShowLobbyCardImage();
                bindInitialPickBonusUI();
                break;
            default:
                ShowLobbyCardImage();
                break;
        }
        _timerContainer.Node.Active = _expirationDateTime is not null;
        timerTick = new();
        onTimerUpdate();
    }

    /// <summary>The tier's lock comes first: a card never shows both.</summary>
    void BindLocks(EventContext entry)
    {
        var tierLocked = !entry.isMetTier;
        var levelLocked = !tierLocked && !entry.isMetLevel;
        setTierLockContainer(tierLocked);
        setLevelLockContainer(levelLocked);
        lockShade.Active = tierLocked || levelLocked;
    }

    void ShowLobbyCardImage() => eventContext.getLobbyCardTexture(ArtFor(artRequest));

    void ShowBuiltIn(string path) =>
        Resources.LoadAsync(() => Resources.FindSprite($"art/{path}"), ArtFor(artRequest));

    Action<Sprite?> ArtFor(object request) => art =>
    {
        if (request != artRequest || !this.Exists() || art is null)
            return;
        (_lobbyCardImage.Sprite, _lobbyCardImage.Enabled) = (art, true);
    };
}
