namespace Pendrake.Game.Lobby.Mailbox;

/// <summary>One message of the player's mail: a promotion, or a turn in the conversation with support.</summary>
/// <remarks>The derived values are worked out on first use and kept, since each fetch brings new message objects.</remarks>
public sealed partial class MailboxMessage : ConditionalizedPushedContext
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

    public MailboxMessage() { }

    /// <summary>The device's own copy of a message, such as one just sent to support.</summary>
    public MailboxMessage(string message, Type type, DateTime createdAt, int id, MailboxMessageData? attachment = null)
    {
        msg = message;
        msgType = type;
        created_at = Utils.ConvertToUnixTimestamp(createdAt);
        this.id = id;
        if (attachment is not null)
            attached = Json.Write(attachment);
    }

    public int activePromoId => getIdByCondition(activeCondition);

    public int getIdByCondition(Condition? condition) => PromoId.Of(id, condition);

    public bool IsRead =>
        isRead
        || MailboxManager.existing?.context.readQueue.Contains(id) == true
        || Marks.readPromoIds.Contains(activePromoId);

    public bool IsCollected => isCollected || isCollectedByCondition(activeCondition);

    public bool isCollectedByCondition(Condition? condition) => Marks.collectedPromoIds.Contains(getIdByCondition(condition));

    public override bool anyConditionsActiveAndMet =>
        msgType == Type.PROMO ? shouldShowPromoInMailbox && base.anyConditionsActiveAndMet : base.anyConditionsActiveAndMet;

    public override OriginID originID => OriginID.MAILBOX;

    public override List<Condition> eligiblePushNotifConditions =>
        Conditions.FindAll(condition => condition.isMetAndUnlocked && !isCollectedByCondition(condition));

    public override List<Condition> ineligiblePushNotifConditions =>
        Conditions.FindAll(condition => !(condition.isMetAndUnlocked && !isCollectedByCondition(condition)));

    /// <summary>Whether the promotion has something to give this player now, by its kind.</summary>
    public bool shouldShowPromoInMailbox => offerType switch
    {
        PromoType.IAP or PromoType.IAP_FAVORITE or PromoType.IAP_UPSELL =>
            iapPromoContext is { sku.Length: > 0 } offer && MainGame.existing?.findIap(offer.sku) is not null,
        PromoType.GIFT => giftPromoContext is { coins: not 0 },
        PromoType.MACHINE => machinePromoContext is { } offer
            && DownloadManager.tryGetMachineContext(offer.machineName) is { } machine
            && (machine.isLevelLocked || machine.isTierLocked),
        PromoType.NONE => msg.Length > 0,
        _ => false,
    };

    static Collections Marks => UserInfo.instance.Collections;
}
