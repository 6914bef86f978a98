/*
 * Lays out the row of eight prize plates, each a fish picture over its amount, and fills
 * jackpotTexts.
 */
using Pendrake.Game.Machine.Building;

namespace Pendrake.Game.Features.Draw;

public sealed partial class JackpotItemView
{
    const int Items = 8;
    const float PlateWidth = 164;
    const float PlateHeight = 112;
    const float Spacing = 8;

    [Tunable] float y = 262;

    public override void Build(MachineStage stage)
    {
        machine = stage.Machine;
        var row = Kit.Row(Anchor.Centre, y: y, spacing: Spacing);
        for (var i = 0; i < Items; i++)
        {
            var amount = Kit.Number(size: 40).Sized(PlateWidth - 18, 50).OnOneLine().At(y: -24);
            // Keys run from 0 to 7 and match the draw's item indices, while the pictures count
            // from 1. The texts must exist before OnFirstFrame reads their size and colours.
            jackpotTexts.Add(i, amount);
            row.Add(stage.Picture("draw/table-plate").Sized(PlateWidth, PlateHeight).Add(
                stage.Picture($"draw/fish-{i + 1}").Sized(96, 62).At(y: 22), amount));
        }
        Node.Named("Pond prizes").Add(row).Under(stage.Front);
    }
}
