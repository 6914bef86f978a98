/*
 * Sets up a blank game with the managers that the content and economy tests need, and gives those
 * tests short ways to reach them. The constructor provides the server address, spawns the managers
 * and ends with a reload, which creates the configuration and cache managers. Derived tests then
 * store files, install configurations or add events, and collect what callbacks say in a shared
 * list.
 */
using Pendrake.Platform.Services;

namespace Pendrake.Game.Tests.Core;

/// <summary>The loading scene's managers without its start-up chain, in a zone three and a half hours behind UTC.</summary>
public abstract class ContentFixture : IDisposable
{
    protected const string FileUrl = "https://store.test/file";

    protected readonly GameDriver game = GameDriver.Blank(new GameSetup { TimeZone = GameSetup.Zone(-3.5) });
    protected readonly List<string> heard = [];

    protected ContentFixture()
    {
        game.World.Provide(new LaunchOptions { Server = new Uri("https://server.test") });
        new UUIDManager().Spawn().init();
        new VipManager().Spawn();
        // Events present after spawning are removed, so a test sees just those it adds.
        new EventManager().Spawn().events.Clear();
        new ExperimentManager().Spawn();
        new AssetBundleManager().Spawn();
        Reload();
    }

    protected static CorvalenWebServices Client => CorvalenWebServices.instance;
    protected static CacheManager Cache => CacheManager.instance;
    protected static DownloadContext Configuration => DownloadManager.instance.downloadContext;
    protected static UserInfo Player => UserInfo.instance;

    /// <summary>
    /// Created on first use and then kept, so the answers and recorded requests of one test belong
    /// to the same server.
    /// </summary>
    private protected ScriptedServer Server => field ??= new ScriptedServer(game);

    public void Dispose()
    {
        game.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Reads the configuration and the cache's index from the disk, as a new start does.</summary>
    protected static void Reload()
    {
        // The old cache manager goes first. Requests it has handed out can outlive it, and several
        // tests depend on that.
        CacheManager.existing.Destroy();
        new DownloadManager().Spawn();
        new CacheManager().Spawn();
    }

    protected static void Configure(ContentMessageResponse content)
    {
        // The digest is a fixed word that tests can look for in the configuration. Adding the
        // content afterwards is what fills the download manager's list of machines.
        Configuration.updateDownloadableContent(content, "digest");
        DownloadManager.instance.addDownloadedContent();
    }

    protected static string InCache(string fileName) => Path.Combine(CacheManager.cacheDirectoryPath, fileName);

    /// <summary>
    /// The stamp is saved in the index as the file's digest; for machine files it is compared with
    /// the version number. Without bytes a single one is stored, enough where the content does not
    /// matter.
    /// </summary>
    protected static bool Store(string fileName, byte[]? bytes = null, string stamp = "1") =>
        Cache.saveData(bytes ?? [1], CacheManager.cacheDirectoryPath, fileName, stamp);

    protected static void AddEvent(EventContext.EventType type, string payload, string targets = "")
    {
        var liveEvent =
            new EventContext { Name = $"{type}{payload}", Type = type, UnformattedPayload = payload, targets = targets };
        // The conditions are laid over the finished event from JSON, and this has to happen before
        // the event is added.
        Json.Overwrite("""{"conditions": [{"purchaserType": -1}]}""", liveEvent);
        EventManager.instance.addEvent(liveEvent);
    }

    protected void Failed(string code, string error, MessageResponse.ErrorID _) => heard.Add($"{code}|{error}");
}
