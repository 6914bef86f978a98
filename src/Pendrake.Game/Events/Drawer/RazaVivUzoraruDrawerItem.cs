using Pendrake.Game.Events.Hub;
using Pendrake.Game.Events.RazaVivUzoraru;

namespace Pendrake.Game.Events.Drawer;

/// <summary>The drawer's button for Raza-Viv-Uzoraru: the containers waiting to be opened and the time to the event's end.</summary>
public sealed partial class RazaVivUzoraruDrawerItem : SlidingDrawerItem
{
    public const string LockedMessage = CollectionEventButton.LockedMessage;
    public const string ComingSoonMessage = CollectionEventButton.ComingSoonMessage;

    OncePerSecond timerTick = new();
    DateTime? _expirationDateTime;
    long _indicatorValue;

    public EventContext? razaVivUzoraruContext { get; private set; }
    public RazaVivUzoraruProgressContext? eventProgress { get; private set; }
    public RazaVivUzoraruPayloadContext? eventPayload { get; private set; }

    /// <summary>The number on the button.</summary>
    public long indicatorValue => _indicatorValue;

    public override void Initialization()
    {
        UserInfo.instance.UserLevelUpEvent.Subscribe(this, userLeveledUp);
        Initialize();
    }

    public void userLeveledUp(int level) => Initialize();

    /// <summary>The end of an earlier run is forgotten first, so that the timer never counts down another's time.</summary>
    public void Initialize()
    {
        _expirationDateTime = null;
        razaVivUzoraruContext = EventManager.instance.getActiveEvent(EventType.RazaVivUzoraru);
        if (razaVivUzoraruContext is null)
        {
            numberIndicator.Active = false;
            return;
        }
        eventProgress = razaVivUzoraruContext.getProgress<RazaVivUzoraruProgressContext>();
        eventPayload = razaVivUzoraruContext.getPayload<RazaVivUzoraruPayloadContext>();
        if (eventPayload is { hideCarouselTimer: false })
        {
            _expirationDateTime = razaVivUzoraruContext.activeCondition?.endDateTime;
            timerTick = new();
            _expirationTimerUpdateComponent.Enabled = true;
            onExpirationTimerUpdate();
        }
        eventPayload?.currencies.FirstOrDefault()?.getCurrencySprite(PutOnButton);
        UpdateUI();
    }

    /// <summary>Looks the event up again: one that has ended, or whose level the player lacks, locks the button.</summary>
    public override bool IsLocked()
    {
        razaVivUzoraruContext = EventManager.instance.getActiveEvent(EventType.RazaVivUzoraru);
        return razaVivUzoraruContext is null || razaVivUzoraruContext.activeCondition is { isMetLevel: false };
    }

    public override bool IsCallingUserAttention() => _indicatorValue > 0;

    public override bool ShouldInitialize() => razaVivUzoraruContext is not null;

    /// <remarks>A finished run has nothing waiting, whatever containers it kept.</remarks>
    public override void UpdateUI()
    {
        _lockedDisplayContainer.Active = razaVivUzoraruContext is null;
        if (razaVivUzoraruContext?.getProgress<RazaVivUzoraruProgressContext>() is { } progress)
        {
            eventProgress = progress;
            setIndicator(progress.eventFinished ? 0 : progress.itemContainers);
        }
        else
        {
            numberIndicator.Active = false;
        }
        if (IsLocked())
            numberIndicator.Active = false;
    }

    public override void OnUpdateLockedState(bool locked)
    {
        if (locked)
            numberIndicator.Active = false;
        else
            Initialize();
    }

    public override void OnClickedDrawerItem()
    {
        if (!IsLocked())
            EventPopup.open(razaVivUzoraruContext, showGameplay: true, onOpen: null);
        else
            UpcomingEventMessage.Queue(EventType.RazaVivUzoraru, LockedMessage, ComingSoonMessage);
    }

    public void disableIndicator() => setIndicator(0);

    /// <summary>Called on every frame by the timer's update component; the text changes once a second.</summary>
    public void onExpirationTimerUpdate()
    {
        if (_expirationDateTime is not { } end || end <= Clock.UtcNow)
        {
            _expirationTimerUpdateComponent.Enabled = false;
            return;
        }
        if (timerTick.Tick())
            timer.Text = EventTimeLeft.Text(end);
    }

    void setIndicator(long value)
    {
        _indicatorValue = value;
        containerNumber.Text = $"{value}";
        numberIndicator.Active = value > 0;
    }

    /// <summary>The icon may come after the item has gone.</summary>
    void PutOnButton(Sprite? icon)
    {
        if (icon is not null && this.Exists())
            buttonImage.Sprite = icon;
    }
}
