using Pendrake.Game.Events.Hub;
using Pendrake.Game.Events.Model.Progress;

namespace Pendrake.Game.Events.Drawer;

/// <summary>
/// A drawer button for one kind of content event: what waits in the running event's progress, and the time to its end. A tap
/// opens the hub straight into the event's game, or tells when a locked one opens.
/// </summary>
public abstract partial class EventDrawerItem<TProgress, TPayload> : SlidingDrawerItem
    where TProgress : EventProgressContext
    where TPayload : EventBasePayloadContext
{
    OncePerSecond timerTick = new();
    DateTime? _expirationDateTime;
    long _indicatorValue;

    protected EventContext? eventContext;

    public TProgress? eventProgress { get; private set; }
    public TPayload? eventPayload { get; private set; }

    /// <summary>The number on the button.</summary>
    public long indicatorValue => _indicatorValue;

    protected abstract EventType eventType { get; }
    protected abstract string lockedMessage { get; }
    protected abstract string comingSoonMessage { get; }

    /// <summary>The number of things that wait in the progress.</summary>
    protected abstract long waiting(TProgress progress, TPayload? payload);

    /// <summary>Anything more that the button shows of the progress.</summary>
    protected virtual void showProgress(TProgress progress, TPayload? payload) { }

    /// <summary>Called once the running event is known.</summary>
    protected virtual void onEventFound(TPayload? payload) { }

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
        eventContext = EventManager.instance.getActiveEvent(eventType);
        if (eventContext is null)
        {
            numberIndicator.Active = false;
            return;
        }
        eventProgress = eventContext.getProgress<TProgress>();
        eventPayload = eventContext.getPayload<TPayload>();
        if (eventPayload is { hideCarouselTimer: false })
        {
            _expirationDateTime = eventContext.activeCondition?.endDateTime;
            timerTick = new();
            _expirationTimerUpdateComponent.Enabled = true;
            onExpirationTimerUpdate();
        }
        onEventFound(eventPayload);
        UpdateUI();
    }

    /// <summary>Looks the event up again: one that has ended, or whose level the player lacks, locks the button.</summary>
    public override bool IsLocked()
    {
        eventContext = EventManager.instance.getActiveEvent(eventType);
        return eventContext is null || eventContext.activeCondition is { isMetLevel: false };
    }

    public override bool IsCallingUserAttention() => _indicatorValue > 0;

    public override bool ShouldInitialize() => eventContext is not null;

    /// <remarks>The event is looked up first, so that a run that took another's place shows its own tables.</remarks>
    public override void UpdateUI()
    {
        var locked = IsLocked();
        _lockedDisplayContainer.Active = eventContext is null;
        if (eventContext?.getProgress<TProgress>() is { } progress)
        {
            eventProgress = progress;
            eventPayload = eventContext.getPayload<TPayload>();
            setIndicator(waiting(progress, eventPayload));
            showProgress(progress, eventPayload);
        }
        else
        {
            numberIndicator.Active = false;
        }
        if (locked)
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
            EventPopup.open(eventContext, showGameplay: true, onOpen: null);
        else
            UpcomingEventMessage.Queue(eventType, lockedMessage, comingSoonMessage);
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
}
