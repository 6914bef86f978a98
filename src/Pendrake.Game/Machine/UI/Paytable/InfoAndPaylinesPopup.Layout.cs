/*
 * Builds the popup's frame: a scroll view with its scrollbar, the title and the close button. The
 * column inside the scroll view is left empty and kept as _wholePayoutGrid, which init fills from
 * the machine's template when the popup opens.
 */
namespace Pendrake.Game.Machine.UI.Paytable;

public sealed partial class InfoAndPaylinesPopup
{
    internal static InfoAndPaylinesPopup Build()
    {
        var popup = Kit.Popup<InfoAndPaylinesPopup>(width: 2080, height: 1110);
        var pages = new Column { FitHeight = true }.Sized(PaytableLayout.Width, 0);
        var scroll = ScrollView.Vertical(pages).Fill(left: 90, right: 110, top: 105, bottom: 50);
        var thumb = Kit.Piece("rounded", 18, 100).Tinted(Palette.Gold);
        popup._wholePayoutGrid = pages.Node;
        popup.mainPanel.At(y: -20).Add(
            scroll,
            Kit.Piece("rounded", 18, 740).Tinted(Palette.Night).At(Anchor.Right, x: -76)
                .With(new Scrollbar(scroll, thumb)).Add(thumb),
            Kit.Title("PAYTABLE"),
            Kit.CloseButton(popup.close));
        return popup;
    }
}
