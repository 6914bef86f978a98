using Pendrake.Game.Lobby.Mailbox;

namespace Pendrake.Game.Lobby.Support;

/// <summary>The conversation with support, as speech bubbles built from the mailbox at every opening.</summary>
public sealed partial class SupportMessagesPopup : Popup
{
    internal static readonly PopupDeclaration Declaration = new(PopupId.SUPPORT_MESSAGES, Build) { destroyOnClose = true };

    Func<SupportMessageDisplayItem> _supportBubbleTemplate = null!;
    Func<SupportMessageDisplayItem> _playerBubbleTemplate = null!;
    Node _replyButton = null!;
    Node _closeButton = null!;
    Node _closeAppButton = null!;
    Node _helpSubText = null!;
    SupportMessageLayoutGroup _bubbleLayoutGroup = null!;
    ScrollView _scroll = null!;
    Action? _onClose;

    public List<SupportMessageDisplayItem> bubbles { get; } = [];

    public static void open(Action? onClose = null) =>
        PopupManager.instance.openPopup<SupportMessagesPopup>(PopupId.SUPPORT_MESSAGES, popup =>
        {
            popup._onClose = onClose;
            popup.show(true);
            popup.BuildConversation();
        });

    /// <summary>The reply goes through the support centre, which is handed the action to run when all is done.</summary>
    public void onReplyClick() =>
        SupportCenterPopup.open(SupportCenterPopup.SupportPage.SUPPORT_MESSAGE, TakeOnClose(), fromMessagesPopup: true);

    /// <summary>
    /// Forgets everything kept on this computer, the device id aside, which lives in a file of its own: the next start
    /// restores the player from the server.
    /// </summary>
    public void onCloseAppClick()
    {
        Prefs.DeleteAll();
        CacheManager.instance.clear();
        DownloadManager.existing?.replaceContext();
        App.Quit();
    }

    public void SetCloseButtonActive(bool active) => _closeButton.Active = active;

    public override void close()
    {
        var onClose = TakeOnClose();
        if (!isForceClosing)
            onClose?.Invoke();
        hideThenClose();
    }

    protected override void OnCreated() => _bubbleLayoutGroup.LaidOut += () => _scroll.VerticalPosition = 0;

    Action? TakeOnClose() => Interlocked.Exchange(ref _onClose, null);

    void BuildConversation()
    {
        // Opened again before its close had destroyed it, it would otherwise show every message twice.
        bubbles.ForEach(bubble => bubble.Node.Destroy());
        bubbles.Clear();
        var messages = MailboxManager.existing?.context.messages.Where(message => message.msgType != MailboxMessage.Type.PROMO)
            .ToList() ?? [];
        foreach (var message in messages)
        {
            MailboxManager.instance.readMessage(message, requireInternet: false);
            var template = message.msgType switch
            {
                MailboxMessage.Type.USER_TO_SUPPORT => _playerBubbleTemplate,
                MailboxMessage.Type.SUPPORT_TO_USER => _supportBubbleTemplate,
                _ => null,
            };
            if (template is null)
                continue;
            var bubble = Template.Build(template, _bubbleLayoutGroup);
            bubble.Node.Active = true;
            bubble.init(message);
            bubbles.Add(bubble);
        }
        _bubbleLayoutGroup.init(bubbles);

        var newest = messages.FirstOrDefault();
        (_helpSubText.Active, _replyButton.Active, _closeAppButton.Active) = (false, false, false);
        if (newest?.msgType != MailboxMessage.Type.SUPPORT_TO_USER)
        {
            _helpSubText.Active = true;
            return;
        }
        _replyButton.Active = true;
        _closeAppButton.Active = newest.Attached is { clearCache: not 0 };
    }
}
