namespace Pendrake.Game.Core.Popups;

public sealed partial class PopupManager
{
    public const int NOT_SET = -1;

    /// <summary>The numbers travel in events and notification payloads, so the order is fixed.</summary>
    public enum PopupId
    {
        LOAD, ERROR, REWARDS, SUPPORT_CENTER, MAILBOX, WHATS_NEW, UPDATE_PROMPT, DOWNLOAD_PROGRESS, STORE, DAILY_BONUS,
        SETTINGS, PIGGY_BANK, VIP, TOS, ALT_ENTRY, DEBUG_PANEL, RATE, SUPPORT_MESSAGES, OPT_IN, PROMO_CODE, TIMED_CHALLENGE,
        TIMED_CHALLENGE_BADGES, TIMED_CHALLENGE_REWARDS, INFO_PAYLINES, OUT_OF_CREDITS, DIMMER, TOURNAMENT_REWARD,
        FIRST_TIME_PURCHASE, RATE_MACHINE, UNLOCKED_GAMES_PROMO, BONUS_WHEEL, JACKPOT_BET_SELECT, JACKPOT_EVENT,
        SWEEPSTAKES, PROGRESSIVE_JACKPOT_REWARD, MINI_GAME, PICK_BONUS_EVENT, PICK_BONUS_EVENT_GAME, RESTART, LOAD_IAP,
        PUSH_NOTIFICATION_SETTINGS, EVENT_DIALOG, DRAW_BONUS_STAGE, BONUS_POPUP, OLD_STORE, STORE_SALE, OUT_OF_CREDITS_OLD,
        WATCH_VIDEO, REWARD_OLD, AMAZING_DEAL, DAILY_BONUS_OLD, THREE_ITEM_STORE, GOALS_DISPLAY, CHEST_AWARDED,
        IOS_ATT_PROMPT, UIOVERRIDE_LOADING, NEWUI_PROMO, RAZA_VIV_UZORARU_INTRO, EVENT, SETTINGS_NEWUI,
        MACHINE_DOWNLOAD_REQUIRED, WELCOME_POPUP, RAZA_VIV_UZORARU_PROGRESS,
    }

    /// <summary>
    /// Opens a popup that data names rather than code: a notification, an event's button, the buy button. What each id does is
    /// its declaration's <see cref="PopupDeclaration.openById"/>.
    /// </summary>
    public void openPopupById(PopupId id)
    {
        if (PopupCatalog.Find(id)?.openById is { } open)
            open();
        else
            Log.Info($"Warning: Trying to open a popup not declared in this function: {id}");
    }
}
