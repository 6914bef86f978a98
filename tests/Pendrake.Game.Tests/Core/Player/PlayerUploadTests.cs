/*
 * Checks when a save sends the record to the server and what replies do to the local one. The
 * constructor connects the game before each test; saves then drive the uploads, and `ServersCopy`
 * fetches back what the server holds.
 */
namespace Pendrake.Game.Tests.Core.Player;

public sealed class PlayerUploadTests : PlayerTest
{
    public PlayerUploadTests() => Game.ConnectToServer();

    [Fact]
    public void Every_250th_save_and_every_forced_one_is_uploaded()
    {
        Save(times: 249);
        Assert.Null(ServersCopy());
        Save(times: 1 + 100);
        Assert.Equal(250, ServersCopy()?.Plays);

        // This is save 351 and restarts the count: the 249 saves after it pass number 500 without
        // an upload, as they are one short of 250.
        Player.save(force: true);
        Save(times: 249);
        Assert.Equal(351, ServersCopy()?.Plays);
        Assert.InRange(Player.UserGroup, 0, 99);
    }

    [Fact]
    public void An_upload_leaves_the_live_name_alone()
    {
        Player.Name = "{old}";
        Player.save(force: true);
        Player.save(force: true);
        Assert.Equal("{old}", Player.Name);
        Player.Name = "new";
        Assert.Equal("\u0099old\u00AE", ServersCopy()?.Name);
        Assert.Equal("new", Player.Name);
    }

    [Fact]
    public void A_refused_upload_fetches_the_newer_copy()
    {
        Player.Collections.piggybankContribution = 3500;
        Player.Coins = 9000;
        Save(times: 250);
        // The new record has far fewer saves than the server's copy, so its forced upload is
        // refused and the older-run record with 9,000 coins is fetched and stored instead.
        UserInfo.instance = new UserInfo();
        Player.save(force: true);
        Game.Step(10);
        Assert.Equal((9000UL, 3500f), (Stored.Coins, Stored.Collections.piggybankContribution));
    }

    [Fact]
    public void A_late_reply_to_a_dropped_record_does_not_touch_the_store()
    {
        Player.save(force: true);
        // The request is still under way when the record is replaced, so its reply arrives for a
        // record no longer in use and must leave the 123 coins alone.
        Player.restoreRemote(null);
        UserInfo.instance = new UserInfo { Coins = 123 };
        Game.Step(10);
        Assert.Equal(123UL, Stored.Coins);
    }

    static void Save(int times)
    {
        for (var i = 0; i < times; i++)
            Player.save();
    }

    /// <summary>
    /// Returns null when the server has no copy, or when no reply comes within ten steps.
    /// </summary>
    UserInfo? ServersCopy()
    {
        UserInfo? copy = null;
        CorvalenWebServices.instance.restorePlayer(player => copy = player);
        Game.Step(10);
        return copy;
    }
}
