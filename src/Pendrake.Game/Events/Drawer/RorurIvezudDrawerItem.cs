using Pendrake.Game.Events.Hub;
using Pendrake.Game.Events.RorurIvezud;

namespace Pendrake.Game.Events.Drawer;

/// <summary>
/// The drawer's button for Rorur Ivezud: the bingo rounds waiting to be played, a meter of the shards towards the next one,
/// and the time to the event's end.
/// </summary>
public sealed partial class RorurIvezudDrawerItem : SlidingDrawerItem
{
    public const string LockedMessage =
        "Spin your favorite slots to collect bingo balls and win rewards! Rorur Ivezud will become available when you reach level {0}.  Keep playing to level up!";

    public const string ComingSoonMessage =
        "New event coming soon - spin your favorite slots to collect bingo balls and win rewards!";

    OncePerSecond timerTick = new();
    DateTime? _expirationDateTime;
    long _indicatorValue;

    public EventContext? rorurIvezudContext { get; private set; }
    public RorurIvezudProgressContext? eventProgress { get; private set; }
    public RorurIvezudPayloadContext? eventPayload { get; private set; }

    /// <summary>The number on the button: rounds to play.</summary>
    public long indicatorValue => _indicatorValue;

    /// <summary>How full the meter of shards is, from 0 to 1.</summary>
    public float meterFill => _meterFill.FillAmount;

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
        rorurIvezudContext = EventManager.instance.getActiveEvent(EventType.RorurIvezud);
        if (rorurIvezudContext is null)
        {
            numberIndicator.Active = false;
            return;
        }
        eventProgress = rorurIvezudContext.getProgress<RorurIvezudProgressContext>();
        eventPayload = rorurIvezudContext.getPayload<RorurIvezudPayloadContext>();
        if (eventPayload is { hideCarouselTimer: false })
        {
            _expirationDateTime = rorurIvezudContext.activeCondition?.endDateTime;
            timerTick = new();
            _expirationTimerUpdateComponent.Enabled = true;
            onExpirationTimerUpdate();
        }
        UpdateUI();
    }

    /// <summary>Looks the event up again: one that has ended, or whose level the player lacks, locks the button.</summary>
    public override bool IsLocked()
    {
        rorurIvezudContext = EventManager.instance.getActiveEvent(EventType.RorurIvezud);
        return rorurIvezudContext is null || rorurIvezudContext.activeCondition is { isMetLevel: false };
    }

    public override bool IsCallingUserAttention() => _indicatorValue > 0;

    public override bool ShouldInitialize() => rorurIvezudContext is not null;

    /// <remarks>The event is looked up first, so that a run that took another's place shows its own threshold.</remarks>
    public override void UpdateUI()
    {
        var locked = IsLocked();
        _lockedDisplayContainer.Active = rorurIvezudContext is null;
        if (rorurIvezudContext?.getProgress<RorurIvezudProgressContext>() is { } progress)
        {
            eventProgress = progress;
            eventPayload = rorurIvezudContext.getPayload<RorurIvezudPayloadContext>();
            setIndicator(progress.roundsAvailable);
            setMeter(progress);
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
            EventPopup.open(rorurIvezudContext, showGameplay: true, onOpen: null);
        else
            UpcomingEventMessage.Queue(EventType.RorurIvezud, LockedMessage, ComingSoonMessage);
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

    /// <summary>The shards against the threshold of the tier that rounds collected reached; empty without a threshold.</summary>
    void setMeter(RorurIvezudProgressContext progress) =>
        _meterFill.FillAmount = eventPayload is not null && RorurIvezudEvent.currentShardThreshold(eventPayload, progress) is { } threshold
            ? progress.shards / (float)threshold
            : 0;
}
