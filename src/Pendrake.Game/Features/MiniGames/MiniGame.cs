namespace Pendrake.Game.Features.MiniGames;

/// <summary>The base of the games that a mini-game popup holds: hidden until started, and reporting its end to its operation.</summary>
public abstract class MiniGame : Component
{
    public bool miniGameComplete { get; protected set; }

    protected MiniGameOperation _miniGameOperation = null!;

    public virtual void init(MiniGameOperation operation, List<MiniGameItemContext>? items, Action onComplete)
    {
        _miniGameOperation = operation;
        resetMiniGame();
        onComplete();
    }

    public virtual void startMiniGame() => Node.Active = true;

    public virtual void endMiniGame() => _miniGameOperation.onEndMiniGame();

    public virtual void resetMiniGame()
    {
        miniGameComplete = false;
        Node.Active = false;
    }
}
