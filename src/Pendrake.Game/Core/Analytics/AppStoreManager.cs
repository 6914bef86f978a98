namespace Pendrake.Game.Core.Analytics;

/// <summary>Opens the game's page in the store, for updates and reviews.</summary>
public sealed class AppStoreManager : Singleton<AppStoreManager>
{
    public const string PackageId = "com.pendrake.slots";

    // A desktop has nothing that answers "market://details?id=", so the server has a page in its place.
    public static string STORE_URL => CorvalenWebServices.AddressOf("store.htm");
    public static string RATE_URL => STORE_URL;

    public void OpenAppStore() => Browser.Open(STORE_URL);

    public void RequestAppReview()
    {
        EventLogger.instance.logAppReviewRequest("GooglePlay");
        Browser.Open(RATE_URL);
    }
}
