/*
 * Walks the player through the post-login steps in the order of RunOrder. Execute starts the chain
 * once, processNext moves it on after a short timer, and switchState does the work of the step it
 * enters. A step that opens a dialog hands over processNext as the callback, so the chain waits
 * for that dialog; a step with nothing to show calls processNext itself. COMPLETE ends the chain
 * by reporting the player's properties and requesting the lobby's popups.
 */
using Pendrake.Game.Events.Hub;
using Pendrake.Platform.Services;

namespace Pendrake.Game.Core.Startup;

/// <summary>Shows, one after the other, what the player must see after logging in, and then starts the lobby's popups.</summary>
public sealed class PostLoginManager
{
    const float StepSeconds = 0.1f;
    /// <summary>
    /// Used both in the popup's text and for the payout, so the two cannot differ.
    /// </summary>
    const ulong NewVersionReward = 6000;
    const double UpdateSnoozeDays = 3;

    static readonly WorldLocal<PostLoginManager?> Current = new();

    /// <summary>
    /// This list sets the order, not the enum: ATT_PROMPT_POPUP runs before EMAIL_REMINDER_POPUP
    /// here, though it is declared after it. A state left out of the list, or one placed last other
    /// than COMPLETE, would make processNext throw, as no element would follow it.
    /// </summary>
    static readonly IReadOnlyList<State> RunOrder =
    [
        State.NONE, State.LOCALIZATION, State.VERSION_CHECK, State.NEW_USER_ADJUSTMENTS, State.TOS_CHECK, State.DAILY_BONUS_POPUP,
        State.ATT_PROMPT_POPUP, State.EMAIL_REMINDER_POPUP, State.EVENT_POPUPS, State.COMPLETE,
    ];

    bool started;

    public enum State
    {
        NONE, LOCALIZATION, VERSION_CHECK, NEW_USER_ADJUSTMENTS, TOS_CHECK, DAILY_BONUS_POPUP, EMAIL_REMINDER_POPUP,
        ATT_PROMPT_POPUP, EVENT_POPUPS, COMPLETE,
    }

    public delegate void OnStateChanged(State newState);

    /// <summary>Made on first use; null drops it.</summary>
    [System.Diagnostics.CodeAnalysis.AllowNull]
    public static PostLoginManager instance
    {
        get => Current.Value ??= new PostLoginManager();
        set => Current.Value = value;
    }

    public Signal<OnStateChanged> StateChangedEvent => stateChangedEvent.Signal;
    readonly SignalSource<OnStateChanged> stateChangedEvent = new();
    public State state { get; private set; }
    public bool Complete => state == State.COMPLETE;

    static UserInfo Player => UserInfo.instance;

    /// <summary>Takes the record back to that of a player who has never played.</summary>
    public static void setAsANewPlayer()
    {
        Player.Collections.acceptedPrivacyPolicy = Player.Collections.acceptedTOS = false;
        (Player.Level, Player.Experience, Player.Collects, Player.Purchases) = (1, 0, 0, 0);
        Player.Collections.LastBonusLoginDate = null;
        if (Player.hasUserFlag(UserFlags.COLLECTED_FTUE_COINS))
            Player.removeUserFlag(UserFlags.COLLECTED_FTUE_COINS);
    }

    public void Execute()
    {
        // The state stays NONE until the first step's timer fires.
        if (state == State.NONE && !started)
            processNext();
        started = true;
    }

    /// <summary>
    /// The next step is the one after the current state in RunOrder: from VERSION_CHECK, SkipWhile
    /// leaves a sequence that starts with VERSION_CHECK, and ElementAt(1) gives
    /// NEW_USER_ADJUSTMENTS. The state is read when the timer fires, not when the method is called.
    /// </summary>
    public void processNext() => Utils.setTimeout(StepSeconds, () =>
    {
        if (!Complete)
            switchState(RunOrder.SkipWhile(step => step != state).ElementAt(1));
        // Listeners hear of a step after its work has begun. Once the chain is complete, a further
        // call only raises COMPLETE again.
        stateChangedEvent.Listeners?.Invoke(state);
    });

    public void switchState(State next)
    {
        state = next;
        switch (state)
        {
            case State.NONE:
                break;
            case State.VERSION_CHECK:
                CheckVersion();
                break;
            case State.TOS_CHECK:
                CheckTerms();
                break;
            case State.ATT_PROMPT_POPUP:
                CheckTrackingConsent();
                break;
            case State.EVENT_POPUPS:
                queueEventPopups();
                break;
            case State.COMPLETE:
                ReportPlayer();
                PopupService.instance.RequestMainLobbyPopups();
                Utils.logGameFlow("PostLoginManager COMPLETE");
                break;
            // LOCALIZATION, NEW_USER_ADJUSTMENTS, DAILY_BONUS_POPUP and EMAIL_REMINDER_POPUP come
            // here and pass on after one more delay.
            default:
                processNext();
                break;
        }
    }

