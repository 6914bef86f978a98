namespace Pendrake.Game.Lobby.Mailbox;

/// <summary>One message of the player's mail: a promotion, or a turn in the conversation with support.</summary>
public sealed class MailboxMessage : ConditionalizedPushedContext
{
    public enum Type { NONE = -1, USER_TO_SUPPORT, SUPPORT_TO_USER, PROMO }

    public enum PromoType { NONE = -1, IAP, IAP_FAVORITE, IAP_UPSELL, GIFT, MACHINE }

    public Type msgType = Type.NONE;
    public PromoType offerType = PromoType.NONE;
    public string iconUrl = "";
    public string title = "";
    public string msg = "";

    /// <summary>The promotion's details as a JSON text, like the attachment in <see cref="attached"/>.</summary>
    public string payload = "";
    public string attached = "";
    public int id;
    public bool draft;
    public bool isRead;
    public bool isCollected;

    /// <summary>In Unix milliseconds, like <see cref="expiresAt"/>.</summary>
    public double created_at;
    public double expiresAt;

    /// <summary>Null when the payload is empty or cannot be read.</summary>
    public MailboxIAPPromoContext? iapPromoContext => Json.TryRead<MailboxIAPPromoContext>(payload, out var promo) ? promo : null;
}
