/*
 * Downloads a machine, replaces one picture description in its bundle with broken JSON, then
 * enters the machine and spins. The damage must cost no more than a warning in the log: the spin
 * still runs and takes its bet.
 */
using System.IO.Compression;

namespace Pendrake.Game.Tests.Machine.Building;

/// <summary>A downloaded machine whose bundle came to harm on the disk after its digest was checked.</summary>
public sealed class DamagedArtTests
{
    const string Description = "art/backdrop.sprite.json";

    [Fact]
    public void A_machine_with_a_damaged_picture_description_opens_and_spins()
    {
        using var game = GameDriver.InLobby(new GameSetup { Player = player => player.Level = 300 });
        var machine = DownloadManager.tryGetMachineContext(Play.Ember)!;
        CacheManager.instance.downloadMachine(machine).Send();
        game.RunUntil(() => machine.isBundleDownloaded);
        // The block matters: an archive opened for update is written back when it is disposed,
        // which must happen before the machine is entered. The writer is declared later and so is
        // closed first.
        using (var bundle = ZipFile.Open(Path.Combine(CacheManager.cacheDirectoryPath, machine.bundleFileName), ZipArchiveMode.Update))
        {
            // A zip archive may hold two entries of one name, so the old one has to go first.
            bundle.GetEntry(Description)!.Delete();
            using var damaged = new StreamWriter(bundle.CreateEntry(Description).Open());
            damaged.Write("""{"scale":""");
        }

        UserInfo.instance.Coins = 1_000;
        game.EnterMachine(Play.Ember);
        game.SetBet(100);
        game.Start(Play.IsDull);
        game.RunUntilIdle();

        // The dull spin pays nothing, so 1,000 less the bet of 100 leaves 900.
        Assert.Equal(900UL, game.Coins);
        Assert.Contains(game.Log, entry => entry.Level == LogLevel.Warning && entry.Message.Contains(Description));
    }
}
