/*
 * Turns a click on an event's card into its action, or into a notification that says why nothing
 * happens. handleEventClick asks RefusalOf first; an event that passes reaches a switch, where its
 * type, and for some types its payload or active window, picks what to open, buy or unlock.
 * Machine events look up their targets through DownloadManager, and popup events get their number
 * from PopupPayloadObject. queuePopup is a separate way in, for popups that wait, and makes no
 * refusal check.
 */
using Pendrake.Game.Commerce.Offers;
using Pendrake.Game.Commerce.Rewards.Promos;
using Pendrake.Game.Events.Challenges.Screens;
using Pendrake.Game.Events.Hub;
using Pendrake.Game.Events.PickBonus;

namespace Pendrake.Game.Events.Model;

public sealed partial class EventManager
{
    const string ExpiredMessage =
        "The event / promo you clicked on has expired. Changes will show the next time the lobby loads.";

    public void handleEventClick(EventContext eventContext)
    {
        // Must come before the switch: for a Location event, no refusal means that its first
        // target was found, which the null-forgiving lookup below relies on. Local events of other
        // types skip the expiry check.
        if (RefusalOf(eventContext) is { } refusal)
        {
            NotificationManager.instance.queueNotification(new Notification(refusal));
            return;
        }
        switch (eventContext.Type)
        {
            case EventType.UnlockedMachine:
                UnlockTargets(eventContext);
                break;
            // With an empty payload the guard fails, no other case takes the type, and the click
            // does nothing.
            case EventType.XPromo when eventContext.Payload.Length > 0:
                Browser.OpenWeb(eventContext.Payload);
                break;
            case EventType.WatchToEarn:
                VideoOffers.WatchFromCard();
                break;
            case EventType.RateApp:
                RatePopup.Open();
                break;
            case EventType.Location:
                OpenMachine(DownloadManager.tryGetMachineContext(eventContext.Targets[0])!);
                break;
            case EventType.Challenges:
                TimedChallengePopup.open();
                break;
            case EventType.Sales or EventType.BuyPage:
                StorePopup.open(StorePopup.STORE_SOURCE);
                break;
            // Needs both the offer and a package found by its sku; lacking either, the click has
            // no effect. The credits come from the event's payload, not from the package.
            case EventType.Purchase when eventContext.iapEventContext is { } offer
                && MainGame.instance.findIap(offer.sku) is { } iap:
                IAPManager.instance.buyAndReward(iap, $"event - {eventContext.Name}", offer.credits, vipPoints: 0);
                break;
            case EventType.UpgradeApp:
                AppStoreManager.instance.OpenAppStore();
                break;
            case EventType.Sweepstakes:
                SweepstakesPopup.open(eventContext);
                break;
            case EventType.ProgressiveJackpot:
                ProgressiveJackpotEventPopup.open(eventContext);
                break;
            case EventType.PickBonus:
                handlePickBonusClick(eventContext);
                break;
            case EventType.Popup:
                OpenPopupOf(eventContext.Payload);
                break;
            case EventType.ThreeItemStore:
                ThreeItemStorePopup.logImpression();
                ThreeItemStorePopup.open(null);
                break;
            case EventType.RazaVivUzoraru or EventType.RorurIvezud:
                EventPopup.open(eventContext, showGameplay: false, onOpen: null);
                break;
            // The popup gets an empty machine list and the window's end; without an active
            // condition there is no end to pass, so nothing opens.
            case EventType.FullGameUnlock when eventContext.activeCondition is { } window:
                UnlockedGamesPromoPopup.open([], window.endDateTime, prioritySort: false, shouldAnimate: true);
                break;
        }
    }

    /// <summary>A pick-bonus card shows its machine and its growing jackpot, and takes the player there.</summary>
    static void handlePickBonusClick(EventContext eventContext) => PickBonusEventPopup.open(eventContext);

    /// <summary>Has the event's popup open once the screen is free.</summary>
    public void queuePopup(EventContext eventContext)
    {
        // Types outside this chain queue nothing. An unlock event goes to the popup whatever its
        // number of machines, whereas a click unlocks a single one directly.
        if (eventContext.Type == EventType.Sales)
            StorePopup.queue(StorePopup.STORE_SOURCE);
        else if (eventContext.Type == EventType.ProgressiveJackpot)
            ProgressiveJackpotEventPopup.queue(eventContext);
        else if (eventContext.Type == EventType.PickBonus)
            PickBonusEventPopup.queue(eventContext);
        else if (eventContext.Type == EventType.Sweepstakes)
            SweepstakesPopup.queue(eventContext);
        else if (eventContext is { Type: EventType.UnlockedMachine, activeCondition: { } window })
            UnlockedGamesPromoPopup.queue(MachinesOf(eventContext), window.endDateTime, prioritySort: false, shouldAnimate: true);
    }

