/*
 * Builds and dresses the lobby's store button in its two forms, a full-width button or a narrower
 * one beside a deal button. Build creates both at once and fills the fields that SetUp later uses
 * to choose which is active, and SetUp ends by calling Dress to recolour them.
 */
namespace Pendrake.Game.Commerce.Store;

public sealed partial class BuyCreditsButtonNewUI
{
    const float Width = 370;
    const float Height = 116;
    const float DealWidth = 150;
    const float Gap = 8;

    Button _loneButton = null!;
    Button _pairedButton = null!;
    Label _loneLabel = null!;
    Label _pairedLabel = null!;

    internal static BuyCreditsButtonNewUI Build()
    {
        var buy = new BuyCreditsButtonNewUI();
        // The pair must fill the same width as the lone button: 370 - 150 - 8 leaves 212 for the
        // store half.
        var storeWidth = Width - DealWidth - Gap;
        buy._storeButtonSingular = buy._loneButton =
            Kit.Button(Tone.Go, buy.OnSaleStoreClicked, out buy._loneLabel, Width, Height).Named("BuyCredits");
        buy._loneButton.Node.Add(Kit.Glints(1.5f, Anchor.Top), SaleEventBadge.Build().At(Anchor.Right, x: -68));
        buy._pairedButton = Kit.Button(Tone.Go, buy.OnSaleStoreClicked, out buy._pairedLabel, storeWidth, Height)
            .Named("BuyCredits").Against(Anchor.Left);
        buy._saleDealStoreButton = new Node("Store and deal").Fill().Add(
            buy._pairedButton,
            Kit.Pressable(Kit.Piece("button-gold", DealWidth, Height), buy.OnDealClicked).Named("Deal").Against(Anchor.Right)
                .Add(
                    Kit.Glow(190, Palette.Gold.WithAlpha(0.55f)),
                    Kit.Picture("art/commerce/gift", 96, 96).At(y: 10).Pulsing(1.08f, 0.6f),
                    Kit.Tag("red", "DEAL", out _, 120, 44).At(Anchor.Bottom, y: 4),
                    Kit.Glints(2, Anchor.Top)));
        // SetUp writes its text to each label in this list, so the hidden form is already right
        // when it is switched in.
        buy._storeSaleButtonLabels.AddRange([buy._loneLabel, buy._pairedLabel]);
        buy._pairedLabel.Fill(left: 22, right: 22, top: 16, bottom: 23).FontSize = 44;
        return buy.Sized(Width, Height).Add(buy._storeButtonSingular, buy._saleDealStoreButton);
    }

    void Dress(bool onSale)
    {
        Kit.Retone(_loneButton, _loneLabel, onSale ? Tone.Gold : Tone.Go);
        // In a sale the right margin grows from 36 to 136 to keep the word off the badge at that
        // edge.
        _loneLabel.Fill(left: 36, right: onSale ? 136 : 36, top: 16, bottom: 23).FontSize = onSale ? 64 : 48;
        Kit.Retone(_pairedButton, _pairedLabel, onSale ? Tone.Gold : Tone.Go);
    }
}
