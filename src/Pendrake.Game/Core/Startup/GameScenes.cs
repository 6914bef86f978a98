/*
 * Ties each scene name to the method that fills the scene. GameStart.Begin calls Register before
 * it loads the first scene, and the builders run only when their scene is loaded. The loading
 * scene sets up the services that start-up relies on, the main scene holds the lobby and its
 * managers, and the reset scene leads back to loading.
 */
using Pendrake.Game.DevTools.Debug;
using Pendrake.Game.Lobby.Mailbox;
using Pendrake.Platform.Services;

namespace Pendrake.Game.Core.Startup;

/// <summary>What each scene holds. Components are created, and get their first frame, in the order they stand here.</summary>
/// <remarks>One that keeps itself across scenes when it is created gets its first frame ahead of the others.</remarks>
static class GameScenes
{
    public const string Loading = "Loading";
    public const string Main = "Main";
    public const string Reset = "Reset";

    public static void Register()
    {
        SceneManager.Register(Loading, BuildLoading);
        SceneManager.Register(Main, BuildMain);
        SceneManager.Register(Reset, () => GameReset.Build());
    }

    static void BuildLoading()
    {
        new AnalyticsSdkManager().Spawn();
        new AnalyticsManager().Spawn();
        new FacebookManager().Spawn();
        new UUIDManager().Spawn();
        new DownloadManager().Spawn();
        new CacheManager().Spawn();
        new AssetBundleManager().Spawn();
        new ExperimentManager().Spawn();
        new VipManager().Spawn();
        new EventManager().Spawn();
        // Comes last, so that the managers above exist by then; its conversion of the player's
        // record reads DownloadManager.instance, for one.
        LoginManager.Build();
    }

    static void BuildMain()
    {
        new ResolutionManager().With(new DragThresholdSetter());
        new SoundManager().Spawn();
        new PopupManager().Spawn();
        new SaveFailureNotice().Spawn();
        new AppStoreManager().Spawn();
        new AnalyticsTimer().Spawn();
        new EventLogger().Spawn();
        new AdManager().Spawn();
        new LocalNotificationManager().Spawn();
        new MessageManager().Spawn();
        new PiggybankManager().Spawn();
        new SessionMonitor().Spawn();
        new ThemeManager().Spawn();
        new UIOverrideManager().Spawn();
        new ProgressiveJackpotManager().Spawn();
        new MailboxManager().Spawn();
        new TimedChallengeManager().Spawn();
        TournamentManager.Build().Spawn();
        NotificationManager.Build();
        Background.Build();
        // Arguments are evaluated first, from left to right, so the top bar is built before the
        // bottom one, and both before the controller that receives them.
        CenterUIThemeController.Build(TopNav.Build(), BottomNav.Build());
        new MainGame().Spawn();
        new UIOverridePrefabAnchor(OverridableUIElement.MainLobby, MainLobby.BuildWithCarousel).Fill();
        // The developer tools come after everything else, so the game's own components are created
        // in the same order with or without them.
        if (LaunchOptions.Current.Dev)
        {
            new ScreenshotUtility().Spawn();
            new DebugMuteLobbyShortcut().Spawn();
            DebugViewLogsController.captureLog();
            DebugButton.Build();
            Quillon.Build();
        }
    }
}
