/*
 * Shows the player's tier, the progress to the next one and the table of tiers. The rows are made
 * once by Build, and each bindUI call rewrites them from the VIP table and the player's current
 * data.
 */
namespace Pendrake.Game.Commerce.Rewards.Vip;

/// <summary>The player's standing: their card, the way to the next tier, and what every tier gives.</summary>
public sealed partial class VIPStatusViewPanel : Component
{
    readonly List<VIPStatusDisplayItem> _tierDisplayItems = [];
    VIPCard card = null!;
    Node _progressPanel = null!;
    Node _progressPanelComplete = null!;
    Image _vipMeterLeftTierGemImage = null!;
    Image _vipMeterRightTierGemImage = null!;
    RectSizeFill _vipMeterFillImage = null!;
    Label _curTierText = null!;
    Label _nextTierText = null!;
    Label _nextTierPointsText = null!;
    Label _vipPointsText = null!;

    /// <summary>BRONZE, which gives nothing, has no row.</summary>
    static IEnumerable<VIPTierContext> ListedTiers => VipManager.instance.VIPTiers.Skip(1);

    public void bindUI()
    {
        var player = UserInfo.instance;
        // At the highest tier next is null: the message replaces the meter, whose hidden contents
        // are left as they were.
        var (current, next) = (player.CurrentVIPTierContext, player.NextVIPTierContext);
        card.Bind(current);
        _curTierText.Text = $"{current.Name}";
        (_progressPanel.Active, _progressPanelComplete.Active) = (next is not null, next is null);
        if (next is not null)
        {
            (_vipMeterLeftTierGemImage.Sprite, _vipMeterRightTierGemImage.Sprite) = (current.Icon, next.Icon);
            _nextTierText.Text = $"{next.Name}";
            // The requirement is the tier's total of points, not what is still missing, so a tier
            // at 5000 reads "...of 5,000".
            _nextTierPointsText.Text = $"...of {next.PointRequirement:n0}";
            _vipPointsText.Text = $"{player.VipPoints:n0}";
            _vipMeterFillImage.setFillPercent(player.VIPProgressToNextLevel);
        }
        // Pairs by position: row 0 gets the table's entry 1, SILVER. Build made the rows from the
        // same list, and the two must keep the same length, as Zip stops at the shorter one
        // without an error.
        foreach (var (row, tier) in _tierDisplayItems.Zip(ListedTiers))
            row.bindUI(tier);
    }
}
