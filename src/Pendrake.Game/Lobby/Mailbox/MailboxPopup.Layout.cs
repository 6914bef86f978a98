/*
 * Builds the node tree of the mailbox popup and fills the fields that the rest of the class
 * switches and scrolls. No rows are made here: init calls the stored row template and puts each
 * new row under the grid.
 */
namespace Pendrake.Game.Lobby.Mailbox;

public sealed partial class MailboxPopup
{
    const float Width = 1900;
    const float Height = 1090;
    const float RowGap = 18;

    internal static MailboxPopup Build()
    {
        var popup = Kit.Popup<MailboxPopup>(Width, Height);
        // Only the width is fixed, by the row panel; the height of 0 is left to FitHeight as rows
        // come and go.
        var list = new Column(RowGap) { FitHeight = true, Alignment = Anchor.Top, Padding = new Vector2(0, 8) }
            .Sized(MailboxDisplayItemBasePanel.Width, 0);
        // Lies inside the well added below: 16 units in at the sides (96 - 80, 150 - 134) and 14
        // at top and bottom.
        var scroll = ScrollView.Vertical(list).Fill(left: 96, right: 150, top: 150, bottom: 66);
        var thumb = Kit.Piece("rounded", 18, 100).Tinted(Palette.Gold);
        (popup.grid, popup.scroll, popup.rowTemplate) = (list.Node, scroll, MailboxDisplayItem.Build);
        // The argument list also assigns loadingIndicator and emptyMailboxContainer, which
        // ShowLoading and init toggle.
        popup.mainPanel.At(y: -14).Add(
            Kit.Well(0, 0).Fill(left: 80, right: 134, top: 136, bottom: 52),
            scroll,
            Kit.Piece("rounded", 18, 820).Tinted(Palette.Night).At(Anchor.Right, x: -92, y: -40)
                .With(new Scrollbar(scroll, thumb)).Add(thumb),
            popup.loadingIndicator = new Node("Loading").At(y: -40).Add(
                Kit.Spinner(170),
                Kit.Caption("Checking your mail...", 38).At(y: -150)),
            popup.emptyMailboxContainer = new Node("Empty mailbox").At(y: -40).Hidden().Add(
                Kit.Glow(520, Palette.Lilac.WithAlpha(0.35f)).At(y: 110),
                Kit.Picture("art/lobby/letter", 330, 330).At(y: 110),
                Kit.Heading("NO NEW MAIL", 64).At(y: -120),
                Kit.Body("Gifts, offers and replies from support arrive here.", 40).Sized(1200, 60).At(y: -200)),
            Kit.Title("MAILBOX"),
            Kit.CloseButton(popup.close));
        return popup;
    }
}
