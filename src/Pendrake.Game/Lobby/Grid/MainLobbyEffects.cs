/*
 * Plays the passive particles of one card at a time while the player is in the lobby. Each Step
 * picks the card after the last one and schedules the next Step, so the chain runs until a state
 * change cancels the pending timer.
 */
namespace Pendrake.Game.Lobby.Grid;

/// <summary>Walks a highlight over the cards in sight, one after the other.</summary>
/// <param name="activeLobbyCardLoaders">The lobby's own list of the placeholders that hold a card.</param>
public sealed class MainLobbyEffects(List<LobbyCardLoader> activeLobbyCardLoaders) : Component
{
    const float ShortestFirstWait = 5;

    LobbyCardLoader? _currentActiveLoader;
    int _passiveParticleTweenId;

    public float _displaySequenceInterval { get; init; } = 2;
    public float _displaySequenceLoopDelay { get; init; } = 1;

    protected override void OnFirstFrame()
    {
        MainGame.instance.StateChangedEvent.Subscribe(this, OnStateChanged);
        OnStateChanged(GameState.NONE, GameState.MAIN_LOBBY);
    }

    void OnStateChanged(GameState oldState, GameState newState)
    {
        Tween.Cancel(_passiveParticleTweenId);
        if (newState == GameState.MAIN_LOBBY)
            StepAfter(ShortestFirstWait * (1 + Rng.Value));
    }

    void StepAfter(float seconds) => _passiveParticleTweenId = Tween.After(this, seconds, Step).Id;

    void Step()
    {
        var loaders = activeLobbyCardLoaders;
        // This sorts the lobby's own list in place, so its other users see the new order too.
        loaders.Sort((a, b) => a.Node.SiblingIndex.CompareTo(b.Node.SiblingIndex));
        // A highlighted card that has left the list gives -1 + 1 = 0, a fresh start. Math.Max
        // keeps an empty list from dividing by zero.
        var next = (loaders.FindLastIndex(loader => loader == _currentActiveLoader) + 1) % Math.Max(1, loaders.Count);
        if (next < loaders.Count)
        {
            _currentActiveLoader = loaders[next];
            _currentActiveLoader.lobbyCard?.playPassiveParticles(0);
        }
        // The last card, or an empty list, adds the loop delay: 2 + 1 = 3 s by default.
        StepAfter(_displaySequenceInterval + (next >= loaders.Count - 1 ? _displaySequenceLoopDelay : 0));
    }
}
