/*
 * Builds the machine row from the shared frame, with the well widened to 198 * 1.3 = 257.4 for the
 * machine's card and a lock over the card's lower right corner.
 */
namespace Pendrake.Game.Lobby.Mailbox;

public sealed partial class MailboxDisplayItemMachinePanel
{
    /// <summary>As wide as a lobby card at the well's height.</summary>
    const float CardWidth = PictureSize * 1.3f;

    internal static new MailboxDisplayItemMachinePanel Build()
    {
        var panel = new MailboxDisplayItemMachinePanel();
        panel.Frame("art/lobby/card-back", panel.onMachineClick, "UNLOCK", expiring: true, CardWidth).Add(
            Kit.Icon("lock", 64).Against(Anchor.BottomLeft, Margin + CardWidth - 58, 10));
        return panel;
    }
}
