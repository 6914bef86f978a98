/*
 * Plays rewarded and interstitial adverts for AdManager. A request marks its placement as live,
 * asks the network to load it if need be, and starts a routine that polls until the advert can be
 * shown or time runs out. The network's reports return through the two handlers, which ignore
 * placements that are not live and tell the manager how the advert ended. Initialize must run
 * before any advert is requested, as it sets the manager and the listeners.
 */
using Pendrake.Platform.Services;

namespace Pendrake.Game.Commerce.Ads;

/// <summary>Asks the advert network for an advert, waits for it, and turns its reports into one completion.</summary>
public sealed class AdsGooglePlay : IAds
{
    const int TimeoutSeconds = 20;

    readonly IAdvertService network = App.Service<IAdvertService>();
    AdManager _manager = null!;

    public void Initialize(AdsContext context)
    {
        // Looked up here and not in a field initializer, because AdManager creates this object
        // while it is itself being constructed.
        _manager = AdManager.instance;
        network.Start(context.AppID);
        network.Rewarded.Listener = new RewardedAdCallbacks(HandleRewardedCallback);
        network.Interstitial.Listener = new InterstitialAdCallbacks(HandleInterstitialCallback);
    }

    public void ShowInterstitial(AdManager.InterstitialPlacementID id) =>
        Show(network.Interstitial, _manager.GetInterstitialPlacementID(id), InterstitialWaitingCoroutine);

    public void ShowRewarded(AdManager.RewardedPlacementID id) =>
        Show(network.Rewarded, _manager.GetRewardedPlacementID(id), RewardedWaitingCoroutine);

    public void ShowTestSuite() => network.ShowTestSuite();

    public void HandleRewardedCallback(string? eventName, string placement)
    {
        // Finishing an advert clears LivePlacement, so a late second report for it stops here and
        // cannot complete it twice.
        if (placement != _manager.LivePlacement)
            return;
        switch (eventName)
        {
            case "OnShow":
                LogImpression("rewarded", placement);
                break;
            // The player is not made to pay for a video that the network could not deliver.
            case "OnCompletion" or "OnUnavailable" or "OnShowFailure":
                _manager.HandleAdCompletedEvents();
                break;
            case "OnCanceled":
                // Takes the overlay down without running the caller's completion, so an early
                // close earns nothing.
                _manager.FinishVideoWatch();
                break;
        }
    }

    public void HandleInterstitialCallback(string? eventName, string placement)
    {
        if (placement != _manager.LivePlacement)
            return;
        switch (eventName)
        {
            case "IntOnShow":
                LogImpression("interstitial", placement);
                break;
            case "IntOnUnavailable" or "IntOnShowFailure":
                _manager.HandleAdCompletedEvents();
                break;
            case "IntOnHide":
                _manager.HandleAdCompletedEvents();
                // Loads the next interstitial ahead of time. It uses the parameter because
                // completion has already cleared LivePlacement.
                network.Interstitial.Request(placement);
                break;
        }
    }

    static void LogImpression(string type, string placement) =>
        AnalyticsManager.instance.LogEvent("ad_impression", new() { ["type"] = type, ["placement"] = placement });

    void Show<T>(IAdvertChannel<T> channel, string placement, Func<string, int, IEnumerator> waitingCoroutine)
        where T : IAdvertListener
    {
        // Must precede StartRoutine: the setter stops all of the manager's routines, which would
        // include the new wait.
        _manager.LivePlacement = placement;
        if (!channel.IsAvailable(placement))
            channel.Request(placement);
        _manager.StartRoutine(waitingCoroutine(placement, TimeoutSeconds));
    }

    IEnumerator RewardedWaitingCoroutine(string placement, int timeout) => WaitingCoroutine(network.Rewarded, placement, timeout);

    IEnumerator InterstitialWaitingCoroutine(string placement, int timeout) =>
        WaitingCoroutine(network.Interstitial, placement, timeout);

    /// <summary>An advert that is not ready in time counts as watched.</summary>
    IEnumerator WaitingCoroutine<T>(IAdvertChannel<T> channel, string placement, int timeout) where T : IAdvertListener
    {
        // An advert that is ready is shown without delay; otherwise it is checked about once a
        // second, up to 20 times.
        for (var waited = 0; !channel.IsAvailable(placement) && waited < timeout; waited++)
            yield return Wait.Seconds(1);
        // Asked again because the loop also ends on timeout, and the advert may have arrived
        // during the last wait.
        if (channel.IsAvailable(placement))
            channel.Show(placement);
        else
            _manager.HandleAdCompletedEvents();
    }
}
