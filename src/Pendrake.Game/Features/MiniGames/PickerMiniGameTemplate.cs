/*
 * Resolves a machine's tuned art names to sprites, gathers them with the texts and sizes in a
 * PickerLook, and has PickerMiniGame build itself from that look under the given parent.
 */
using Pendrake.Game.Machine.Building;

namespace Pendrake.Game.Features.MiniGames;

/// <summary>A pick game drawn from the machine's art: its items, prizes and the dud that ends it.</summary>
public sealed class PickerMiniGameTemplate : MiniGameTemplate
{
    [Tunable] List<string> items = [];
    [Tunable] string prize = "";
    [Tunable] string bigPrize = "";
    [Tunable] string dud = "";
    [Tunable] string? board;
    [Tunable] string title = "PICK A PRIZE";
    [Tunable] string hint = "";
    [Tunable] int rows = 3;
    [Tunable] float itemSize = 230;
    [Tunable] string? winSound;
    [Tunable] string? bigWinSound;
    [Tunable] string? loseSound;
    [Tunable] bool showUnpickedResults = true;

    public override MiniGame Instantiate(IElement parent)
    {
        // Names are looked up on each call, against the stage's own art; a null board skips the
        // lookup and stays null.
        var look = new PickerLook(
            [.. items.Select(Stage.Art)], Stage.Art(prize), Stage.Art(bigPrize), Stage.Art(dud),
            board is null ? null : Stage.Art(board), title, hint, rows, itemSize, Stage.Accent);
        return Template.Build(() => PickerMiniGame.Build(look, winSound, bigWinSound, loseSound, showUnpickedResults).Hidden(), parent);
    }
}
