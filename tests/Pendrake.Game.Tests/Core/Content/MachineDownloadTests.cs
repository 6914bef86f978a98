/*
 * Covers machine downloads that cannot succeed, either for want of disk space or because the
 * answer is unusable, and checks both the message shown and that nothing is stored. The class
 * itself plays the disk: once provided to the game's world, it answers questions about free space
 * from a field that the test changes.
 */
namespace Pendrake.Game.Tests.Core.Content;

public sealed class MachineDownloadTests : IDisposable, IDiskSpace
{
    readonly GameDriver game = GameDriver.InLobby();
    readonly List<string> heard = [];
    long? freeMegabytes = 49;

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The shift binds tighter than the null check, so 49 becomes 51,380,224 bytes, and null stays
    /// null and throws.
    /// </summary>
    public long FreeBytes(string folder) => freeMegabytes << 20 ?? throw new IOException("The disk will not say.");

    [Fact]
    public void A_full_disk_refuses_downloads_until_the_game_has_been_away()
    {
        game.World.Provide<IDiskSpace>(this);
        DownloadManager.instance.downloadMachine(new MachineContext("Big"), () => heard.Add("done"), () => heard.Add("no space"));
        game.Run(1);
        game.Screenshot("download-no-space");
        Assert.Equal(["no space"], heard);
        Assert.True(game.Shows("You only have 49MB right now"));

        // The disk now fails to answer, yet the earlier refusal stands until the game has been
        // away. After that an unknown amount of space counts as enough.
        freeMegabytes = null;
        Assert.False(CacheManager.instance.hasMinimumRequiredDiskSpace);
        game.GoAway(TimeSpan.FromSeconds(1));
        Assert.True(CacheManager.instance.hasMinimumRequiredDiskSpace);
    }

    /// <summary>
    /// The first case fails by its status. The second is answered with 200, but its name leads out
    /// of the cache folder.
    /// </summary>
    [Theory]
    [InlineData("Volcano", 500)]
    [InlineData("../volcano", 200)]
    public void A_failed_download_says_so_and_stores_nothing(string name, int status)
    {
        new ScriptedServer(game).Answer("page", status, Md5.Of("page"u8));
        var machine = new MachineContext(name) { displayName = "Old Volcano", bundleUrl = "https://store.test/volcano" };
        CacheManager.instance.downloadMachine(machine, () => heard.Add("done")).Send();
        game.Run(1);
        game.Screenshot($"download-failed-{status}");
        Assert.True(game.Shows("an issue downloading Old Volcano"));
        Assert.Empty(heard);
        // The whole data folder is searched, because a name starting with ".." would land beside
        // the cache and not in it.
        Assert.Empty(Directory.GetFiles(game.DataFolder, "volcano", SearchOption.AllDirectories));
    }
}