    /// <summary>Why a click does not act, in words for the player; null when it does.</summary>
    static string? RefusalOf(EventContext clicked) => clicked switch
    {
        { Type: EventType.Location } => RefusalOfFeatured(clicked),
        { anyConditionsActiveAndMet: false, IsLocal: false } => ExpiredMessage,
        { Type: EventType.FullGameUnlock } when Player.allMachinesUnlockedAndLocalMachinesAdded() =>
            "Unlock event already activated! Enjoy the unlocked slots before time runs out!",
        _ => null,
    };

    static string? RefusalOfFeatured(EventContext featured)
    {
        // Level is tested before tier, so a player short of both level 20 and tier 3 hears only of
        // level 20. Expiry is the answer left when both are met and the conditions still fail.
        if (!featured.anyConditionsActiveAndMet)
        {
            return !featured.isMetLevel ? $"Reach level {featured.earliestUnlockLevel} to play this featured slot!"
                : !featured.isMetTier ? $"Reach tier {featured.earliestUnlockTier} to play this featured slot!"
                : ExpiredMessage;
        }
        if (DownloadManager.tryGetMachineContext(featured.Targets[0]) is not null)
            return null;
        Utils.LogError($"No machine found for Featured Slot: {featured.Targets[0]}");
        return "Error loading this featured slot. Please make sure your game is updated and try again later.";
    }

    /// <summary>Two or three machines are offered by the unlocked-games promotion; more than three, by nobody.</summary>
    static void UnlockTargets(EventContext unlock)
    {
        // The count below is of machines the catalogue holds, not of targets: four targets with
        // one unknown give three and open the promotion, while two with one unknown leave one,
        // which is unlocked at once.
        var machines = MachinesOf(unlock);
        if (unlock.activeCondition is not { } window)
            return;
        if (machines.Count is 2 or 3)
            UnlockedGamesPromoPopup.open(machines, window.endDateTime, prioritySort: false, shouldAnimate: true);
        if (machines is not [var only])
            return;
        var machine = only.name;
        Player.addTemporaryUnlockedMachine(
            machine, window.endDateTime, prioritySort: false, shouldAnimate: true, scrollIfUnlocked: true,
            TemporaryUnlockedMachineContext.UnlockMethod.UnlockMachineEvent);
        // Comes after the unlock, so that a lobby that exists is initialised with the machine
        // already added.
        MainLobby.existing?.init();
    }

    /// <summary>The event's targets that the catalogue holds, in order.</summary>
    static List<MachineContext> MachinesOf(EventContext unlock) =>
        [.. unlock.Targets.Select(name => DownloadManager.instance.machines.GetValueOrDefault(name)).OfType<MachineContext>()];

    /// <summary>
    /// A machine that is not on the device is downloaded first, and the callback comes back through
    /// this method. isOnDevice is then read anew, and the game starts once it is true.
    /// </summary>
    static void OpenMachine(MachineContext machine)
    {
        MainLobby.existing?.blockLobbyInput(machine.isOnDevice);
        if (machine.isOnDevice)
            MainGame.instance.startSlotGame(machine);
        else
            DownloadManager.instance.downloadMachine(machine, () => OpenMachine(machine));
    }

    static void OpenPopupOf(string payload)
    {
        Utils.log("popup event clicked");
        // An empty payload stops here, before IdIn would try it as JSON. The pattern drops NOT_SET
        // and names any other number, so "12" opens popup 12.
        if (payload.Length > 0 && PopupPayloadObject.IdIn(payload) is not PopupManager.NOT_SET and var id)
            PopupManager.instance.openPopupById((PopupId)id);
    }

    /// <summary>The longer form of a popup event's payload; the shorter is the bare number.</summary>
    public sealed class PopupPayloadObject
    {
        [field: Stored("_popupId")] public int popupId { get; init; }

        /// <summary>-1 for a payload of neither form.</summary>
        public static int IdIn(string payload)
        {
            // The bare number is tried first, so "12" never reaches the JSON reader. Other text is
            // read over a fresh record, and only a failure there is logged and gives NOT_SET.
            if (int.TryParse(payload, out var id))
                return id;
            var record = new PopupPayloadObject();
            if (Json.TryOverwrite(payload, record, out var failure))
                return record.popupId;
            Utils.LogError($"Popup Click Error: {failure}");
            return PopupManager.NOT_SET;
        }
    }
}
