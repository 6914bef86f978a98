/*
 * Slides the bar in on reaching the main lobby and out when a machine starts loading, through
 * NavBar.show. The bar created last is the Instance, until it no longer exists.
 */
namespace Pendrake.Game.Lobby.Bars;

/// <summary>The lobby's bottom bar, which makes way for a machine's own.</summary>
public sealed partial class BottomNav : NavBar
{
    static readonly WorldLocal<BottomNav?> Current = new();

    public static BottomNav? Instance => Current.Value.Exists() ? Current.Value : null;

    /// <summary>
    /// The bar is 174 high, which leaves 126 for whatever rises above it.
    /// </summary>
    protected override float HiddenY => -300;

    protected override void OnCreated() => Current.Value = this;

    protected override void OnStateChanged(GameState oldState, GameState newState)
    {
        if (newState is GameState.LOADING_GAME or GameState.MAIN_LOBBY)
            show(newState == GameState.MAIN_LOBBY);
    }

    protected override void SetVisible(bool visible)
    {
        base.SetVisible(visible);
        // NavBar.show passes false only once the slide out has ended, so the node stays active
        // while it moves.
        Node.Active = visible;
    }
}
