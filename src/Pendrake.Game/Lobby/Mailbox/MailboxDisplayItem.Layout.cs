/*
 * Builds an empty mailbox row. It receives the panels' Build methods rather than finished panels,
 * so a panel is made only when init gets a message and picks the matching one.
 */
namespace Pendrake.Game.Lobby.Mailbox;

public sealed partial class MailboxDisplayItem
{
    internal static MailboxDisplayItem Build()
    {
        var row = new MailboxDisplayItem
        {
            supportPanel = MailboxDisplayItemSupportPanel.Build,
            purchasePanel = MailboxDisplayItemPurchasePanel.Build,
            giftPanel = MailboxDisplayItemGiftPanel.Build,
            machinePanel = MailboxDisplayItemMachinePanel.Build,
            genericPanel = MailboxDisplayItemBasePanel.Build,
        };
        return row.Sized(MailboxDisplayItemBasePanel.Width, MailboxDisplayItemBasePanel.Height).Add(
            row.panelContainer = new Node("Panel").Fill());
    }
}
