namespace Pendrake.Game.DevTools.Debug;

/// <summary>The adverts page of the panel: asks for each kind of advert. The videos it asks for pay nothing.</summary>
public sealed partial class DebugAdsController : Component
{
    public const string TestAdUnavailable = "The test advert plays only in the build for the other app store.";

    public void OnClickTestSuite() => AdManager.instance.ShowTestSuite();

    /// <remarks>Shown only when the game's rationing of interstitials would show one now.</remarks>
    public void OnClickWatchInterstitial() =>
        AdManager.instance.RequestInterstitial(AdManager.InterstitialPlacementID.ROUND_OVER, null);

    public void OnClickWatchRewardedLobby() => Rewarded(AdManager.RewardedPlacementID.LOBBY);

    public void OnClickWatchRewardedOutOfCredits() => Rewarded(AdManager.RewardedPlacementID.OUT_OF_CREDITS);

    public void OnClickWatchRewardedMailbox() => Rewarded(AdManager.RewardedPlacementID.PROMO);

    public void OnClickTestAd() => NotificationManager.instance.queueNotification(new Notification(TestAdUnavailable));

    static void Rewarded(AdManager.RewardedPlacementID placement) => AdManager.instance.RequestRewarded(placement, null);
}
