/*
 * Writes one tier into a row and marks it if it is the player's own.
 */
namespace Pendrake.Game.Commerce.Rewards.Vip;

/// <summary>One tier's row in the table of the VIP status view.</summary>
public sealed partial class VIPStatusDisplayItem : Component
{
    Label _nameText = null!;
    Label _pointsText = null!;
    Label _creditsText = null!;
    Label _bonusText = null!;
    Image _gemImage = null!;
    Image _highlightImage = null!;

    public void bindUI(VIPTierContext tier)
    {
        var highlighted = tier.Name == UserInfo.instance.VipTier;
        // A format for both percentage cells, filled in below: 1.5 reads 150%, or +150% in yellow
        // on the player's own row.
        var percent = highlighted ? "<color=yellow>+{0}%</color>" : "{0}%";
        _nameText.Text = string.Format(highlighted ? "<color=yellow>{0}</color>" : "{0}", tier.Name);
        _pointsText.Text = string.Format(highlighted ? "<color=yellow>{0:n0}</color>" : "{0:n0}", tier.PointRequirement);
        _creditsText.Text = string.Format(percent, VIPTierContext.AsPercent(tier.creditBonusPercent));
        // The daily bonus is an added share, unlike the purchase multiplier above, so 0.2 becomes
        // 1.2 and reads 120%.
        _bonusText.Text = string.Format(percent, VIPTierContext.AsPercent(tier.DailyBonusPercent + 1));
        _gemImage.Sprite = tier.Icon;
        // Set on every bind, so that a row loses its highlight once the player has moved to
        // another tier.
        _highlightImage.Node.Active = highlighted;
    }
}
