/*
 * Fills a mailbox row with the panel that suits its message. init removes the previous panel, lets
 * TemplateOf choose a factory by message type and, for promotions, by offer type, then builds the
 * panel inside the container and passes it the message.
 */
namespace Pendrake.Game.Lobby.Mailbox;

/// <summary>One row of the mailbox, which holds the panel of its message's kind.</summary>
public sealed partial class MailboxDisplayItem : Component
{
    Node panelContainer = null!;
    Func<MailboxDisplayItemBasePanel> supportPanel = null!;
    Func<MailboxDisplayItemBasePanel> purchasePanel = null!;
    Func<MailboxDisplayItemBasePanel> giftPanel = null!;
    Func<MailboxDisplayItemBasePanel> machinePanel = null!;
    Func<MailboxDisplayItemBasePanel> genericPanel = null!;

    public MailboxDisplayItemBasePanel? panel { get; private set; }

    public void init(MailboxMessage message)
    {
        panel?.Node.Destroy();
        // Cleared before the choice, so a message without a template leaves the row empty instead
        // of pointing at a destroyed panel.
        panel = null;
        if (TemplateOf(message) is not { } template)
            return;
        panel = template().Under(panelContainer);
        panel.Node.UniformScale = 1;
        panel.init(message);
    }

    /// <summary>
    /// Null means that the row shows nothing, which also covers message and offer types not named
    /// here.
    /// </summary>
    Func<MailboxDisplayItemBasePanel>? TemplateOf(MailboxMessage message) => message.msgType switch
    {
        MailboxMessage.Type.USER_TO_SUPPORT or MailboxMessage.Type.SUPPORT_TO_USER => supportPanel,
        MailboxMessage.Type.PROMO => message.offerType switch
        {
            MailboxMessage.PromoType.GIFT => giftPanel,
            MailboxMessage.PromoType.MACHINE => machinePanel,
            MailboxMessage.PromoType.NONE => genericPanel,
            MailboxMessage.PromoType.IAP or MailboxMessage.PromoType.IAP_FAVORITE or MailboxMessage.PromoType.IAP_UPSELL =>
                purchasePanel,
            _ => null,
        },
        _ => null,
    };
}
