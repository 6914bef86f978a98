/*
 * Builds the node tree of the pick game from a PickerLook: a board, title and hint, empty item
 * rows, and a bottom line with the bet and the multiplier. The game receives its labels, its rows
 * and a factory for items, and a sound that is passed as null leaves the game's own default in
 * place.
 */
namespace Pendrake.Game.Features.MiniGames;

public sealed partial class PickerMiniGame
{
    const float BoardWidth = 1880;
    const float BoardHeight = 1060;

    internal static PickerMiniGame Build(
        PickerLook look, string? winSound, string? bigWinSound, string? loseSound, bool showUnpickedResults)
    {
        // The template is a delegate, so each call builds a separate item from the same look.
        var game = new PickerMiniGame
        {
            _itemTemplate = () => PickerMiniGameItem.Build(look), _showUnpickedResults = showUnpickedResults,
        };
        (game._winSound, game._bigWinSound, game._loseSound) =
            (winSound ?? game._winSound, bigWinSound ?? game._bigWinSound, loseSound ?? game._loseSound);
        // Gaps scale with the item: a size of 200 gives 24 between rows and 44 between items.
        var rows = Kit.Column(Anchor.Centre, y: -20, spacing: look.ItemSize * 0.12f).Named("Rows");
        for (var row = 0; row < look.Rows; row++)
        {
            var line = Kit.Row(Anchor.Centre, spacing: look.ItemSize * 0.22f).Named($"Row {row}").Under(rows);
            (line.FitWidth, line.FitHeight) = (true, true);
            // Rows are registered from the top down and hold no items yet; they fit their content,
            // so they grow as items are added.
            game._pickerItemRows.Add(line.Node);
        }
        // A machine without a board picture gets a plain panel of the same size.
        var board = look.Board is { } picture
            ? Kit.Picture(picture, BoardWidth, BoardHeight)
            : Kit.Panel(BoardWidth, BoardHeight);
        return game.Named("Pick game").Sized(BoardWidth, BoardHeight).Add(
            board,
            Kit.Title(look.Title, width: 1100),
            Kit.Caption(look.Hint, size: 40).Sized(1400, 60).At(Anchor.Top, y: -160),
            rows,
            Kit.Row(Anchor.Bottom, y: 110, spacing: 30).Add(
                Kit.Caption("BET", size: 44).Sized(110, 60),
                Kit.Well(330, 110).Add(game._rewardText = Kit.Number("", 58).Fill(margin: 14)),
                Kit.Heading("×", size: 80),
                Kit.Well(260, 110, goldRim: true).Add(game._multiplierText = Kit.Heading("0", size: 64).Fill(margin: 14).OnOneLine()),
                Kit.Heading("X", size: 64)));
    }
}
