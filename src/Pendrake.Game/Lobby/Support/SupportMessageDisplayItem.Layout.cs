/*
 * Builds the node tree of one chat bubble, for either side of the conversation, and stores on the
 * item the parts that change with the message. BuildSupport and BuildPlayer differ only in the
 * arguments they give to Build, which mirrors the layout and calls Gift for support's side alone.
 * The tree is built without a message: texts are blank and the row and bubble have no height yet,
 * so both must be filled and sized before they show properly.
 */
namespace Pendrake.Game.Lobby.Support;

public sealed partial class SupportMessageDisplayItem
{
    const float AvatarSize = 136;
    const float Rim = 5;
    const float GiftWidth = 700;
    const float GiftHeight = 250;
    const float NoteHeight = 110;

    static readonly Color SupportInk = Color.Hex("#3a0d6e");
    static readonly Color PlayerInk = Color.Hex("#0d3b73");

    /// <summary>Support's bubble, on the left with support's face, ready to carry a link and a gift.</summary>
    internal static SupportMessageDisplayItem BuildSupport(float width) =>
        Build(width, fromSupport: true, "SUPPORT", "art/avatars/support", SupportInk, Palette.Sky);

    /// <summary>The player's bubble, on the right with the player's face.</summary>
    internal static SupportMessageDisplayItem BuildPlayer(float width) =>
        Build(width, fromSupport: false, "YOU", "art/avatars/player", PlayerInk, Palette.Gold);

    static SupportMessageDisplayItem Build(float width, bool fromSupport, string sender, string avatar, Color ink, Color rim)
    {
        var item = new SupportMessageDisplayItem();
        var side = fromSupport ? Anchor.BottomLeft : Anchor.BottomRight;
        // Points from the face towards the bubble and mirrors the offsets below: with an avatar of
        // 136, support's bubble stands 186 to the right of its edge and the player's 186 to the
        // left, at -186.
        var outward = fromSupport ? 1 : -1;

        // With wrapping and shrinking off, the label grows with its text, so as built a line ends
        // only where the text itself breaks.
        item.messageText = new Label("", TextStyles.Body with { Size = 40 })
        {
            Wrap = false, AutoFit = false, FitWidth = true, FitHeight = true, Alignment = Anchor.TopLeft,
        };
        item.sentDateText = Line(Kit.Caption(size: 30));
        item.linkText = new Label("", TextStyles.Body with { Size = 34, Color = Palette.Sky }) { Wrap = false };
        item.linkContainer = Kit.Pressable(
            Kit.Pill(GiftWidth, 70).Named("Link").Add(
                Kit.Icon("play", 40).At(Anchor.Left, x: 44),
                item.linkText.Fill(left: 80, right: 30, bottom: 4).Aligned(Anchor.Left)),
            item.openLink).Node;
        // The empty node gives the player's bubble a giftContainer too, but the fields that Gift
        // fills, such as giftButton and collectedText, are not set on that side.
        item.giftContainer = fromSupport ? item.Gift() : new Node("No gift").Sized(0);

        var column = new Column(14)
        {
            Alignment = Anchor.TopLeft, FitWidth = true, FitHeight = true, Padding = new Vector2(44, 30),
        };
        item.contents = column;
        var contents = new Node("Contents").Against(Anchor.BottomLeft).With(column).Add(
            Line(Kit.Caption(sender, size: 30)),
            item.messageText,
            item.linkContainer,
            item.giftContainer,
            item.sentDateText);

        // The rim is a piece 5 larger on each side than the bubble, with an ink piece inset by 5
        // laid on it, so that only the border shows. The pointer repeats this: an ink one of 62 by
        // 34 lies over a rim one of 72 by 44, set 8 nearer the bubble. The order of adding
        // matters, as each layer covers the one before.
        var bubble = Kit.Piece("rounded", 0, 0).Tinted(ink).Named("Bubble").Against(side, outward * (AvatarSize + 50), 0).Add(
            Kit.Piece("rounded", 0, 0).Tinted(rim).Named("Rim").Fill(margin: -Rim).Add(
                Kit.Piece("rounded", 0, 0).Tinted(ink).Fill(margin: Rim)),
            Kit.Piece("pointer", 72, 44).Tinted(rim).Rotated(-90 * outward).At(side, x: -outward * 16, y: 60),
            Kit.Piece("pointer", 62, 34).Tinted(ink).Rotated(-90 * outward).At(side, x: -outward * 8, y: 60),
            contents);
        item.bubbleRect = bubble.Node;

        var face = Kit.Well(AvatarSize + 20, AvatarSize + 20, goldRim: true).Against(side).Add(
            Kit.Picture(avatar, AvatarSize, AvatarSize));
        return new Node(fromSupport ? "Support bubble" : "Player bubble").Sized(width, 0)
            .Against(Anchor.Bottom).Add(bubble, face).Attach(item);
    }

    /// <summary>One line as wide as its words.</summary>
    static Label Line(Label label)
    {
        (label.Wrap, label.AutoFit, label.FitWidth, label.FitHeight) = (false, false, true, true);
        return label.Aligned(Anchor.Left);
    }

    /// <summary>A gift to claim, which turns into a note that it was collected; a banner over it explains a failed claim.</summary>
    Node Gift()
    {
        // Each keeps its two lines and shrinks to fit rather than breaking them again.
        supportSentText = Kit.Number(size: 40);
        collectedText = new Label("", TextStyles.Gold with { Size = 44 }) { Wrap = false };
        giftButton = Kit.Button(Tone.Go, "CLAIM", redeemGift, width: 330, height: 100).Node;
        loadingIndicator = Kit.Spinner(120).At(x: 90).Node;

        var noteGroup = new CanvasGroup { Alpha = 0 };
        var noteText = Kit.Body(size: 34).Fill(margin: 14);
        var note = Kit.Piece("rounded", GiftWidth - 20, 0).Tinted(Color.Hex("#7a0a26")).Named("No internet").With(noteGroup).Add(noteText);
        // The component goes on the note's own node and gets its group, text and full height,
        // because the note itself is made with a height of zero.
        noInternetNote = note.Node.Attach(new OverlayNotif(noteGroup, noteText, NoteHeight) { _showSeconds = 3 });
        // Of the gift's parts only the note is switched off here; the button, the spinner and the
        // collected text share the same space, so the item's state has to decide which of them
        // show.
        note.Node.Active = false;

        return Kit.Well(GiftWidth, GiftHeight, goldRim: true).Named("Gift").Add(
            Kit.Spotlit(200, Kit.Picture("art/commerce/gift", 170, 170)).At(Anchor.Left, x: 120),
            supportSentText.Fill(left: 240, right: 20, top: 20, bottom: 120),
            giftButton.At(Anchor.Bottom, x: 115, y: 64),
            collectedText.Fill(left: 230, right: 24, top: 24, bottom: 24),
            loadingIndicator,
            note).Node;
    }
}
