/*
 * Fills a mailed offer's texts with its price and credits. The credits depend on saleAmount, which
 * setServerMultiplier takes from the message, so it must be set before bindUI computes them.
 */
using Pendrake.Game.Lobby.Mailbox;

namespace Pendrake.Game.Commerce.Purchases;

/// <summary>An offer that came by mail: its message's multiplier takes the place of any sale.</summary>
public sealed class MailboxIAPDisplayState(IAPDisplayItem display, string source) : IAPDisplayState(display, source)
{
    public MailboxOffer? panel { get; set; }

    public float setServerMultiplier() => saleAmount = panel?.message.iapPromoContext?.multiplier ?? 1;

    public override void bindUI()
    {
        if (panel?.package is not { } package)
            return;
        base.bindUI();
        var credits = $"{getFinalCreditsAmount(VipBonus):n0}";
        var price = $"${package.cost:0.00}";
        panel.buttonText.Text = price;
        foreach (var label in new[] { panel.messageText, panel.titleText })
        {
            // The filled text overwrites the template, so the placeholders are gone after the
            // first bind.
            label.Text = label.Text
                .Replace("{COINS}", credits).Replace("{CREDITS}", credits).Replace("{PRICE}", price).Replace("{COST}", price);
        }
    }

    /// <summary>
    /// The bonus is a factor: 1000 coins, a bonus of 1.1 and a multiplier of 2 give 2200 before
    /// roundCurrency.
    /// </summary>
    public override ulong getFinalCreditsAmount(float vipBonus) =>
        roundCurrency(saleAmount * ((panel?.package ?? Package).getTotalAmountByType(CurrencyType.COINS) * vipBonus));
}

/// <summary>A mailed offer and the texts that show it.</summary>
public sealed record MailboxOffer(
    MailboxMessage message, IAPContext? package, Label titleText, Label messageText, Label buttonText);
