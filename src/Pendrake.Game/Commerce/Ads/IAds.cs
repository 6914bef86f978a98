namespace Pendrake.Game.Commerce.Ads;

/// <summary>The back end through which the advert manager reaches one store's advert network.</summary>
public interface IAds
{
    void Initialize(AdsContext context);

    void ShowInterstitial(AdManager.InterstitialPlacementID id);

    void ShowRewarded(AdManager.RewardedPlacementID id);

    void ShowTestSuite();
}
