namespace Pendrake.Platform.Services;

/// <summary>Hears what becomes of the adverts that were asked for.</summary>
public interface IAdvertListener
{
    void OnShow(string placement, string impressionData);

    void OnClick(string placement);

    void OnHide(string placement);

    void OnShowFailure(string placement, string impressionData);

    void OnAvailable(string placement);

    void OnUnavailable(string placement);

    void OnRequestStart(string placement);
}

/// <summary>Also hears whether a video was watched to its end.</summary>
public interface IRewardedListener : IAdvertListener
{
    void OnCompletion(string placement, bool userRewarded);
}
