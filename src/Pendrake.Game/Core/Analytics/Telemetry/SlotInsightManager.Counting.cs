/*
 * Counts what happens during play into the current _slotInsightData. subscribeToEvents ties the
 * handlers to the game's events when the component is enabled, and unsubscribeFromEvents undoes
 * this when it is disabled. Most handlers add to a counter, but a purchase, a watched ad and some
 * popups end the session through endInsight, which reports the data and puts a fresh object in its
 * place. The handlers reach the data through the field each time, so later counts land in the new
 * object.
 */
using Pendrake.Game.Events.PickBonus;

namespace Pendrake.Game.Core.Analytics.Telemetry;

public sealed partial class SlotInsightManager
{
    public void onSpinStart(ulong bet)
    {
        // After a session was cut, the next spin opens another with the trigger that cut it. If a
        // purchase ends one and an ad finishes before the next spin, the trigger stays Purchase,
        // because endInsight ignores the ad while no session runs.
        if (!_inSession)
            startSession(_lastTrigger);
        _slotInsightData.coinsSpent += bet;
    }

    /// <summary>
    /// The two flags are not used; they are there to fit the event's signature.
    /// </summary>
    public void onSpinWin(ulong coins, bool big, bool ultra) => _slotInsightData.coinsWon += coins;

    public void onBonusWin(ulong coins) => _slotInsightData.coinsWon += coins;

    public void onPurchaseSuccess() => endInsight(SlotInsightTrigger.Purchase);

    public void onAdComplete() => endInsight(SlotInsightTrigger.Watched_Ad);

    public void onTournamentWin(ulong reward)
    {
        _slotInsightData.tournamentsWon++;
        _slotInsightData.tournamentCurrency += reward;
    }

    public void onPickBonusWin(ulong reward) => _slotInsightData.pickBonusCurrency += reward;

    public void onPickBonusViewed() => _slotInsightData.pickBonusEventsViewed++;

    public void onOutOfCreditsShown() => _slotInsightData.outOfCreditsCount++;

    public void onOffersViewed() => _slotInsightData.offersViewed++;

    public void onPayTableViewed() => _slotInsightData.payTableViewed++;

    public void onMachineFeaturesTriggered() => _slotInsightData.machineFeaturesTriggered++;

    /// <summary>
    /// A handler added here needs its counterpart in the unsubscribe methods. The pick bonus and
    /// tournament events are static and outlive the machine, so a handler left on them would go on
    /// counting after this component is disabled.
    /// </summary>
    void subscribeToEvents()
    {
        var slots = SlotGame.instance;
        slots.SpinStartEvent.Subscribe(countSpin);
        slots.SpinWinEvent.Subscribe(onSpinWin);
        slots.BonusWinEvent.Subscribe(onBonusWin);
        // The machine can be destroyed before this component is disabled, so its handlers are also
        // removed on its own destroy event. The purchase manager is treated the same way below.
        slots.DestroyEvent.Subscribe(unsubscribeFromMachine);
        UserInfo.instance.UserLevelUpEvent.Subscribe(onLevelUp);
        PopupManager.instance.PopupOpenedEvent.Subscribe(onPopupOpened);
        AdManager.instance.OnAdCompleteEvent.Subscribe(onAdComplete);
        PickBonusEventGamePopup.OnPickBonusWin.Subscribe(onPickBonusWin);
        IAPManager.instance.OnPurchaseSuccessEvent.Subscribe(onPurchaseSuccess);
        IAPManager.instance.DestroyEvent.Subscribe(unsubscribeFromPurchases);
        Tournament.TournamentWinEvent.Subscribe(onTournamentWin);
    }

    /// <summary>
    /// Going through existing skips a service that is already gone, where instance is meant for one
    /// that is there.
    /// </summary>
    void unsubscribeFromEvents()
    {
        unsubscribeFromMachine();
        UserInfo.existing?.UserLevelUpEvent.Unsubscribe(onLevelUp);
        PopupManager.existing?.PopupOpenedEvent.Unsubscribe(onPopupOpened);
        AdManager.existing?.OnAdCompleteEvent.Unsubscribe(onAdComplete);
        Tournament.TournamentWinEvent.Unsubscribe(onTournamentWin);
        PickBonusEventGamePopup.OnPickBonusWin.Unsubscribe(onPickBonusWin);
        unsubscribeFromPurchases();
    }

    void unsubscribeFromPurchases()
    {
        IAPManager.existing?.OnPurchaseSuccessEvent.Unsubscribe(onPurchaseSuccess);
        IAPManager.existing?.DestroyEvent.Unsubscribe(unsubscribeFromPurchases);
    }

    void unsubscribeFromMachine()
    {
        if (SlotGame.existing is not { } slots)
            return;
        slots.SpinStartEvent.Unsubscribe(countSpin);
        slots.SpinWinEvent.Unsubscribe(onSpinWin);
        slots.BonusWinEvent.Unsubscribe(onBonusWin);
        slots.DestroyEvent.Unsubscribe(unsubscribeFromMachine);
    }

    /// <summary>
    /// The start event carries no amount, so the bet is read from the game at that moment.
    /// </summary>
    void countSpin() => onSpinStart(SlotGame.instance.CurrentBet);

    /// <summary>
    /// A new session begins with both levels equal, so only the end moves: from 5 through 6 to 7
    /// gives 5 and 7, with the credits of both level-ups added together.
    /// </summary>
    void onLevelUp(int level)
    {
        _slotInsightData.levelAtEnd = level;
        _slotInsightData.xpCurrencyEarned += UserInfo.instance.levelUpCredits;
    }

    void onPopupOpened(PopupId id)
    {
        switch (id)
        {
            case PopupId.STORE or PopupId.PIGGY_BANK or PopupId.FIRST_TIME_PURCHASE or PopupId.STORE_SALE or PopupId.AMAZING_DEAL:
                onOffersViewed();
                break;
            case PopupId.INFO_PAYLINES:
                onPayTableViewed();
                break;
            case PopupId.OUT_OF_CREDITS:
                onOutOfCreditsShown();
                break;
            case PopupId.MINI_GAME:
                onMachineFeaturesTriggered();
                break;
            case PopupId.PICK_BONUS_EVENT_GAME:
                onPickBonusViewed();
                break;
            // These popups interrupt play instead of being counted, and the next spin starts a
            // session with this trigger. Popups not listed here change nothing.
            case PopupId.GOALS_DISPLAY or PopupId.EVENT:
                endInsight(SlotInsightTrigger.Widget_Drawer_Item);
                break;
        }
    }
}
