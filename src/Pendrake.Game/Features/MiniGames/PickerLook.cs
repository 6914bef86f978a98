namespace Pendrake.Game.Features.MiniGames;

/// <summary>The pictures and words of a pick game, read from the machine's art when its popup makes the game.</summary>
/// <param name="Items">The unpicked item; each item shows one of them, drawn at random.</param>
/// <param name="Prize">An item that won a small prize; <paramref name="BigPrize"/> one that won ten bets or more.</param>
/// <param name="Dud">The pick that ends the game.</param>
public sealed record PickerLook(
    IReadOnlyList<Sprite> Items, Sprite Prize, Sprite BigPrize, Sprite Dud, Sprite? Board, string Title, string Hint,
    int Rows, float ItemSize, Color Accent);
