namespace Pendrake.Platform.Services;

/// <summary>An advert network. It answers through its listeners on a later frame, never inside a call.</summary>
public interface IAdvertService
{
    IAdvertChannel<IRewardedListener> Rewarded { get; }
    IAdvertChannel<IAdvertListener> Interstitial { get; }

    void Start(string appId);

    /// <summary>Lets a developer see that adverts can be shown. No listener hears of it.</summary>
    void ShowTestSuite();
}

/// <summary>The adverts of one kind, each asked for by the id of its placement.</summary>
public interface IAdvertChannel<TListener> where TListener : IAdvertListener
{
    TListener? Listener { get; set; }

    bool IsAvailable(string placement);

    void Request(string placement);

    void Show(string placement);
}
