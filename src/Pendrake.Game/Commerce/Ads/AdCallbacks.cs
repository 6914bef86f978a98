using Pendrake.Platform.Services;

namespace Pendrake.Game.Commerce.Ads;

/// <summary>Turns each call of the advert network into an event's name and a placement.</summary>
abstract class AdCallbacks(string prefix, Action<string, string> _callback) : IAdvertListener
{
    public void OnShow(string placement, string impressionData) => Report("OnShow", placement);

    public void OnClick(string placement) => Report("OnClick", placement);

    public void OnHide(string placement) => Report("OnHide", placement);

    public void OnShowFailure(string placement, string impressionData) => Report("OnShowFailure", placement);

    public void OnAvailable(string placement) => Report("OnAvailable", placement);

    public void OnUnavailable(string placement) => Report("OnUnavailable", placement);

    public void OnRequestStart(string placement) => Report("OnRequestStart", placement);

    protected void Report(string eventName, string placement) => _callback(prefix + eventName, placement);
}

/// <summary>Hears of an advert that pays nothing.</summary>
sealed class InterstitialAdCallbacks(Action<string, string> callback) : AdCallbacks("Int", callback);

/// <summary>Hears of a video, and whether it was watched far enough to be paid for.</summary>
sealed class RewardedAdCallbacks(Action<string, string> callback) : AdCallbacks("", callback), IRewardedListener
{
    public void OnCompletion(string placement, bool userRewarded) =>
        Report(userRewarded ? "OnCompletion" : "OnCanceled", placement);
}
