namespace Pendrake.Game.Commerce.Rewards.Vip;

/// <summary>A member's card, 600 by 380, in the colour of a tier and set with its gem.</summary>
sealed class VIPCard : Component
{
    readonly Image tierColorImage = Kit.Picture("art/commerce/vip-card");
    readonly Image tierGemImage = Kit.Picture(sprite: null, 190, 190).At(x: -140, y: 42);

    public static VIPCard Build()
    {
        var card = new VIPCard();
        return card.Add(card.tierColorImage, Kit.Picture("art/commerce/vip-card-trim"), card.tierGemImage);
    }

    public void Bind(VIPTierContext tier) => (tierColorImage.Color, tierGemImage.Sprite) = (tier.TierColor, tier.Icon);
}
