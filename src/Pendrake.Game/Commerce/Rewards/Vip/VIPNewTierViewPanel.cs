namespace Pendrake.Game.Commerce.Rewards.Vip;

/// <summary>The welcome to a tier that the player has just reached.</summary>
public sealed partial class VIPNewTierViewPanel : Component
{
    VIPCard card = null!;
    Label _vipTierText = null!;

    public void bindUI()
    {
        var tier = UserInfo.instance.CurrentVIPTierContext;
        card.Bind(tier);
        _vipTierText.Text = $"{tier.Name}";
    }
}
