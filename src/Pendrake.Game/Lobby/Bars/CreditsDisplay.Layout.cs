/*
 * Lays out the balance as a pill with a coin and a number, and hands the coin out for the caller's
 * use.
 */
namespace Pendrake.Game.Lobby.Bars;

public sealed partial class CreditsDisplay
{
    internal static CreditsDisplay Build(out Image coin)
    {
        var display = new CreditsDisplay();
        return display.Sized(500, 80).Add(
            Kit.Pill(500, 80),
            coin = Kit.Coin(100).At(Anchor.Left, x: 18),
            display.amountText = Kit.Number(size: 50).Fill(left: 80, right: 28));
    }
}
