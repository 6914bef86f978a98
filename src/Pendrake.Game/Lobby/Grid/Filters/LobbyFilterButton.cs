namespace Pendrake.Game.Lobby.Grid.Filters;

/// <summary>The filter control as one button that cycles through the filters.</summary>
/// <param name="filterIcons">One for each filter, in their order.</param>
public sealed class LobbyFilterButton(IReadOnlyList<Node> filterIcons) : Component
{
    public void onClick()
    {
        if (MainLobby.instance.LobbyInputDisabled)
            return;
        ShowIcon(MainLobby.instance.cycleFilter());
        EventLogger.existing?.logClick("FilterButtonClicked");
    }

    protected override void OnFirstFrame()
    {
        MainLobby.instance.filterButton = Node;
        MainLobby.instance.FilterChangedEvent.Subscribe(this, ShowIcon);
    }

    void ShowIcon(MainLobby.FilterType filter)
    {
        foreach (var (i, icon) in filterIcons.Index())
            icon.Active = i == (int)filter;
    }
}
