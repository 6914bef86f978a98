namespace Pendrake.Game.Lobby.Mailbox;

public sealed partial class MailboxDisplayItemPurchasePanel
{
    const float TileWidth = 430;
    const float MarkSize = 74;

    internal static new MailboxDisplayItemPurchasePanel Build()
    {
        var panel = new MailboxDisplayItemPurchasePanel();
        var row = panel.Frame("art/kit/star", panel.onPurchaseClick, "BUY", expiring: true, TileWidth);
        // The package's own tile takes the place of the well, and the message's picture becomes a mark on its corner.
        var well = panel.messageTypeImage.Node.Parent!;
        panel.packageTile = IAPDisplayItem.BuildCompact(TileWidth, PictureSize + 16);
        row.Add(panel.packageTile.Against(Anchor.Left, x: Margin));
        well.Active = false;
        panel.messageTypeImage.Against(Anchor.BottomLeft, Margin - 14, 2).Sized(MarkSize, MarkSize).Under(row);
        return panel;
    }
}
