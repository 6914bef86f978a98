/*
 * Builds the button that leads to buying coins, and restyles it for a sale.
 */
namespace Pendrake.Game.Commerce.Store;

public sealed partial class BuyCreditsButton
{
    const float Width = 370;
    const float Height = 116;

    internal static BuyCreditsButton Build()
    {
        var buy = new BuyCreditsButton();
        return buy.Sized(Width, Height).Add(
            buy.button = Kit.Button(Tone.Go, buy.onClick, out buy._storeButtonLabel, Width, Height).Named("BuyCredits").Add(
                Kit.Glints(1.5f, Anchor.Top),
                SaleEventBadge.Build().At(Anchor.Right, x: -68)));
    }

    void Dress(bool onSale)
    {
        Kit.Retone(button, _storeButtonLabel, onSale ? Tone.Gold : Tone.Go);
        // On sale the right margin grows from 36 to 136 to clear the badge, which leaves the label
        // 198 of the 370 width instead of 298.
        _storeButtonLabel.Fill(left: 36, right: onSale ? 136 : 36, top: 16, bottom: 23).FontSize = onSale ? 64 : 48;
    }
}
