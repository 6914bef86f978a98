using Pendrake.Game.Lobby.Mailbox;

namespace Pendrake.Testing.Soak;

sealed partial class Ledger
{
    /// <summary>The promo ids that the record held as of the last frame: one that joins them has just been collected.</summary>
    HashSet<int> collectedPromos = [];

    /// <summary>Products whose order a mailed machine offer has just been paid with; it carries no coins.</summary>
    readonly HashSet<string> unlockOrders = [];

    static IEnumerable<MailboxMessage> Mail => MailboxManager.existing?.context.messages ?? [];

    /// <summary>A gift is owed once for each promotion and condition under which it is collected.</summary>
    void NoteMail(UserInfo current)
    {
        var held = current.Collections.collectedPromoIds.ToHashSet();
        var fresh = held.Except(collectedPromos).ToHashSet();
        collectedPromos = held;
        unlockOrders.Clear();
        foreach (var message in Mail.Where(message => message.msgType == MailboxMessage.Type.PROMO))
        {
            if (!message.Conditions.Prepend(null).Any(condition => fresh.Contains(message.getIdByCondition(condition))))
                continue;
            if (message is { offerType: MailboxMessage.PromoType.GIFT, giftPromoContext: { } gift })
                Owe("mailbox gift", (long)gift.coins);
            else if (message is { offerType: MailboxMessage.PromoType.MACHINE, machinePromoContext.sku: { Length: > 0 } sku })
                unlockOrders.Add(sku);
        }
    }

    /// <summary>What a mailed offer of the package sells it for: its own multiplier takes the place of any sale.</summary>
    IEnumerable<long> MailedWorth(IAPContext package)
    {
        var coins = package.getTotalAmountByType(CurrencyType.COINS);
        return from message in Mail
               where message.offerType is MailboxMessage.PromoType.IAP or MailboxMessage.PromoType.IAP_FAVORITE
                   or MailboxMessage.PromoType.IAP_UPSELL
               let offer = message.iapPromoContext
               where offer?.sku == package.sku
               from bonus in new[] { formerCreditBonus, Tier.creditBonusPercent }
               select Rounded(offer.multiplier * (coins * bonus));
    }
}
