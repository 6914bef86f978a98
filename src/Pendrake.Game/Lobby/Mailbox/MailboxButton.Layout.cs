/*
 * Builds the round mailbox button and assigns its badge and count label on the way, which bindUI
 * needs before it can show the unread count.
 */
namespace Pendrake.Game.Lobby.Mailbox;

public sealed partial class MailboxButton
{
    public const float Size = 130;

    internal static MailboxButton Build()
    {
        var button = new MailboxButton();
        return button.Sized(Size).Add(Kit.RoundButton(Tone.Gold, "mail", button.onClick, Size).Named("Mailbox").Add(
            button.unreadBadge = Kit.Badge("0", out button.unreadCountText, size: 60)
                .At(Anchor.TopRight, -14, -16).Named("Unread mail").Node));
    }
}
