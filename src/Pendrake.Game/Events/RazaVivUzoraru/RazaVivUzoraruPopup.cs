/*
 * Opens the event's intro, counts down to the event's end and records that the intro was seen. The
 * opening callback stores the caller's action, then Initialize decides whether a countdown runs
 * before the popup is shown. While it runs, the update component calls onExpirationTimerUpdate.
 * The confirm button runs the caller's action and then takes the same close path as the cross.
 */
namespace Pendrake.Game.Events.RazaVivUzoraru;

/// <summary>Tells the player what the event is and how long it runs; closing it counts as having seen the event's intro.</summary>
public sealed partial class RazaVivUzoraruPopup : Popup
{
    internal static readonly PopupDeclaration Declaration = new(PopupId.RAZA_VIV_UZORARU_INTRO, Build)
    {
        opener = PopupOpener.Of<Action?>(open),
    };

    public const string RAZA_VIV_UZORARU_INTRO = "raza_viv_uzoraru_intro";

    readonly OncePerSecond countdownSecond = new();
    Label _expirationTimer = null!;
    UpdateComponent _expirationTimerUpdate = null!;
    Node timerRow = null!;
    Action? _onClose;
    DateTime? _expirationDateTime;

    static EventContext? ActiveEvent => EventManager.existing?.getActiveEvent(EventType.RazaVivUzoraru);

    public static void open(Action? onClose) =>
        PopupManager.instance.openPopup<RazaVivUzoraruPopup>(PopupId.RAZA_VIV_UZORARU_INTRO, popup =>
        {
            popup._onClose = onClose;
            popup.Initialize();
            popup.show(true);
            popup.logImpression();
        });

    /// <summary>Takes the end of the running event, unless its payload hides timers.</summary>
    public void Initialize()
    {
        var running = ActiveEvent;
        // Stays null when no event is running, the payload is missing or hides timers, or there is
        // no active condition.
        _expirationDateTime = running?.getPayload<EventBasePayloadContext>() is { hideCarouselTimer: false }
            && running.activeCondition is { } condition
            ? condition.endDateTime
            : null;
        // Comparing a null end time gives false, so a missing end and one already past both hide
        // the row and stop the updates.
        var counting = _expirationDateTime > Clock.UtcNow;
        timerRow.Active = _expirationTimerUpdate.Enabled = counting;
        if (counting)
            onExpirationTimerUpdate();
    }

    public void logImpression() =>
        AnalyticsManager.existing?.LogEvent(RAZA_VIV_UZORARU_INTRO, new() { ["impression"] = RAZA_VIV_UZORARU_INTRO });

    /// <summary>Runs what the opener asked for, and closes.</summary>
    public void onConfirmationClick()
    {
        // Runs ahead of close, so on a first viewing the caller's action still finds
        // seenIntroPopup false.
        Utils.runOnce(ref _onClose);
        close();
    }

    public override void close()
    {
        // The event is looked up again, as it may have ended while the popup was open. Progress is
        // saved only when the flag changes, so later viewings write nothing.
        if (ActiveEvent is { } running && running.getProgress<RazaVivUzoraruProgressContext>() is { seenIntroPopup: false } progress)
        {
            progress.seenIntroPopup = true;
            running.saveProgress();
        }
        hideThenClose();
    }

    public void onExpirationTimerUpdate()
    {
        if (!countdownSecond.Tick())
            return;
        // Without an end time or a text for it, the component switches itself off and the label
        // keeps its last text.
        if (_expirationDateTime is { } end && RazaVivUzoraruEvent.countdownText(end, Clock.UtcNow) is { } text)
            _expirationTimer.Text = text;
        else
            _expirationTimerUpdate.Enabled = false;
    }
}
