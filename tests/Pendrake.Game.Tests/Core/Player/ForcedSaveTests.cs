namespace Pendrake.Game.Tests.Core.Player;

/// <summary>What survives of the player when the game dies and the store's write-ahead log is lost with it.</summary>
public sealed class ForcedSaveTests : PlayerTest
{
    [Fact]
    public void A_lost_log_takes_back_only_the_saves_after_the_last_forced_one()
    {
        Player.Coins = 3_000;
        Player.save(force: true);
        Player.Coins = 4_000;
        Player.Coins = 5_000;

        var left = FilesAsAKillLeavesThem();
        File.Delete(left + "-wal");
        var warnings = new List<string>();
        using var store = new KeyValueStore(left, warnings.Add);

        Assert.Equal(3_000UL, Json.Read<UserInfo>(store.Find("UserInfo")!).Coins);
        Assert.Contains("missing", Assert.Single(warnings));
    }

    /// <summary>A copy of the store's files while it is open, since closing it would bring the file up to date.</summary>
    static string FilesAsAKillLeavesThem()
    {
        var file = Path.Combine(App.DataFolder, KeyValueStore.FileName);
        var left = Path.Combine(Directory.CreateDirectory(Path.Combine(App.DataFolder, "left")).FullName, KeyValueStore.FileName);
        foreach (var suffix in new[] { "", "-wal", "-shm" })
            File.Copy(file + suffix, left + suffix);
        return left;
    }
}
