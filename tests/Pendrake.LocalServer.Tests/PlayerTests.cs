/*
 * Checks how the local server stores, merges, refuses and deletes a player's record, by sending it
 * real HTTP requests. Most tests save a body built by Upload and then read the record back through
 * Stored. xUnit makes a new instance for each test case, so each begins with an empty server of
 * its own. Disposing that server fails the test if a warning is left over, so these tests also
 * assert that the server stays silent.
 */
using System.Text.Json.Nodes;

namespace Pendrake.LocalServer.Tests;

public sealed class PlayerTests : IDisposable
{
    const string Save = "PUT users/ann/?platform=android";
    const string Restore = "GET users/ann/";

    readonly TestServer server = new();

    /// <summary>
    /// Sends a new request at each read, so a test that compares several fields of one reply keeps
    /// it in a local.
    /// </summary>
    JsonNode Stored => server.Succeed(Restore)["player"]!;

    public void Dispose() => server.Dispose();

    [Fact]
    public void An_upload_comes_back_after_a_restart_without_its_fillers_or_its_force()
    {
        var saved = server.Succeed(Save, Upload(plays: 7, coins: ulong.MaxValue, force: true));
        server.Restart();

        var player = Stored;
        // The largest ulong survives unrounded. forcePush was sent as true but reads false, since
        // force applies to one upload and is not kept.
        Assert.Equal((ulong.MaxValue, 7, false), ((ulong)player["coins"]!, (int)player["plays"]!, (bool)player["forcePush"]!));
        Assert.Equal("""{"totalSpins":3}""", (string?)player["collections"]);
        Assert.Equal((int)saved["userGroup"]!, (int)player["userGroup"]!);
        Assert.DoesNotContain(":-1", player.ToJsonString());
    }

    [Theory]
    [InlineData(9, false, false)]
    [InlineData(9, true, true)]
    [InlineData(10, false, true)]
    public void An_older_copy_is_refused_unless_it_is_forced(int plays, bool force, bool taken)
    {
        server.Succeed(Save, Upload(plays: 10, coins: 100));
        // Send is used because a refusal still answers 200 and shows in success alone. Against 10
        // stored plays, 9 is refused and leaves 100 coins, 9 with force gives 555, and an equal 10
        // is taken.
        var (status, reply) = server.Send(Save, Upload(plays, coins: 555, force));
        Assert.Equal((200, taken, taken ? 555 : 100), (status, (bool)reply["success"]!, (int)Stored["coins"]!));
    }

    [Fact]
    public void Purchases_and_the_first_day_outlive_later_uploads()
    {
        server.Succeed(Save, Upload(plays: 1, purchases: 3));
        server.Clock.Advance(TimeSpan.FromDays(2));
        server.Succeed(Save, Upload(plays: 2, purchases: 0));
        // The second upload reports 0 purchases two days later, yet the count stays 3 and the
        // start date stays at the clock's first reading.
        Assert.Equal((3, "2026-03-04T12:00:00Z"), ((int)Stored["purchases"]!, (string?)Stored["loyaltyStartDate"]));
    }

    [Fact]
    public void An_account_update_changes_a_known_player_and_makes_no_new_one()
    {
        const string account = """{"name":"A\"{n}","email":"a@b.c","device_name":"","opt_in":true,"push_notif":{}}""";
        Assert.Equal(404, server.Fail("PATCH users/ann", account));
        Assert.Equal(404, server.Fail(Restore));

        server.Succeed(Save, Upload(plays: 4));
        server.Succeed("PATCH users/ann", account);

        var player = Stored;
        // In the stored name the quote, the opening brace and the closing brace have become
        // U+00A9, U+0099 and U+00AE. The account body has no plays, so 4 remains.
        Assert.Equal(
            ("A\u00a9\u0099n\u00ae", "a@b.c", true, 4),
            ((string?)player["username"], (string?)player["email"], (bool)player["optIn"]!, (int)player["plays"]!));
    }

    [Fact]
    public void Deleting_forgets_that_player_only()
    {
        server.Succeed(Save, Upload(plays: 1));
        server.Succeed("POST support/ann/", """{"msg":"Hello"}""");
        server.Succeed("PUT users/bob/", Upload(plays: 1));

        server.Succeed("DELETE users/ann/?platform=android");

        Assert.Equal(404, server.Fail(Restore));
        Assert.Equal(0L, server.Sql("SELECT COUNT(*) FROM messages"));
        server.Succeed("GET users/bob/");
    }

    [Theory]
    [InlineData(Save, "")]
    [InlineData(Save, "null")]
    [InlineData(Save, "{}")]
    [InlineData(Save, """{"plays":9,"coins":""")]
    [InlineData(Save, """{"plays":9,"coins":-5}""")]
    [InlineData(Save, """{"plays":9,"username":null}""")]
    [InlineData(Save, """{"plays":9,"username":"\ud800"}""")]
    [InlineData(Save, """{"plays":9,"nextCollect":1e999}""")]
    [InlineData(Save, """{"plays":9,"collections":"{\"cut"}""")]
    [InlineData("PATCH users/ann", "{}")]
    [InlineData("POST users/ann/history/", """{"logs":5}""")]
    [InlineData("POST support/ann/", "[]")]
    [InlineData("PUT purchases/ann/", """{"purchased":"kesra_popular"}""")]
    public void A_malformed_body_changes_nothing(string request, string body)
    {
        // Each row starts from a valid save, so a bad body that was applied in part would show as
        // a difference from this reply.
        var before = server.Succeed(Save, Upload(plays: 1))["player"];
        Assert.Equal(400, server.Fail(request, body));
        Assert.True(JsonNode.DeepEquals(before, Stored));
    }

    [Fact]
    public void An_oversized_body_is_refused()
    {
        // The name alone has 8,388,608 characters, which puts the body just over 8 MiB.
        Assert.Equal(413, server.Fail(Save, $$"""{"plays":1,"username":"{{new string('a', 8 << 20)}}"}"""));
        Assert.Equal(404, server.Fail(Restore));
    }

    [Fact]
    public void A_damaged_record_gives_way_to_the_next_upload()
    {
        server.Succeed(Save, Upload(plays: 9));
        server.Sql("UPDATE players SET record = '{'");
        Assert.Equal(404, server.Fail(Restore));
        // One play is fewer than the 9 saved before and would be refused if the old record could
        // still be read.
        server.Succeed(Save, Upload(plays: 1));
    }

    /// <summary>
    /// Booleans are spelled out because C# would format them as True and False, which JSON rejects.
    /// </summary>
    static string Upload(int plays, ulong coins = 2000, bool force = false, int purchases = 0) => $$"""
        {"forcePush":{{(force ? "true" : "false")}},"username":"Ann","email":"","coins":{{coins}},"tickets":-1,
         "collections":"{\"totalSpins\":3}","unlocks":-1,"level":2,"powerups":-1,"powerPlays":-1,"plays":{{plays}},
         "purchases":{{purchases}},"multiStats":"","achievementStats":"","isSlotsClient":true,"loyaltyStartDate":""}
        """;
}
