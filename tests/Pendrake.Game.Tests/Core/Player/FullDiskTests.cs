using Pendrake.Game.Tests.Machine;

namespace Pendrake.Game.Tests.Core.Player;

/// <summary>A disk that runs out of room in the middle of a spin, with SQLite's own refusal.</summary>
public sealed class FullDiskTests : IDisposable
{
    const ulong StartingCoins = 1_000;
    const ulong Bet = 100;
    const string Title = "Your disk is full";

    readonly GameDriver game = GameDriver.InMachine(Play.Cherry, coins: StartingCoins, bet: Bet);
    readonly List<PopupId> opened = [];
    readonly ulong won;

    /// <summary>Starts a winning spin, whose bet is saved, then leaves the disk no room for the record to grow into.</summary>
    public FullDiskTests()
    {
        PopupManager.instance.PopupOpenedEvent.Subscribe(id =>
        {
            if (id == PopupId.ERROR)
                opened.Add(id);
        });
        won = (ulong)game.Start(Play.Pays(1, 10)).GetCreditsAwarded();
        Assert.Equal(StartingCoins - Bet, StoredCoins);
        // The name is not saved by itself, so the next save is the first that needs more room than the file has.
        UserInfo.instance.Name = new string('x', 100_000);
        Prefs.LimitGrowth(0);
        game.RunUntilIdle();
        game.Run(1);
    }

    static ulong StoredCoins => Json.Read<UserInfo>(Prefs.GetString("UserInfo")).Coins;

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_spin_ends_with_one_message_and_the_next_waits_until_the_disk_has_room()
    {
        var coins = StartingCoins - Bet + won;
        Assert.Equal((coins, StartingCoins - Bet), (game.Coins, StoredCoins));
        Assert.Equal([PopupId.ERROR], opened);
        Assert.True(game.Shows(Title));
        game.Screenshot("full-disk");
        game.Click("GOT IT!");
        game.Run(1);

        game.Click("Spin");
        game.Run(1);
        Assert.False(Play.Slots.spinning);
        Assert.Equal((coins, StartingCoins - Bet), (game.Coins, StoredCoins));
        Assert.Equal([PopupId.ERROR, PopupId.ERROR], opened);
        game.Click("GOT IT!");
        game.Run(1);

        Prefs.LimitGrowth(long.MaxValue);
        game.Start(Play.IsDull);
        Assert.True(Play.Slots.spinning);
        Assert.Equal((coins - Bet, coins - Bet), (game.Coins, StoredCoins));
        game.RunUntilIdle();
        Assert.Equal(2, opened.Count);
    }

    [Fact]
    public void What_was_saved_before_the_disk_filled_is_there_at_the_next_start()
    {
        game.KillAndRelaunch();
        game.RunToLobby();
        Assert.Equal(StartingCoins - Bet, game.Coins);
    }
}
