using Pendrake.Game.Lobby.Support;

namespace Pendrake.Game.Lobby.Mailbox;

/// <summary>The row of the conversation with support: its latest message, or a reply not yet read.</summary>
public sealed partial class MailboxDisplayItemSupportPanel : MailboxDisplayItemBasePanel
{
    public const int SUPPORT_MESSAGE_PREVIEW_CHAR_LIMIT = 120;

    Node newBadge = null!;
    Label sentText = null!;
    Node playerSprite = null!;
    Node supportSprite = null!;

    public override void init(MailboxMessage shown)
    {
        message = shown;
        bindUI();
        bindUI();
    }

    public override void bindUI()
    {
        base.bindUI();
        messageText.Text = Utils.ellipsize(SUPPORT_MESSAGE_PREVIEW_CHAR_LIMIT, message.msg);
        sentText.Text = message.created_at > 0 ? Utils.convertDateString(Clock.ToLocal(message.CreatedAt)) : "";
        var fromSupport = message.msgType == MailboxMessage.Type.SUPPORT_TO_USER;
        (supportSprite.Active, playerSprite.Active) = (fromSupport, !fromSupport);
        titleText.Text = fromSupport ? "SUPPORT SENT YOU A MESSAGE" : "YOU SENT SUPPORT A MESSAGE";
        newBadge.Active = fromSupport && !message.IsRead;
    }

    /// <summary>Opens the conversation, and the mailbox again once it closes.</summary>
    public void onSupportMessageClick() => SupportMessagesPopup.open(MailboxPopup.open);
}
