/*
 * Builds the badge with its label inside the burst, so that Bind hides the text too when it
 * deactivates the burst.
 */
namespace Pendrake.Game.Commerce.Store;

public sealed partial class SaleEventBadge
{
    internal static SaleEventBadge Build()
    {
        var badge = new SaleEventBadge();
        badge._bonusText = new Label("", TextStyles.Gold with { Size = 33, LineSpacing = 1 }) { Wrap = false }.Fill(margin: 17);
        badge.burst = Kit.Picture("art/commerce/sale-burst", 130, 130).Rotated(-10).Pulsing().Add(badge._bonusText).Node;
        return badge.Add(badge.burst);
    }
}
