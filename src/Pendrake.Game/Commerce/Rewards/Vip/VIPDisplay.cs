/*
 * Shows the gem of the player's current VIP tier and opens the VIP popup on a press. The first
 * frame subscribes to changes of the player's record and draws the gem once, without waiting for a
 * change.
 */
namespace Pendrake.Game.Commerce.Rewards.Vip;

/// <summary>The gem of the player's tier in the top bar, which opens the VIP popup.</summary>
public sealed class VIPDisplay : Component
{
    readonly Image _vipIconImage = Kit.Picture(sprite: null, 112, 112);

    public static void onVIPButtonClicked() => VIPPopup.open(showNewTier: false);

    internal static VIPDisplay Build()
    {
        var display = new VIPDisplay();
        Kit.Pressable(display.Sized(150, 124), onVIPButtonClicked).Named("VIP gem");
        return display.Add(Kit.Glow(190, Palette.Gold.WithAlpha(0.45f)), display._vipIconImage, Kit.Sparkles(1).Sized(90));
    }

    protected override void OnFirstFrame()
    {
        UserInfo.instance.UserInfoUpdatedEvent.Subscribe(this, data =>
        {
            // Other kinds of update leave the gem as it is.
            if (data is UserInfoData.ALL or UserInfoData.VIP)
                ShowGem();
        });
        ShowGem();
    }

    void ShowGem() => _vipIconImage.Sprite = UserInfo.instance.CurrentVIPTierContext.Icon;
}
