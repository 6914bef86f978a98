/*
 * Builds the display of one prize, with its emblem, name, amount and pick marks. It fills the
 * fields that init and increasePicks use later: init writes a fixed amount or, for GRAND, binds
 * the jackpot text.
 */
namespace Pendrake.Game.Events.PickBonus;

using Prize = PickBonusEventGamePopup.Prize;

public sealed partial class PickBonusPrizeDisplay
{
    const float MarkSize = 50;

    internal static PickBonusPrizeDisplay Build(
        PickBonusEventGamePopup popup, Prize prize, (string Art, Color Colour) look, float width, float height)
    {
        var display = new PickBonusPrizeDisplay { _pickBonusGamePopup = popup, _prizeType = prize };
        var emblem = height * 0.86f;
        var textLeft = emblem + 40;
        // The x is the row's centre: three marks of 50 and two gaps of 16 make 182, and half of
        // that is 91, so the row starts at textLeft.
        var marks = Kit.Row(Anchor.BottomLeft, x: textLeft + 1.5f * MarkSize + 16, y: 38, spacing: 16);
        for (var i = 0; i < PickBonusEventGamePopup.PICKS_REQUIRED; i++)
        {
            // Each lit star waits hidden in its dot; increasePicks shows them in list order and
            // stops counting at the list's end.
            var lit = Kit.Piece("star", MarkSize, MarkSize).Hidden();
            display._pickIndicators.Add(lit.Node);
            marks.Add(Kit.Piece("dot-off", MarkSize, MarkSize).Named($"Mark {i}").Add(lit));
        }
        var textWidth = width - textLeft - 30;
        display._amountText = Kit.Number("", 54).Sized(textWidth, 64).Aligned(Anchor.Left)
            .At(Anchor.Left, x: textLeft + textWidth / 2, y: -4);
        display._grandJackpot = display._amountText.Node.Attach(new PickBonusJackpotText(display._amountText));
        // Updates start disabled, and init enables them for GRAND alone.
        var tile = Kit.Tile(width, height, highlighted: prize == Prize.GRAND).Named($"{prize} prize").With(
            display,
            display._grandUpdateComponent = new UpdateComponent { onUpdate = display.onJackpotTextUpdate, Enabled = false });
        return tile.Add(
            Kit.Glow(emblem * 1.2f, look.Colour.WithAlpha(0.55f)).At(Anchor.Left, x: emblem / 2 + 14),
            Kit.Picture(PickBonusEventGamePopup.Art + look.Art, emblem, emblem).At(Anchor.Left, x: emblem / 2 + 14),
            new Label(prize.ToString(), TextStyles.Number with { Size = 50, Color = look.Colour, OutlineColor = Palette.Night })
                .OnOneLine().Sized(width - textLeft - 30, 58).Aligned(Anchor.Left)
                .At(Anchor.TopLeft, x: textLeft + (width - textLeft - 30) / 2, y: -40),
            display._amountText,
            marks).Node.Get<PickBonusPrizeDisplay>()!;
    }
}