    static void ReportPlayer()
    {
        var analytics = AnalyticsManager.instance;
        // With no start date the property is left unset, while the others are still reported.
        if (Player.LoyaltyStartDate is { } installDate)
            analytics.SetUserProperty("installDate", $"{Utils.ConvertToUnixTimestamp(installDate)}");
        analytics.SetUserProperty("appVersion", AppInfo.Version);
        analytics.SetUserProperty("deviceType", DeviceInfo.Model);
        analytics.SetUserProperty("language", DeviceInfo.Language.Name);
        analytics.SetUserProperty("vipTier", $"{Player.VipTier}");
        analytics.SetUserProperty("purchasesCount", $"{Player.Purchases}");
        analytics.SetUserProperty("level", $"{Player.Level}");
        analytics.SetUserProperty("numberOfCredits", $"{Player.Coins}");
    }

    void CheckVersion()
    {
        // A prompt shown two days ago still counts as snoozed, since 2 is less than 3; from three
        // full days on, the player may be asked again.
        var snoozed = (Clock.UtcNow - Clock.ToUtc(Player.Collections.lastUpdatePromptDateTime)).TotalDays < UpdateSnoozeDays;
        // A verdict whose condition fails falls through to the default and moves the chain on, as
        // when the game is up to date but no reward is waiting.
        switch (LoginManager.instance.versionAction)
        {
            case VersionCheckAction.UP_TO_DATE when Player.Collections.rewardUpdate:
                OfferNewVersionReward();
                break;
            case VersionCheckAction.RECOMMEND_UPDATE when !snoozed:
                UpdatePromptPopup.open(UpdatePromptPopup.UpdateType.PROMPT, processNext);
                break;
            case VersionCheckAction.OFFER_REWARDED_UPDATE when !snoozed:
                UpdatePromptPopup.open(UpdatePromptPopup.UpdateType.REWARDED, processNext);
                break;
            // A forced update ignores the snooze and passes no callback, so the chain stays at
            // VERSION_CHECK and the lobby's popups are not requested.
            case VersionCheckAction.FORCE_UPDATE:
                UpdatePromptPopup.open(UpdatePromptPopup.UpdateType.FORCE);
                break;
            default:
                processNext();
                break;
        }
    }

    void OfferNewVersionReward() => ErrorPopup.showMessage(
        "New Version!", $"<size=95>Claim your {NewVersionReward} Free <color=yellow>Coins</color> now!</size>",
        "Claim!", onConfirm: _ =>
        {
            // The flag goes first, so that the save which holds the coins can never also hold the claim.
            Player.Collections.rewardUpdate = false;
            Player.Coins += NewVersionReward;
            Player.save(force: true);
            processNext();
        });

    void CheckTerms()
    {
        // Either reason is enough to ask: the player's own flag or the time that has passed. The
        // chain then waits until the popup calls processNext.
        if (!Player.shouldShowTOS && !TOSMainLobbyQueueLogic.TOSTimeHasPassed())
        {
            processNext();
            return;
        }
        TOSMainLobbyQueueLogic.ResetTOSAgreement();
        TOSPopup.open(processNext);
    }

    /// <summary>
    /// Queues the dialog of every running event that has one. The lobby's own popups would close a dialog as they open, so
    /// the chain goes on once the queued dialogs have closed.
    /// </summary>
    public void queueEventPopups()
    {
        // Without an EventManager the list is empty and nothing is queued; afterQueuedDialogs is
        // still given the callback that moves the chain on.
        var announced = EventManager.existing?.events.Values
            .Where(eventContext => eventContext.anyConditionsActiveAndMet && eventContext.DialogImageUrl.Length > 0)
            .ToList() ?? [];
        announced.ForEach(EventDialogPopup.queue);
        EventDialogPopup.afterQueuedDialogs(processNext);
    }

    void CheckTrackingConsent()
    {
        // When the prompt is due, the chain waits for it and the comparison of statuses below is
        // left out.
        if (ATTPromptPopup.shouldShowPopup)
        {
            ATTPromptPopup.open(processNext, fromSettingsPopup: false);
            return;
        }
        if (AppTrackingTransparency.IsEligible())
        {
            var current = AppTrackingTransparency.GetAuthorizationTrackingStatus();
            var saved = AppTrackingTransparency.lastSavedStatus;
            // A saved status of 0 is not reported as a change. Otherwise a difference, say from 2
            // to 3, is logged and the new status saved, so that the same change is not logged at
            // every login.
            if (saved != 0 && saved != current)
            {
                EventLogger.instance.logAttSettingChanged($"{saved}", $"{current}");
                AppTrackingTransparency.saveStatus(current);
            }
        }
        processNext();
    }
}
