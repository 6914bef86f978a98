/*
 * Runs start-up as a chain of LoadingState steps. OnFirstFrame enters the initial state,
 * switchState starts that state's work, and each step calls processNext when it is done, at once
 * or from a callback. The VERSION step leaves its verdict in versionAction, which PostLoginManager
 * reads later. The chain ends at SCENE, and MainGame calls hide from its first frame to fade the
 * screen and destroy it.
 */
using System.Globalization;
using Pendrake.Platform.Services;

namespace Pendrake.Game.Core.Startup;

/// <summary>
/// The loading screen, and the chain behind it that restores the player, fetches the content and loads the main scene.
/// </summary>
public sealed partial class LoginManager : Singleton<LoginManager>
{
    const float SceneDelaySeconds = 0.1f;
    const float HideDelaySeconds = 0.25f;
    const float HideSeconds = 0.5f;

    Canvas canvas = null!;
    CanvasGroup canvasGroup = null!;
    SceneLoad? loadSceneOp;

    /// <summary>
    /// The order of the members is the order of the chain, as processNext adds one to the state.
    /// </summary>
    public enum LoadingState
    {
        DEBUG_CHECK, USER, VERSION, DEBUG_USER_FLAGS, UPDATE_CONVERSIONS, EVENTS, PAYLOAD_PARSING, SCENE, MAX,
    }

    public LoadingState state { get; private set; }

    /// <summary>The server's verdict on this version of the game, which the post-login chain acts on.</summary>
    public VersionCheckAction versionAction { get; private set; } = VersionCheckAction.UP_TO_DATE;

    /// <summary>The culture of the system's language, or the invariant one when none is installed for it.</summary>
    public static CultureInfo getCultureInfo() =>
        CultureInfo.GetCultures(CultureTypes.AllCultures)
            .FirstOrDefault(culture => culture.EnglishName == DeviceInfo.Language.Name) is { } found
            ? CultureInfo.CreateSpecificCulture(found.TwoLetterISOLanguageName)
            : CultureInfo.InvariantCulture;

    public void processNext()
    {
        // The chain stops at SCENE: PAYLOAD_PARSING still moves on to it, but a call made in SCENE
        // changes nothing.
        if (state < LoadingState.SCENE)
            switchState(state + 1);
    }

    public void switchState(LoadingState next)
    {
        state = next;
        AimBar();
        switch (state)
        {
            case LoadingState.USER:
                RestorePlayer();
                break;
            case LoadingState.VERSION:
                CheckVersion();
                break;
            case LoadingState.UPDATE_CONVERSIONS:
                ConvertRecord();
                processNext();
                break;
            case LoadingState.SCENE:
                // The load is started with activation held back, and its handle is kept in
                // loadSceneOp so that the scene can be let in later.
                Utils.setTimeout(
                    this, SceneDelaySeconds, () => loadSceneOp = SceneManager.LoadAsync(GameScenes.Main, allowActivation: false));
                break;
            default:
                processNext();
                break;
        }
    }

    /// <summary>
    /// The fade starts after 0.25 seconds and takes 0.5, so the screen is destroyed about 0.75
    /// seconds after the call.
    /// </summary>
    public void hide() => canvasGroup.fadeTo(0, HideSeconds, delay: HideDelaySeconds, onComplete: () =>
    {
        Utils.logGameFlow("The loading screen has gone.");
        canvas.Enabled = false;
        close();
    });

    public void close() => this.Destroy();

    protected override void OnCreated() => this.KeepAcrossScenes();

    protected override void OnFirstFrame()
    {
        // Set before the first step, so that later parsing and formatting do not vary with the
        // device's language. The first line covers new threads and the second this one.
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.DefaultThreadCurrentUICulture = CultureInfo.InvariantCulture;
        CultureInfo.CurrentCulture = CultureInfo.CurrentUICulture = CultureInfo.InvariantCulture;
        switchState(state);
    }

    void RestorePlayer()
    {
        // This must come first, as the device id read on the next line is empty until then.
        UUIDManager.instance.init();
        App.Service<ICrashKeys>().Set("LeaderboardHash", UUIDManager.device);
        // The chain goes on only after both the restore and the legacy import have called back.
        UserInfo.instance.restore(() => ImportLegacySave(() =>
        {
            UserInfo.instance.verifyStatsQueued = true;
            processNext();
        }));
    }

    void CheckVersion() => CorvalenWebServices.instance.checkVersion(
        reply =>
        {
            versionAction = reply.versionAction;
            // When the content is out of date, TakeContent waits for the download; otherwise it
            // runs at once.
            if (reply.jsonAction == JsonVersionCheckAction.UPDATE_NEEDED)
                DownloadManager.instance.downloadContext.updateDownloadableContent(
                    reply.json_config, reply.md5, () => TakeContent(reply));
            else
                TakeContent(reply);
        },
        (_, _, _) =>
        {
            // A failed check does not stop start-up: the game goes on with the content it has, and
            // versionAction keeps its default, UP_TO_DATE.
            DownloadManager.instance.CouldNotVerifyConfig = true;
            DownloadManager.instance.addDownloadedContent();
            processNext();
        });

    void TakeContent(VersionCheckMessageResponse reply)
    {
        var downloads = DownloadManager.instance;
        downloads.addDownloadedContent();
        downloads.storeResponse = reply.json_store_templates;
        downloads.favoritePackageResponse = reply.favoritePackages;
        processNext();
    }
}
