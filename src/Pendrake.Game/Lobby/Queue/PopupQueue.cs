namespace Pendrake.Game.Lobby.Queue;

/// <summary>The popups waiting in the lobby, which open one at a time, each when the one before has closed.</summary>
public sealed class PopupQueue : IDisposable
{
    const string OldSuffix = "_OLD";

    readonly List<PopupId> popupQueue = [];
    readonly IReadOnlyDictionary<PopupId, IPopupQueueRegisterable> popups;

    public PopupQueue(IReadOnlyDictionary<PopupId, IPopupQueueRegisterable> popups)
    {
        this.popups = popups;
        PopupManager.instance.PopupClosedEvent.Subscribe(OnPopupClosed);
    }

    public bool IsEmpty => popupQueue.Count == 0;

    /// <summary>An id may wait more than once, except the daily bonus, which would pay twice.</summary>
    public void RegisterPopup(PopupId id)
    {
        if (id != PopupId.DAILY_BONUS || !popupQueue.Contains(id))
            popupQueue.Add(id);
    }

    public void ActivateNextPopup()
    {
        if (IsEmpty)
            return;
        // The message about a restored purchase goes before everything else.
        var next = popupQueue.RemoveAll(id => id == PopupId.ERROR) > 0 ? PopupId.ERROR : TakeFirst();
        popups.GetValueOrDefault(next)?.OpenPopup();
    }

    public void Dispose() => PopupManager.instance.PopupClosedEvent.Unsubscribe(OnPopupClosed);

    /// <summary>
    /// The id of the rule that a popup stands for: a sale store is the store, and an old layout is the new one.
    /// </summary>
    static PopupId RuleIdOf(PopupId id) =>
        id == PopupId.STORE_SALE ? PopupId.STORE
        : Enum.TryParse<PopupId>(id.ToString().Replace(OldSuffix, ""), out var plain) ? plain : id;

    PopupId TakeFirst()
    {
        var first = popupQueue[0];
        popupQueue.RemoveAt(0);
        return first;
    }

    void OnPopupClosed(PopupId id)
    {
        if (MainGame.instance.state != GameState.MAIN_LOBBY || IAPManager.existing is { purchaseInProgress: true })
            return;
        if (IsEmpty && PopupManager.instance is { openPopups.Count: 0, loadingPopups.Count: 0 })
        {
            MainLobby.existing?.show(true, MainLobby.PopupFadeSeconds);
            TopNav.Instance?.show(true);
        }
        // The steps after login show the terms and messages of their own, and start this queue when they are through.
        if (popups.ContainsKey(RuleIdOf(id)) && PostLoginManager.instance.Complete)
            ActivateNextPopup();
    }
}
