namespace Pendrake.Game.Commerce.Ads;

/// <summary>Offers a video for coins to a player who left the store or the out-of-credits popup empty-handed.</summary>
public sealed partial class WatchVideoPopup : Popup
{
    internal static readonly PopupDeclaration Declaration = new(PopupId.WATCH_VIDEO, Build);

    Node _closeButton = null!;
    Label _watchRewardsText = null!;

    public static void open() => PopupManager.instance.openPopup<WatchVideoPopup>(PopupId.WATCH_VIDEO, popup =>
    {
        popup._closeButton.Active = true;
        popup.init();
        popup.show(true);
    });

    public void init()
    {
        IAPManager.updateOutOfCreditsContext();
        _watchRewardsText.Text = $"{VideoParameterSettings.instance.OutOfCreditsVideoReward:n0}";
    }

    public void onWatchAdClicked() => VideoOffers.WatchOutOfCredits("DedicatedWatchVideoPopup");

    public override void close() => hideThenClose();
}
