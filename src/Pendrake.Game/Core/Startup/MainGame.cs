namespace Pendrake.Game.Core.Startup;

/// <summary>The app root: it owns the game state and the settings, and answers the back key, pauses and the quit.</summary>
public sealed partial class MainGame : Singleton<MainGame>
{
    public enum GameState { NONE, MAIN_LOBBY, IN_GAME, LOADING_GAME }

    public delegate void OnGameStateChanged(GameState oldState, GameState newState);

    public Signal<OnGameStateChanged> StateChangedEvent { get; } = new();

    public GameState state { get; private set; }
    public GameState lastState { get; private set; }

    public void switchState(GameState nextState)
    {
        if (nextState == state)
            return;
        (lastState, state) = (state, nextState);
        StateChangedEvent.Listeners?.Invoke(lastState, state);
    }

    protected override void OnCreated() => loadSettings();

    protected override void OnFirstFrame() => switchState(GameState.MAIN_LOBBY);
}
