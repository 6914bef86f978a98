namespace Pendrake.Game.Lobby.Queue;

/// <summary>A rule that decides whether its popup joins the lobby's queue, and opens it when its turn comes.</summary>
public interface IPopupQueueRegisterable
{
    PopupId PopupName { get; }

    /// <summary>Appends the rule's id when its conditions hold.</summary>
    void RequestRegistration(PopupQueue queue);

    /// <summary>What the rule does whenever the lobby asks for its popups.</summary>
    void RequestOnEachLobbyStart(PopupQueue queue) => RequestRegistration(queue);

    /// <summary>Does what comes before the popup opens in its turn, and gives what the popup shows.</summary>
    object? ReadyPopup() => null;

    /// <summary>Opens the rule's popup through its declaration's opener.</summary>
    void OpenPopup() => PopupCatalog.Open(PopupName, ReadyPopup());
}

/// <summary>A rule whose popup a server experiment allows or forbids.</summary>
public interface IExperiementPopupQueueRegisterable : IPopupQueueRegisterable
{
    bool PopupElgible { get; }
}
