/*
 * Turns presses on the filter tiles into filter changes in the lobby and keeps the gold tile in
 * step with the current filter. A press goes through TrySetFilterType, while changes made
 * elsewhere arrive through the lobby's event. The control also hides and returns as the game state
 * changes and popups open and close.
 */
using FilterType = Pendrake.Game.Lobby.Grid.MainLobby.FilterType;

namespace Pendrake.Game.Lobby.Grid.Filters;

/// <summary>The filter control with a button for each filter.</summary>
public sealed partial class LobbySortingButtonController : Component
{
    Node _container = null!;
    Image[] _buttonImages = [];
    Sprite[] _clickableSprites = [];
    Sprite[] _clickedSprites = [];

    public void onClickHome() => TrySetFilterType(FilterType.NONE);

    public void onClickFavorites() => TrySetFilterType(FilterType.FAVORITES);

    public void onClickVIP() => TrySetFilterType(FilterType.VIP);

    public void TrySetFilterType(FilterType filter)
    {
        var lobby = MainLobby.instance;
        if (lobby.LobbyInputDisabled)
            return;
        lobby.setFilter(filter);
        Highlight(filter);
        lobby.scrollToMachineStart();
        EventLogger.existing?.logClick($"FilterButton_{filter}_Clicked");
    }

    public void show(bool shouldShow) => _container.Active = shouldShow;

    protected override void OnFirstFrame()
    {
        var lobby = MainLobby.instance;
        lobby.filterButton = Node;
        lobby.FilterChangedEvent.Subscribe(this, Highlight);
        // Draws the filter already in force, without waiting for a change.
        Highlight(lobby.CurrentFilter);
        MainGame.instance.StateChangedEvent.Subscribe(this, (_, state) => show(state == GameState.MAIN_LOBBY));
        PopupManager.instance.PopupOpenedEvent.Subscribe(this, OnPopupOpened);
        PopupManager.instance.PopupClosedEvent.Subscribe(this, OnPopupClosed);
    }

    /// <summary>
    /// Sets all tiles afresh, so a second call with the same filter changes nothing.
    /// </summary>
    void Highlight(FilterType filter)
    {
        foreach (var (i, image) in _buttonImages.Index())
            image.Sprite = i == (int)filter ? _clickedSprites[i] : _clickableSprites[i];
    }

    void OnPopupOpened(PopupId id)
    {
        if (MainGame.instance.state != GameState.MAIN_LOBBY || LobbyPopups.LeavesLobbyInSight(id))
            return;
        // A reward such as DAILY_BONUS shows the control; other popups that get this far hide it.
        show(LobbyPopups.IsReward(id));
    }

    void OnPopupClosed(PopupId id)
    {
        // With two popups open, closing one leaves the control as it is.
        if (MainGame.instance.state == GameState.MAIN_LOBBY && LobbyPopups.NoneIsOpen)
            show(true);
    }
}
