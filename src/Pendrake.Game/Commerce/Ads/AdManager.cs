namespace Pendrake.Game.Commerce.Ads;

/// <summary>Plays one advert at a time behind a blocking overlay. It pays nothing: the caller's completion does.</summary>
public sealed class AdManager : Singleton<AdManager>
{
    const string TablePath = "data/adverts.json";
    const string InterstitialCountKey = "interstitial_requests_count";

    /// <summary>From each level on, every so-manieth request shows an interstitial.</summary>
    static readonly (int Level, int Every)[] InterstitialRations = [(10, 3), (5, 6)];

    readonly AdsContext _context = Json.Read<AdsContext>(Resources.Text(TablePath));
    readonly IAds _ads = new AdsGooglePlay();
    Action? AdCompletedCallback;

    public delegate void OnAdCompleteDelegate();

    public enum RewardedPlacementID { LOBBY, OUT_OF_CREDITS, PROMO, TEST }

    public enum InterstitialPlacementID { ROUND_OVER }

    /// <summary>Raised after the caller's completion, and not for a video that was closed early.</summary>
    public Signal<OnAdCompleteDelegate> OnAdCompleteEvent => onAdCompleteEvent.Signal;
    readonly SignalSource<OnAdCompleteDelegate> onAdCompleteEvent = new();

    /// <summary>The network's id for the advert in flight; empty when there is none.</summary>
    public string LivePlacement
    {
        get;
        set
        {
            // The wait for an earlier advert must not show or time out the next one, even at the same placement.
            StopAllRoutines();
            field = value;
        }
    } = "";

    /// <param name="onComplete">Runs once unless the player closes the video early, also when no video could be shown.</param>
    public void RequestRewarded(RewardedPlacementID placementID, Action? onComplete)
    {
        Utils.logGameFlow($"Requesting Rewarded Ad: {placementID}");
        Begin(onComplete);
        _ads.ShowRewarded(placementID);
    }

    /// <summary>False when the player is spared this one, and then <paramref name="onComplete"/> never runs.</summary>
    public bool RequestInterstitial(InterstitialPlacementID placementID, Action? onComplete)
    {
        Utils.logGameFlow($"Requesting Interstitial: {placementID}");
        var player = UserInfo.instance;
        var count = Prefs.GetInt(InterstitialCountKey);
        var due = !player.isPurchaser
            && InterstitialRations.Any(ration => player.Level >= ration.Level && count % ration.Every == 0);
        if (due)
            ShowInterstitial(placementID, onComplete);
        Prefs.SetInt(InterstitialCountKey, count + 1);
        return due;
    }

    public void ShowInterstitial(InterstitialPlacementID placementID, Action? onComplete)
    {
        Utils.logGameFlow($"Showing Interstitial: {placementID}");
        Begin(onComplete);
        _ads.ShowInterstitial(placementID);
    }

    public void ShowTestSuite() => _ads.ShowTestSuite();

    public void FinishVideoWatch()
    {
        LivePlacement = "";
        LoadIAPPopup.hide();
    }

    public void HandleAdCompletedEvents()
    {
        FinishVideoWatch();
        Utils.runOnce(ref AdCompletedCallback);
        Utils.logGameFlow("Ad Completed");
        onAdCompleteEvent.Listeners?.Invoke();
    }

    public string GetInterstitialPlacementID(InterstitialPlacementID id) =>
        id == InterstitialPlacementID.ROUND_OVER ? _context.InterstitialPlacementID : "";

    public string GetRewardedPlacementID(RewardedPlacementID id) => id switch
    {
        RewardedPlacementID.LOBBY => _context.RewardedLobbyPlacementID,
        RewardedPlacementID.OUT_OF_CREDITS => _context.RewardedOutOfCreditsPlacementID,
        RewardedPlacementID.PROMO => _context.RewardedPromoPlacementID,
        _ => _context.TestAdPlacementID,
    };

    protected override void OnFirstFrame() => _ads.Initialize(_context);

    /// <summary>The overlay goes up first, so that an advert that ends at once finds it to take down.</summary>
    void Begin(Action? onComplete)
    {
        AdCompletedCallback = onComplete;
        LoadIAPPopup.show();
    }
}
