using Pendrake.Platform.Services;

namespace Pendrake.Game.Core.Analytics;

/// <summary>Opens the game's page in the store, for updates and reviews.</summary>
public sealed class AppStoreManager : Singleton<AppStoreManager>
{
    public const string PackageId = "com.pendrake.slots";

    // A desktop has nothing that answers "market://details?id=", so this is the page's web address.
    public const string STORE_URL = "https://store.pendrake.example/details?id=" + PackageId;
    public const string RATE_URL = STORE_URL;

    public void OpenAppStore() => Links.Open(STORE_URL);

    public void RequestAppReview()
    {
        EventLogger.instance.logAppReviewRequest("GooglePlay");
        Links.Open(RATE_URL);
    }
}
