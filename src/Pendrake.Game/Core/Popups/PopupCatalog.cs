using Pendrake.Game.Machine.UI.Paytable;

namespace Pendrake.Game.Core.Popups;

/// <summary>The template and the marks of every popup id.</summary>
static class PopupCatalog
{
    /// <summary>One context for each id, in the order of the ids.</summary>
    public static List<PopupContext> CreateContexts() => [.. Enum.GetValues<PopupId>().Select(id =>
    {
        var context = Describe(id);
        context.popupId = (int)id;
        context.initializeWeeklyPopupPath($"Popups/{id}");
        return context;
    })];

    static PopupContext Describe(PopupId id) => id switch
    {
        PopupId.LOAD => new() { template = SpinnerPopup.Build<LoadPopup>, queueLoadOnStart = true },
        PopupId.ERROR => new() { template = ErrorPopup.Build },
        PopupId.INFO_PAYLINES => new() { template = InfoAndPaylinesPopup.Build, destroyOnClose = true },
        PopupId.DOWNLOAD_PROGRESS => new() { template = DownloadProgressPopup.Build, destroyOnClose = true },
        PopupId.MACHINE_DOWNLOAD_REQUIRED => new() { template = MachineDownloadRequiredPopup.Build },
        PopupId.DIMMER => new() { template = DimmerPopup.Build, ignoreCloseAll = true },
        PopupId.REWARDS => new() { template = RewardPopup.Build, queueLoadOnStart = true },
        PopupId.UPDATE_PROMPT => new() { template = UpdatePromptPopup.Build, ignoreCloseAll = true },
        PopupId.DAILY_BONUS => new() { template = DailyBonusPopup.Build, destroyOnClose = true },
        PopupId.PIGGY_BANK => new() { template = PiggybankPopup.Build },
        PopupId.VIP => new() { template = VIPPopup.Build, destroyOnClose = true },
        PopupId.WATCH_VIDEO => new() { template = WatchVideoPopup.Build },
        PopupId.SETTINGS => new() { template = SettingsPopup.Build, destroyOnClose = true },
        PopupId.SETTINGS_NEWUI => new() { template = SettingsPopup.BuildNewUI, destroyOnClose = true },
        PopupId.PUSH_NOTIFICATION_SETTINGS => new() { template = PushNotificationSettingsPopup.Build },
        PopupId.TOS => new() { template = TOSPopup.Build, ignoreCloseAll = true },
        PopupId.ALT_ENTRY => new() { template = AltEntryPopup.Build },
        PopupId.OPT_IN => new() { template = OptInPopup.Build },
        PopupId.RATE => new() { template = RatePopup.Build, destroyOnClose = true },
        PopupId.RATE_MACHINE => new() { template = RateMachinePopup.Build, destroyOnClose = true },
        PopupId.IOS_ATT_PROMPT => new() { template = ATTPromptPopup.Build, destroyOnClose = true },
        PopupId.WELCOME_POPUP => new() { template = WelcomePopup.Build, destroyOnClose = true },
        PopupId.JACKPOT_BET_SELECT => new() { template = JackpotBetSelectPopup.Build, destroyOnClose = true },
        PopupId.JACKPOT_EVENT => new() { template = ProgressiveJackpotEventPopup.Build, destroyOnClose = true },
        PopupId.PROGRESSIVE_JACKPOT_REWARD => new() { template = ProgressiveJackpotRewardPopup.Build, destroyOnClose = true },
        PopupId.RESTART => new() { template = RestartPopup.Build },
        PopupId.STORE => new() { template = StorePopup.Build },
        PopupId.STORE_SALE => new() { template = StorePopup.BuildSale },
        PopupId.OUT_OF_CREDITS => new() { template = OutOfCreditsPopup.Build },
        PopupId.LOAD_IAP => new() { template = SpinnerPopup.Build<LoadIAPPopup>, queueLoadOnStart = true },
        _ => new(),
    };
}
