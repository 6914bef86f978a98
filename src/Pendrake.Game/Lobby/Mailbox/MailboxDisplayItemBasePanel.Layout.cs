namespace Pendrake.Game.Lobby.Mailbox;

public partial class MailboxDisplayItemBasePanel
{
    public const float Width = 1620;
    public const float Height = 250;

    protected const float Margin = 26;
    protected const float PictureSize = 198;
    protected const float ButtonWidth = 310;
    protected const float ButtonHeight = 124;

    /// <summary>The middle of the button, from the right end of the row.</summary>
    protected const float ButtonX = -(Margin + ButtonWidth / 2);

    internal static MailboxDisplayItemBasePanel Build()
    {
        var panel = new MailboxDisplayItemBasePanel();
        panel.Frame("art/lobby/announcement", panel.onClick, "OKAY", expiring: true);
        return panel;
    }

    /// <summary>
    /// The row's card: the message-type picture in a well on the left, the title, text and countdown in the middle, and the
    /// button on the right. <paramref name="pictureWidth"/> leaves room on the left for something wider than the picture.
    /// </summary>
    protected Node Frame(string picture, Action onClick, string buttonWords, bool expiring, float pictureWidth = PictureSize)
    {
        var textLeft = Margin + pictureWidth + 30;
        var textWidth = Width - textLeft - (Margin + ButtonWidth + 34);
        var pictureWell = Kit.Well(pictureWidth, PictureSize).Against(Anchor.Left, x: Margin);
        messageTypeImage = Kit.Picture(picture, pictureWidth - 22, PictureSize - 22);
        var button = Kit.Button(Tone.Go, onClick, out var words, ButtonWidth, ButtonHeight).Named("Mail button")
            .At(Anchor.Right, x: ButtonX);
        (buttonText = words).Text = buttonWords;
        expiration = new Node("Expiration").Fill().Add(
            Kit.Icon("clock", 40).Against(Anchor.BottomLeft, textLeft, 22),
            expirationText = Kit.Caption(size: 32).OnOneLine().Aligned(Anchor.Left)
                .Against(Anchor.BottomLeft, textLeft + 50, 20).Sized(textWidth - 50, 44));
        expiration.Active = expiring;
        this.Sized(Width, Height).With(new UpdateComponent { onUpdate = onExpirationTimerUpdate }).Add(
            Kit.Tile(Width, Height),
            pictureWell.Add(messageTypeImage),
            titleText = Kit.Heading(size: 46).OnOneLine().Aligned(Anchor.Left)
                .Against(Anchor.TopLeft, textLeft, -24).Sized(textWidth, 60),
            messageText = Kit.Body(size: 34).Aligned(Anchor.TopLeft)
                .Against(Anchor.TopLeft, textLeft, -92).Sized(textWidth, 96),
            expiration,
            button);
        return Node;
    }
}
