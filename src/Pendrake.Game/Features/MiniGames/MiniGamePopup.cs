namespace Pendrake.Game.Features.MiniGames;

/// <summary>The popup in which a machine's pick or money-bags game is played.</summary>
/// <remarks>
/// Destroyed on close, so that every game starts from a fresh one, and kept through close-all, since the spin waits for its
/// game to end.
/// </remarks>
public sealed partial class MiniGamePopup : Popup
{
    internal static readonly PopupDeclaration Declaration = new(PopupId.MINI_GAME, Build)
    {
        destroyOnClose = true, ignoreCloseAll = true,
    };

    MiniGame? _miniGame;

    public MiniGame? currentMiniGame => _miniGame;

    public static void open(MiniGameOperation operation, List<MiniGameItemContext>? items, Action onComplete) =>
        PopupManager.instance.openPopup<MiniGamePopup>(PopupId.MINI_GAME, popup =>
        {
            operation._miniGamePopup = popup;
            popup.Node.Active = true;
            popup.show(true);
            popup.init(operation, items, onComplete);
        });

    public void init(MiniGameOperation operation, List<MiniGameItemContext>? items, Action onComplete)
    {
        _miniGame ??= operation.TemplateFor(operation.special)?.Instantiate(mainPanel)
            ?? throw new InvalidOperationException("The machine names no template for its mini-game.");
        _miniGame.init(operation, items, onComplete);
    }

    public void startMiniGame() => _miniGame?.startMiniGame();

    /// <summary>Plays the hide animation, then runs the step and closes.</summary>
    public void hideAndClose(Action onHidden) => hideThenClose(onHidden);
}
