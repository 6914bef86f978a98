namespace Pendrake.Game.Core.Analytics;

/// <summary>The social-network login, which this edition of the game has switched off: every login is cancelled.</summary>
public sealed class FacebookManager : Singleton<FacebookManager>
{
    public bool FacebookEnabled => false;

    public void initializeSDK(Action? onInitComplete) => decline(onInitComplete);

    public void loginWithFacebook(Action? onLoginComplete, Action? onLoginCancel) => decline(onLoginCancel);

    public void logOut(Action? onLogoutComplete) => decline(onLogoutComplete);

    protected override void OnCreated()
    {
        Predecessor.Destroy();
        this.KeepAcrossScenes();
    }

    static void decline(Action? answer)
    {
        Utils.log("The social-network login is disabled.");
        answer?.Invoke();
    }
}
