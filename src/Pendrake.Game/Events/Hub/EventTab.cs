/*
 * Fills a tab from an event and keeps its selection, countdown and mark current. The hub calls
 * init for each event it shows, also on tabs it made earlier, so init has to replace what the last
 * event left. A click only asks the hub for the event; the selection follows when the hub raises
 * CurrentEventSetEvent, to which OnCreated subscribes. The countdown runs through the update
 * component, which WriteCountdown switches off at the end.
 */
namespace Pendrake.Game.Events.Hub;

/// <summary>One event's tab in the hub: its icon, name and time left, a mark when something waits in it, and its choosing.</summary>
public sealed partial class EventTab : Component
{
    const string NoTimeLimit = "<color=yellow>NO TIME LIMIT <sprite name=\"Happy\"></color>";
    const string EndsIn = "<color=yellow>ENDS IN: </color>";
    const string EndsInSoon = "<color=yellow>ENDS IN: </color><color=#FF4040>";
    const float IconBounceFrom = 0.6f;

    static readonly TimeSpan UrgentTime = TimeSpan.FromMinutes(30);

    static readonly Color SelectedImage = Rgb(137, 0, 255);
    static readonly Color UnselectedImage = Rgb(192, 192, 192);
    static readonly Color SelectedLine = Rgb(255, 178, 51);
    static readonly Color UnselectedLine = Rgb(130, 130, 130);
    static readonly Color SelectedBacking = Rgb(89, 45, 115);
    static readonly Color UnselectedBacking = Rgb(56, 56, 56);

    readonly OncePerSecond _lastTimerUpdateSecond = new();
    EventContext? _eventContext;
    DateTime? _expirationDateTime;
    bool _subscribedToEvents;
    bool _selected;

    public EventContext? eventContext => _eventContext;

    public bool selected => _selected;

    public void init(EventContext eventContext)
    {
        _eventContext = eventContext;
        var payload = eventContext.getPayload<EventBasePayloadContext>();
        // A window without an end stamp has no end to count down to.
        _expirationDateTime = eventContext.activeCondition is { EndUtc: > 0 } active ? active.endDateTime : null;
        // With the updates off, nothing overwrites the fixed text, even when the event does have
        // an end.
        if (payload?.hideCarouselTimer == true)
        {
            _expirationTimerUpdateComponent.Enabled = false;
            _expirationBackingImage.Node.Active = true;
            _expirationTimerText.Text = NoTimeLimit;
        }
        else
        {
            // Without an end the backing is hidden with its text, and WriteCountdown leaves the
            // updates off.
            _expirationBackingImage.Node.Active = _expirationTimerUpdateComponent.Enabled = _expirationDateTime is not null;
            WriteCountdown();
        }
        bindUI(payload);
        // Read from the hub here because setCurrentEvent raises no event when the same one stays
        // chosen, as when an open hub is given its events again.
        Select(_eventPopup.currentEvent?.Name == eventContext.Name);
        Node.Active = true;
    }

    public void onClick()
    {
        Utils.bounce(_eventImage, 1, false, IconBounceFrom);
        // A selected tab whose content is not up, such as one still downloading, goes to the hub
        // instead, which ignores an event already shown unless a restart is pending.
        if (_selected && _eventPopup.currentContentObject is { } content)
            content.onEventTabReclicked();
        else if (_eventContext is not null)
            _eventPopup.onTabClick(_eventContext);
    }

    public void bindIndicatorUI() => _indicator.Active = getIndicatorStatus();

    /// <summary>Something waits to be opened in the event, which is not over yet.</summary>
    public bool getIndicatorStatus()
    {
        if (_eventContext?.getProgress(_eventContext.Type) is not { } progress || progress.completelyFinished())
            return false;
        // The type decides which currency counts, amount 1 or amount 0; other types never show the
        // mark.
        return _eventContext.Type switch
        {
            EventType.RorurIvezud => progress.getCurrencyAmount(1) > 0,
            EventType.RazaVivUzoraru => progress.getCurrencyAmount(0) > 0,
            _ => false,
        };
    }

    /// <summary>Called on every frame while the countdown runs; writes it once in each whole second.</summary>
    public void onExpirationTimerUpdate()
    {
        if (_lastTimerUpdateSecond.Tick())
            WriteCountdown();
    }

    /// <summary>"ENDS IN: 2d 5h", "ENDS IN: 5:07:30", and in red from half an hour before the end, "ENDS IN: 29:59".</summary>
    internal static string CountdownText(TimeSpan left)
    {
        // Exactly one day gives "1d 0h"; minutes are dropped, so 2 days 5:59 still reads "2d 5h".
        if (left >= TimeSpan.FromDays(1))
            return EndsIn + $"{left.Days}d {left.Hours}h".ToLowerInvariant();
        // Fractions of a second are cut off, so the last 0.9 seconds already read "00:00".
        var time = left.Hours > 0 ? $"{left.Hours}:{left.Minutes:00}:{left.Seconds:00}" : $"{left.Minutes:00}:{left.Seconds:00}";
        // The limit is inclusive: "30:00" is red, "30:01" is not.
        return left <= UrgentTime ? $"{EndsInSoon}{time}</color>" : EndsIn + time;
    }

    protected override void OnCreated()
    {
        if (_subscribedToEvents)
            return;
        _eventPopup.CurrentEventSetEvent.Subscribe(this, OnCurrentEventSet);
        _subscribedToEvents = true;
    }

    /// <summary>
    /// Every subscribed tab hears each choice, so the one chosen before deselects itself.
    /// </summary>
    void OnCurrentEventSet(EventContext chosen) => Select(chosen.Name == _eventContext?.Name);

    void WriteCountdown()
    {
        if (_expirationDateTime is not { } end)
        {
            _expirationTimerUpdateComponent.Enabled = false;
            return;
        }
        var left = end - Clock.UtcNow;
        // Clamped because a late frame can find the end passed, and 3 seconds over would otherwise
        // print as "00:-03".
        _expirationTimerText.Text = CountdownText(left > TimeSpan.Zero ? left : TimeSpan.Zero);
        if (left <= TimeSpan.Zero)
            _expirationTimerUpdateComponent.Enabled = false;
    }

    void bindUI(EventBasePayloadContext? payload)
    {
        if (payload is null)
        {
            bindIndicatorUI();
            return;
        }
        _eventTitleText.Text = payload.displayName;
        var shown = _eventContext;
        // The payload's own icon wins over the built-in one. A type number outside the list yields
        // null, and the image then stays as it is.
        if (payload.eventTabIconUrl.Length > 0)
        {
            payload.getEventTabSprite(sprite =>
            {
                // A tab reused for another event keeps that one's icon.
                if (this.Exists() && sprite is not null && _eventContext == shown)
                    _eventImage.Sprite = sprite;
            });
        }
        else if (_eventSprites.ElementAtOrDefault((int)shown!.Type) is { } builtIn)
        {
            _eventImage.Sprite = builtIn;
        }
        bindIndicatorUI();
    }

    void Select(bool selected)
    {
        _selected = selected;
        _selectedImage.Color = selected ? SelectedImage : UnselectedImage;
        _secondaryLineImage.Color = selected ? SelectedLine : UnselectedLine;
        _expirationBackingImage.Color = selected ? SelectedBacking : UnselectedBacking;
    }

    /// <summary>
    /// Channels go from 0–255 to 0–1; the float divisor avoids integer division, so 137 becomes
    /// about 0.537 and not 0.
    /// </summary>
    static Color Rgb(int red, int green, int blue) => new(red / 255f, green / 255f, blue / 255f);
}
