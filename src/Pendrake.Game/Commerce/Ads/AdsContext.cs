/*
 * Carries the advert ids that AdManager reads from its JSON table and hands to AdsGooglePlay. The
 * ids sit in one nested object per store, and the flat properties forward to the Google Play one,
 * so callers never choose a store themselves.
 */
namespace Pendrake.Game.Commerce.Ads;

/// <summary>The advert network's ids for each app store. Only Google Play's are used.</summary>
public sealed class AdsContext
{
    /// <summary>
    /// Starts as an object with blank ids, so the forwarding properties have something to read
    /// before any value is stored.
    /// </summary>
    [field: Stored("_googlePlay")] public GooglePlayAdsContext GooglePlay { get; private set; } = new();
    [field: Stored("_iOS")] public iOSAdsContext IOS { get; private set; } = new();
    [field: Stored("_amazon")] public AmazonAdsContext Amazon { get; private set; } = new();

    public string AppID => GooglePlay._appID;
    public string InterstitialPlacementID => GooglePlay._interstitialPlacementId;
    public string RewardedLobbyPlacementID => GooglePlay._rewardedLobbyPlacementId;
    public string RewardedOutOfCreditsPlacementID => GooglePlay._rewardedOutOfCreditsPlacementId;
    public string RewardedPromoPlacementID => GooglePlay._rewardedPromoPlacementId;
    /// <summary>
    /// AdManager falls back to this for any rewarded placement other than lobby, out of credits and
    /// promo.
    /// </summary>
    public string TestAdPlacementID => "";

    /// <summary>The ids that every store has.</summary>
    public abstract class StoreAdsContext
    {
        public string _appID = "";
        public string _interstitialPlacementId = "";
        public string _rewardedLobbyPlacementId = "";
        public string _rewardedOutOfCreditsPlacementId = "";
        public string _rewardedPromoPlacementId = "";
    }

    public sealed class GooglePlayAdsContext : StoreAdsContext;

    public sealed class iOSAdsContext : StoreAdsContext;

    public sealed class AmazonAdsContext : StoreAdsContext
    {
        public string _testAdPlacementId = "";
    }
}
