/*
 * Builds the support row from the shared frame, without a countdown. It stacks a player picture
 * and a support picture in the well, of which bindUI shows one according to the sender, and adds
 * the NEW badge and the date label that bindUI fills.
 */
namespace Pendrake.Game.Lobby.Mailbox;

public sealed partial class MailboxDisplayItemSupportPanel
{
    internal static new MailboxDisplayItemSupportPanel Build()
    {
        var panel = new MailboxDisplayItemSupportPanel();
        var row = panel.Frame("art/avatars/unknown", panel.onSupportMessageClick, "VIEW", expiring: false);
        panel.playerSprite = Kit.Picture("art/avatars/player", PictureSize - 22, PictureSize - 22).Node;
        panel.supportSprite = Kit.Picture("art/lobby/support", PictureSize - 22, PictureSize - 22).Node;
        panel.messageTypeImage.Node.Add(panel.playerSprite.Fill(), panel.supportSprite.Fill());
        // Made clear rather than switched off, because both pictures are children of its node and
        // would vanish with it.
        panel.messageTypeImage.Color = Color.Clear;
        row.Add(
            panel.newBadge = Kit.Tag("red", "NEW", out _, 150, 56).Against(Anchor.TopLeft, 6, -6).Rotated(-8).Pulsing(1.05f).Node,
            panel.sentText = Kit.Caption(size: 30).OnOneLine().Aligned(Anchor.Right)
                .Against(Anchor.TopRight, -Margin, -26).Sized(ButtonWidth + 40, 40));
        // The centred button starts 63 below the row's top, while the date reaches down to 66;
        // lowering it by 22 parts them.
        row.Find("Mail button")!.Y -= 22;
        return panel;
    }
}
