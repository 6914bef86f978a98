namespace Pendrake.Game.Lobby.Mailbox;

/// <summary>
/// The mail that the player should see: unread replies from support, the promotions that still give something, and one row
/// for the conversation with support. Collecting pays here; the mailbox manager only records it.
/// </summary>
public sealed partial class MailboxPopup : Popup
{
    internal static readonly PopupDeclaration Declaration = new(PopupId.MAILBOX, Build)
    {
        openById = open,
        opener = PopupOpener.Of(open),
    };

    public const float LOADING_SECONDS = 1.0f;

    readonly List<MailboxDisplayItem> rows = [];
    Func<MailboxDisplayItem> rowTemplate = null!;
    Node grid = null!;
    ScrollView scroll = null!;
    Node emptyMailboxContainer = null!;
    Node loadingIndicator = null!;
    Tween? loadingTimer;

    /// <summary>The messages listed now, in the order of their rows.</summary>
    public List<MailboxMessage> messages { get; } = [];

    public IReadOnlyList<MailboxDisplayItem> Rows => rows;

    public static void open() => PopupManager.instance.openPopup<MailboxPopup>(PopupId.MAILBOX, popup =>
    {
        // A popup kept from an earlier opening must not offer its old rows while the new list loads: one of them may have paid.
        popup.ShowLoading();
        popup.show(true);
        if (MailboxManager.existing is { } mail)
            mail.refreshMailbox(_ => popup.OnRefreshed());
        else
            popup.OnRefreshed();
    });

    /// <summary>Lists what the player should see of <paramref name="mail"/>, newest first, in rows made as they are needed.</summary>
    public void init(List<MailboxMessage> mail)
    {
        messages.Clear();
        messages.AddRange(Choose(mail));
        for (var k = 0; k < messages.Count; k++)
        {
            if (k == rows.Count)
                rows.Add(rowTemplate().Under(grid));
            rows[k].init(messages[k]);
            rows[k].Node.Active = true;
        }
        for (var k = messages.Count; k < rows.Count; k++)
            rows[k].Node.Active = false;
        emptyMailboxContainer.Active = messages.Count == 0;
        scroll.VerticalPosition = 1;
    }

    public override void close() => hideThenClose();

    /// <summary>Lists again from the mailbox as it stands, as after an announcement was dismissed.</summary>
    internal static void relistIfOpen()
    {
        if (PopupManager.instance.getOpenPopup<MailboxPopup>(PopupId.MAILBOX) is { isClosing: false } popup
            && MailboxManager.existing is { } mail)
            popup.init(mail.context.messages);
    }

    /// <summary>
    /// The conversation with support is listed once: as its unread replies, or else as its newest message. Each listed promotion
    /// counts as read from now on.
    /// </summary>
    static List<MailboxMessage> Choose(List<MailboxMessage> newestFirst)
    {
        var listed = new List<MailboxMessage>();
        var unreadReplies = false;
        MailboxMessage? conversation = null;
        for (var i = newestFirst.Count - 1; i >= 0; i--)
        {
            var message = newestFirst[i];
            switch (message.msgType)
            {
                case MailboxMessage.Type.SUPPORT_TO_USER when !message.IsRead:
                    listed.Add(message);
                    unreadReplies = true;
                    break;
                case MailboxMessage.Type.SUPPORT_TO_USER or MailboxMessage.Type.USER_TO_SUPPORT:
                    conversation = message;
                    break;
                case MailboxMessage.Type.PROMO
                    when message.anyConditionsActiveAndMet && !message.isCollectedByCondition(message.activeCondition)
                    && !message.isCollected:
                    MailboxManager.existing?.readMessage(message, requireInternet: false);
                    listed.Add(message);
                    break;
            }
        }
        if (!unreadReplies && conversation is not null)
            listed.Add(conversation);
        return listed;
    }

    void ShowLoading()
    {
        loadingTimer?.Cancel();
        rows.ForEach(row => row.Node.Active = false);
        emptyMailboxContainer.Active = false;
        loadingIndicator.Active = true;
    }

    void OnRefreshed()
    {
        if (!this.Exists())
            return;
        loadingTimer?.Cancel();
        loadingTimer = Utils.setTimeout(this, LOADING_SECONDS, () =>
        {
            loadingIndicator.Active = false;
            init(MailboxManager.existing?.context.messages ?? []);
        });
    }
}
