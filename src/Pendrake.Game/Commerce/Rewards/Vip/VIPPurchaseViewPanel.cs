/*
 * Turns the player's next tier into the texts of the offer. The popup calls bindUI on entering
 * PURCHASE and again when VIP data changes, so each call works from the player's present state.
 */
namespace Pendrake.Game.Commerce.Rewards.Vip;

/// <summary>The offer of the next VIP tier: what it brings and what it costs.</summary>
public sealed partial class VIPPurchaseViewPanel : Component
{
    const string UpgradeTitle = "UPGRADE TO {0}";
    const string HourlyBonus = "<color=yellow>{0}%</color> HOURLY BONUS";
    const string PurchaseBonus = "<color=yellow>{0}%</color> COINS ON PURCHASES";
    const string BonusCredits = "<color=yellow>{0}</color> COINS RIGHT NOW";

    Label _titleText = null!;
    Label _titleTextUpgrade = null!;
    Label _hourlyBonusText = null!;
    Label _purchaseBonusText = null!;
    Label _bonusCreditsText = null!;
    Label _purchaseAmountText = null!;
    Node _exclusiveMachinesText = null!;
    VIPCard card = null!;

    /// <summary>At the top tier there is nothing to offer, and the view stays as it is.</summary>
    public void bindUI()
    {
        var player = UserInfo.instance;
        if (player.NextVIPTierContext is not { } next)
            return;
        // Only BRONZE sees the joining title and the slots perk; other tiers see the upgrade title
        // with the next tier's name.
        var joining = player.VipTier == VIPTier.BRONZE;
        _titleText.Node.Active = _exclusiveMachinesText.Active = joining;
        _titleTextUpgrade.Node.Active = !joining;
        _titleTextUpgrade.Text = string.Format(UpgradeTitle, next.DisplayName);
        // The hourly bonus is stored as an added share, so 1 is added to make a multiplier: 0.5
        // becomes 1.5 and reads 150%. The purchase bonus below is a multiplier already, so 1.5
        // also reads 150%.
        _hourlyBonusText.Text = string.Format(HourlyBonus, VIPTierContext.AsPercent(next.HourlyBonusPercent + 1));
        _purchaseBonusText.Text = string.Format(PurchaseBonus, VIPTierContext.AsPercent(next.creditBonusPercent));
        // Without a package, the coins and the price keep the text they had.
        if (next.UpgradePackage is { } package)
        {
            _bonusCreditsText.Text = string.Format(BonusCredits, $"{package.getTotalAmountByType(CurrencyType.COINS):n0}");
            _purchaseAmountText.Text = $"ONLY ${package.cost}";
        }
        // The card shows the tier the player holds, not the one on offer.
        card.Bind(player.CurrentVIPTierContext);
    }
}
