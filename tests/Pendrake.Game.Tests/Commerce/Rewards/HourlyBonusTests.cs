/*
 * Checks that the hourly bonus pays once per hour, that its coins and its next waiting time are
 * saved together, and that every tenth collect offers a review. The tests click the lobby's button
 * through GameDriver and move the clock instead of waiting. One of them reads the stored record
 * directly, to see what a killed game would find.
 */
namespace Pendrake.Game.Tests.Commerce.Rewards;

public sealed class HourlyBonusTests : BonusTest
{
    [Fact]
    public void It_pays_once_counts_down_an_hour_and_is_ready_again()
    {
        using var game = InLobby(player => (player.VipTier, player.Level) = (VIPTier.GOLD, 10));
        Prefs.SetInt(UserInfo.AppRateSnoozedKey, 1);
        var before = game.Coins;
        Assert.Contains("1875 CREDITS", game.Texts);
        game.Photograph("hourly-bonus-ready");

        DoubleClick(game, "Hourly bonus");
        game.Run(0.4f);
        game.Screenshot("hourly-bonus-collected");
        game.Run(0.7f);
        Assert.Equal(before + 1_875, game.Coins);
        // Matches 59:50 to 59:59, so the check does not depend on the exact second.
        Assert.True(game.Shows("59:5"));
        Assert.False(game.CanClick("Hourly bonus") || game.CanClick("Review"));

        game.Clock.Advance(TimeSpan.FromHours(1));
        game.Run(1.1f);
        game.Click("Hourly bonus");
        Assert.Equal(before + 3_750, game.Coins);
    }

    [Fact]
    public void The_coins_do_not_reach_the_disk_ahead_of_the_next_hour()
    {
        using var game = GameDriver.InLobby();
        var before = game.Coins;
        // Being a set, it keeps each distinct state seen on the disk. Coins saved with the bonus
        // still ready would let a killed game collect twice, and the reverse would lose the coins.
        HashSet<(ulong Coins, bool Ready)> onDisk = [];
        Player.UserInfoUpdatedEvent.Subscribe(_ => Look());

        game.Click("Hourly bonus");
        Look();
        Assert.Equal([(before, true), (before + Player.BaseHourlyBonusValue, false)], onDisk);

        void Look()
        {
            using var file = new KeyValueStore(Path.Combine(game.DataFolder, KeyValueStore.FileName), Assert.Fail);
            var stored = Json.Read<UserInfo>(file.Find("UserInfo")!);
            onDisk.Add((stored.Coins, stored.collectReady));
        }
    }

    [Fact]
    public void Every_tenth_collect_brings_back_the_request_for_a_rating()
    {
        // The next collect is the tenth. It brings the review button back although the request was
        // snoozed, but the rating popup waits for a click on it.
        using var game = InLobby(player => player.Collects = 9);
        Prefs.SetInt(UserInfo.AppRateSnoozedKey, 1);
        DoubleClick(game, "Hourly bonus");
        game.Run(3);
        game.Screenshot("hourly-bonus-review");
        Assert.False(IsOpen(PopupId.RATE));

        game.Click("Review");
        game.RunUntil(() => IsOpen(PopupId.RATE));
    }
}
