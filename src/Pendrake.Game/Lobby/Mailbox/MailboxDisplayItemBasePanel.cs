namespace Pendrake.Game.Lobby.Mailbox;

/// <summary>What every panel of a mailbox row shows and does; by itself it is the panel of a plain announcement.</summary>
public partial class MailboxDisplayItemBasePanel : Component
{
    public const int MESSAGE_CHAR_LIMIT = 80;

    const string ExpiresFormat = "Expires: {0}";

    readonly OncePerSecond expirationTick = new();

    public Image messageTypeImage { get; protected set; } = null!;
    public Label titleText { get; protected set; } = null!;
    public Label messageText { get; protected set; } = null!;
    public Label expirationText { get; protected set; } = null!;
    public Label buttonText { get; protected set; } = null!;

    /// <summary>The expiration text with its clock, which is switched on and off as one.</summary>
    protected Node expiration = null!;

    public MailboxMessage message { get; protected set; } = null!;

    public virtual void init(MailboxMessage shown)
    {
        message = shown;
        bindUI();
    }

    public virtual void bindUI()
    {
        if (message.iconUrl.Length > 0)
        {
            var shown = message;
            CacheManager.instance.getTextureByUrl(shown.iconUrl, sprite =>
            {
                // A row that shows another message by now keeps its own picture.
                if (this.Exists() && sprite is not null && message == shown)
                    messageTypeImage.Sprite = sprite;
            });
        }
        messageText.Text = Utils.ellipsize(MESSAGE_CHAR_LIMIT, message.msg);
        titleText.Text = message.title;
    }

    /// <summary>Called on every frame, it writes the countdown once in each whole second.</summary>
    public virtual void onExpirationTimerUpdate()
    {
        if (!expirationTick.Tick())
            return;
        if (message?.ExpiresAt is { } end)
            expirationText.Text = string.Format(ExpiresFormat, Utils.convertTimerString(end, true, useUTC: true, true));
        else
            expiration.Active = false;
    }

    /// <summary>An announcement is dismissed by collecting it, which leaves the open mailbox at once.</summary>
    public virtual void onClick() =>
        MailboxManager.instance.collectMessage(message, MailboxPopup.relistIfOpen);

    protected void showExpiration(bool shown) => expiration.Active = shown;
}
