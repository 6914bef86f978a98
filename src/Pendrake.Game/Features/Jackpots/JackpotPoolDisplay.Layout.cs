/*
 * Builds the meter hidden and wires its update component to onJackpotTextUpdate. The counter sits
 * on the display's own node, outside the meter that OnGameStateChanged shows and hides, and writes
 * to the meter's label.
 */
namespace Pendrake.Game.Features.Jackpots;

public sealed partial class JackpotPoolDisplay
{
    internal static JackpotPoolDisplay Build()
    {
        var display = new JackpotPoolDisplay();
        display._jackpotUpdateComponent.onUpdate = display.onJackpotTextUpdate;
        display._jackpotText = Kit.Number(size: 54).Sized(310, 70).At(y: -3).Named("Pool");
        display.meter = new Node("Meter").Hidden().With(display._jackpotUpdateComponent).Add(
            Kit.Picture("art/lobby/jackpot-plate").Sized(440, 100).Add(Kit.Glints(2, Anchor.Bottom)),
            display._jackpotText,
            Kit.Tag("red", "JACKPOT", out _, width: 250, height: 52).At(y: 56));
        return display.With(display.counter = new JackpotCounter(display._jackpotText)).Add(display.meter);
    }
}
