namespace Pendrake.Game.Lobby.Queue;

/// <summary>Holds the rules of the lobby's popups and the queue that they fill.</summary>
public sealed class PopupService : Singleton<PopupService>
{
    readonly OrderedDictionary<PopupId, IPopupQueueRegisterable> mainLobbyPopups = [];

    public PopupQueue MainLobbyPopupQueue { get; private set; } = null!;

    /// <summary>An app rating waits in the queue, which keeps a machine rating out of it.</summary>
    public bool AppRatePopupIsQueued { get; set; }

    public bool mainLobbyPopupQueueIsEmpty => MainLobbyPopupQueue.IsEmpty;

    /// <summary>In the order in which they are asked.</summary>
    public IEnumerable<IPopupQueueRegisterable> rules => mainLobbyPopups.Values;

    public void InitializeService()
    {
        foreach (var rule in CreateRules())
            mainLobbyPopups.Add(rule.PopupName, rule);
        MainLobbyPopupQueue = new PopupQueue(mainLobbyPopups);
    }

    /// <summary>A pending deep link takes the place of the whole run of the queue.</summary>
    public void RequestMainLobbyPopups()
    {
        if (AnalyticsManager.existing is { PendingDeepLink: true } analytics)
        {
            analytics.HandleDeepLinkAction();
            return;
        }
        foreach (var rule in mainLobbyPopups.Values)
            rule.RequestOnEachLobbyStart(MainLobbyPopupQueue);
        startMainLobbyQueue();
    }

    public void startMainLobbyQueue() => MainLobbyPopupQueue.ActivateNextPopup();

    public void RequestPopup(PopupId id) => mainLobbyPopups[id].RequestRegistration(MainLobbyPopupQueue);

    public bool ExperimentPopUpElgible(PopupId id) =>
        mainLobbyPopups.GetValueOrDefault(id) is IExperiementPopupQueueRegisterable { PopupElgible: true };

    /// <summary>In the order in which they are asked, and so in which their popups open.</summary>
    static IPopupQueueRegisterable[] CreateRules() =>
    [
        new RestorePurchaseLobbyQueueLogic(),
        new TOSMainLobbyQueueLogic(),
        new UIOverrideMainLobbyLoadingQueueLogic(),
        new NewLobbyPromoLobbyQueueLogic(),
        new DailyBonusMainLobbyQueueLogic(),
        new AppRaterMainLobbyQueueLogic(),
        new MachineRaterMainLobbyQueueLogic(),
        new NewcomerMainLobbyQueueLogic(),
        new AmazingDealMainLobbyQueueLogic(),
        new ThreeItemStoreMainLobbyQueueLogic(),
        new StorePopupMainLobbyQueueLogic(),
        new EventMainLobbyQueueLogic(),
    ];
}
