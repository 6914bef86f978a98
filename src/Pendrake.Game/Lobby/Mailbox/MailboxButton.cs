namespace Pendrake.Game.Lobby.Mailbox;

/// <summary>The lobby's way to the mailbox, with a badge that counts what is unread.</summary>
public sealed partial class MailboxButton : Component
{
    Label unreadCountText = null!;
    Node unreadBadge = null!;
    bool subscribed;

    public void onClick() => MailboxPopup.open();

    protected override void OnFirstFrame()
    {
        if (!subscribed && MailboxManager.existing is { } mail)
        {
            mail.MailboxRefreshedEvent.Subscribe(this, bindUI);
            subscribed = true;
        }
        bindUI();
    }

    void bindUI()
    {
        var count = MailboxManager.existing?.unreadMessageCount ?? 0;
        unreadCountText.Text = $"{count}";
        unreadBadge.Active = count > 0;
    }
}
