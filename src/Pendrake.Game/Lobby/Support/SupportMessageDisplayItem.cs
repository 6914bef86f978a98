using Pendrake.Game.Lobby.Mailbox;

namespace Pendrake.Game.Lobby.Support;

/// <summary>One speech bubble of the conversation with support: the text, its date, and a reply's link and gift.</summary>
public sealed partial class SupportMessageDisplayItem : Component
{
    public const float CLAIM_GIFT_LOADING_SECONDS = 1.0f;
    public const float MESSAGE_WRAP_WIDTH_LIMIT = 300;

    /// <summary>The wrap limit counts a phone layout's pixels, of which the canvas has about three to one.</summary>
    const float CanvasUnitsPerWrapPixel = 3;

    const int LinkCharLimit = 55;

    OverlayNotif noInternetNote = null!;
    Node giftContainer = null!;
    Node linkContainer = null!;
    Node giftButton = null!;
    Node loadingIndicator = null!;
    Label messageText = null!;
    Label collectedText = null!;
    Label sentDateText = null!;
    Label supportSentText = null!;
    Label linkText = null!;

    /// <summary>What the bubble's content is arranged in, whose size the bubble takes.</summary>
    LayoutGroup contents = null!;

    /// <summary>The bubble's rectangle; the item's own is <see cref="Component.Node"/>.</summary>
    Node bubbleRect = null!;

    public MailboxMessage message { get; private set; } = null!;

    public float bubbleHeight => bubbleRect.Height;

    static string CoinPart(ulong coins) => coins == 0 ? "" : $"<sprite name=\"coins\">{coins:n0}  ";

    public void init(MailboxMessage message_)
    {
        message = message_;
        bindUI();
    }

    public void bindUI()
    {
        // The wrap knows only spaces, so each line that the writer broke is wrapped on its own, starting a line of its own.
        var wrapped = string.Join("\n", Utils.sanitizeLineEndings(message.msg).Select(line =>
            Utils.wrapAtWidthLimit(messageText.Font, MESSAGE_WRAP_WIDTH_LIMIT * CanvasUnitsPerWrapPixel, line, "\n").TrimEnd()));
        // What the player typed shows as typed; support's replies may carry styling.
        messageText.Text = message.msgType == MailboxMessage.Type.USER_TO_SUPPORT ? RichText.Escape(wrapped) : wrapped;
        sentDateText.Node.Active = message.created_at > 0;
        if (message.created_at > 0)
            sentDateText.Text = Utils.convertDateString(Clock.ToLocal(message.CreatedAt));

        linkContainer.Active = false;
        if (message.msgType == MailboxMessage.Type.SUPPORT_TO_USER && message.Attached is { } attachment)
        {
            giftContainer.Active = true;
            BindAttachment(attachment);
        }
        else
        {
            giftContainer.Active = false;
        }
        fitBubble();
    }

    /// <summary>
    /// Pays as soon as the server has recorded the collection, whether or not the bubble is still there to show it, so that
    /// leaving the conversation or quitting cannot lose the coins; the reward popup then only shows them.
    /// </summary>
    public void redeemGift()
    {
        if (message.Attached is not { hasCurrency: true } attachment || message.IsCollected)
            return;
        (giftButton.Active, supportSentText.Node.Active, loadingIndicator.Active) = (false, false, true);
        Conversation?.SetCloseButtonActive(false);
        var coins = attachment.coins;
        MailboxManager.instance.collectMessage(message, onSuccess: () =>
        {
            var player = UserInfo.instance;
            player.Coins += coins;
            player.save(force: true);
            AfterLoading(() =>
            {
                bindUI();
                RewardPopup.open((long)coins, 0, onParticlesComplete: null, onClose: () => SupportMessagesPopup.open());
            });
        }, onFail: () => AfterLoading(() => noInternetNote.show(
            "You need to be connected to the internet to claim your gift!",
            () => (giftButton.Active, supportSentText.Node.Active) = (true, true))));
    }

    /// <summary>Opens only an absolute web address, which the system is given as one argument.</summary>
    public void openLink() => Browser.OpenWeb(message.Attached?.url, typed: true);

    /// <summary>Sizes the bubble, and the item with it, to its content.</summary>
    internal void fitBubble()
    {
        contents.Arrange();
        bubbleRect.Size = contents.Node.Size;
        Node.Height = bubbleRect.Height;
    }

    SupportMessagesPopup? Conversation => Node.GetAbove<SupportMessagesPopup>();

    void AfterLoading(Action then) => Utils.setTimeout(CLAIM_GIFT_LOADING_SECONDS, () =>
    {
        if (!this.Exists())
            return;
        loadingIndicator.Active = false;
        Conversation?.SetCloseButtonActive(true);
        then();
    });

    void BindAttachment(MailboxMessageData attachment)
    {
        linkContainer.Active = attachment.url.Length > 0;
        linkText.Text = RichText.Escape(Utils.ellipsize(LinkCharLimit, attachment.url));
        if (!attachment.hasCurrency)
        {
            giftContainer.Active = false;
            return;
        }
        var collected = message.IsCollected;
        (giftButton.Active, supportSentText.Node.Active, collectedText.Node.Active) = (!collected, !collected, collected);
        loadingIndicator.Active = false;
        if (collected)
            collectedText.Text = "COLLECTED & SAVED\n<size=+20>" + CoinPart(attachment.coins);
        else
            supportSentText.Text = "SUPPORT SENT YOU:\n<size=+20>" + CoinPart(attachment.coins);
    }
}
