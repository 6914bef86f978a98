/*
 * Switches the wall between filters behind a fade. setFilter records the new filter at once, but
 * the cards are rebuilt by init only when the fade-out ends, so for a moment CurrentFilter is
 * ahead of what the wall shows.
 */
namespace Pendrake.Game.Lobby.Grid;

public sealed partial class MainLobby
{
    const float FilterFadeOutSeconds = 0.25f;
    const float FilterFadeInDelay = 1;
    const float FilterFadeInSeconds = 0.5f;

    CanvasGroup _lobbyCardCanvasGroup = null!;
    int _filterFadeTweenID;
    int _filterFadeTweenID2;

    public enum FilterType { NONE, FAVORITES, VIP, FILTER_COUNT }

    /// <summary>Raised on every rebuild.</summary>
    public Signal<Action<FilterType>> FilterChangedEvent => filterChangedEvent.Signal;
    readonly SignalSource<Action<FilterType>> filterChangedEvent = new();

    public FilterType CurrentFilter { get; private set; }
    public bool filtering { get; private set; }

    /// <summary>The filter control, which registers itself. Until it has, no unlock is celebrated.</summary>
    public Node? filterButton { get; set; }

    public void setFilter(FilterType filter)
    {
        CurrentFilter = filter;
        filtering = true;
        // Both earlier tweens go, or a quick second change would still get the first one's rebuild
        // and fade-in. The rebuild comes at 0.25 s, and filtering ends when the fade-in starts at
        // 1 s.
        Tween.Cancel(_filterFadeTweenID);
        Tween.Cancel(_filterFadeTweenID2);
        _filterFadeTweenID = Tween.Alpha(_lobbyCardCanvasGroup, 0, FilterFadeOutSeconds).Ease(Easing.InQuad).OnComplete(init).Id;
        _filterFadeTweenID2 = Tween.Alpha(_lobbyCardCanvasGroup, 1, FilterFadeInSeconds)
            .Delay(FilterFadeInDelay).Ease(Easing.OutQuad).OnStart(() => filtering = false).Id;
    }

    public FilterType cycleFilter()
    {
        // FILTER_COUNT serves as the modulus: after VIP (2) comes 3 % 3 = 0, which is NONE.
        setFilter((FilterType)((int)(CurrentFilter + 1) % (int)FilterType.FILTER_COUNT));
        return CurrentFilter;
    }
}
