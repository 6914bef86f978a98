/*
 * Builds the gift row from the shared frame with its countdown switched off, since init shows it,
 * and lays sparkles over the picture.
 */
namespace Pendrake.Game.Lobby.Mailbox;

public sealed partial class MailboxDisplayItemGiftPanel
{
    internal static new MailboxDisplayItemGiftPanel Build()
    {
        var panel = new MailboxDisplayItemGiftPanel();
        panel.Frame("art/commerce/gift", panel.onGiftClick, "COLLECT", expiring: false).Add(
            Kit.Sparkles(1.5f).Against(Anchor.Left, x: Margin).Sized(PictureSize, PictureSize));
        return panel;
    }
}
