/*
 * Checks the routes by which an operator replies to a player or queues a push, and the route by
 * which the game fetches its pushes. The constructor fetches ann's mailbox first, because the
 * server refuses operator requests for a device that it has not met; this also stores the five
 * messages that later counts include. Replies land in the mailbox, while pushes wait in a table of
 * their own until HandOut takes them. Refusals are checked by status and by Kept, the number of
 * stored messages and pushes before and after.
 */
using System.Net;
using System.Text.Json.Nodes;
using Pendrake.LocalServer.Api;

namespace Pendrake.LocalServer.Tests;

/// <summary>What an operator on this machine sends to a player: replies of support, and pushes that the game picks up.</summary>
public sealed class OperatorTests : IDisposable
{
    const string Reply = "POST operator/ann/reply";
    const string Push = "POST operator/ann/push";

    readonly TestServer server = new();

    public OperatorTests() => server.Succeed("GET mailbox/ann/");

    public void Dispose() => server.Dispose();

    /// <summary>
    /// Counts the rows of every device; right after the constructor it is 5, ann's welcome mail.
    /// </summary>
    long Kept => (long)server.Sql("SELECT COUNT(*) FROM messages")! + (long)server.Sql("SELECT COUNT(*) FROM pushes")!;

    /// <summary>
    /// Fetching takes the pushes out of the queue, so a second call in a row returns an empty list.
    /// </summary>
    JsonArray HandOut(string device = "ann") => server.Succeed($"GET push/{device}/")["messages"]!.AsArray();

    [Fact]
    public void A_reply_carries_its_coins_its_link_and_its_cache_clear_as_an_embedded_text()
    {
        server.Succeed(Reply, """{"msg":"All sorted!","attached":{"url":"https://pendrake.example/help","coins":2500,"clearCache":1}}""");
        server.Succeed(Reply, """{"msg":"Anything else?"}""");

        // The welcome mail was stored first, so the two replies are the last in the listing.
        var replies = server.Succeed("GET mailbox/ann/")["messages"]!.AsArray().TakeLast(2).ToList();
        Assert.All(replies, reply => Assert.Equal((1, false, false), ((int)reply!["msgType"]!, (bool)reply["isRead"]!,
            (bool)reply["isCollected"]!)));
        Assert.Equal(
            new JsonObject { ["url"] = "https://pendrake.example/help", ["coins"] = 2500, ["clearCache"] = 1 }.ToJsonString(),
            (string?)replies[0]!["attached"]);
        Assert.Equal(("All sorted!", "Anything else?", ""),
            ((string?)replies[0]!["msg"], (string?)replies[1]!["msg"], (string?)replies[1]!["attached"]));
    }

    [Fact]
    public void Each_push_is_handed_out_once_oldest_first_and_only_to_its_device()
    {
        // Bob has to be known before a push can be sent to him.
        server.Succeed("GET mailbox/bob/");
        server.Succeed(Push, """{"from":"Pendrake Support","data":{"popup":"mailbox","campaign":"spring"}}""");
        server.Succeed(Push, """{"from":"Pendrake Support","data":{"popup":"mailbox"}}""");
        server.Succeed("POST operator/bob/push", """{"from":"Pendrake","data":{"campaign":"bob"}}""");

        Assert.Equal(
            """[{"from":"Pendrake Support","data":{"popup":"mailbox","campaign":"spring"}},{"from":"Pendrake Support","data":{"popup":"mailbox"}}]""",
            HandOut().ToJsonString());
        Assert.Empty(HandOut());
        Assert.Equal("bob", (string?)Assert.Single(HandOut("bob"))!["data"]!["campaign"]);
        // Pushes are deleted when handed out and not merely marked, which is what frees room in
        // the queue.
        Assert.Equal(0L, server.Sql("SELECT COUNT(*) FROM pushes"));
    }

    [Fact]
    public void Pushes_wait_within_their_bound_and_a_hand_out_makes_room_again()
    {
        const string push = """{"from":"Pendrake","data":{"popup":"mailbox"}}""";
        // Of 21 pushes sent one after the other, 20 are accepted and the last gets 429. ToList
        // makes the requests run here, before the queue is emptied below.
        var statuses = Enumerable.Range(0, 21).Select(_ => server.Send(Push, push).Status).ToList();
        Assert.Equal([.. Enumerable.Repeat(200, 20), 429], statuses);
        Assert.Equal(20, HandOut().Count);
        server.Succeed(Push, push);
    }

    /// <summary>
    /// A device that the server has not met gives 404, a body of the wrong shape 400 and one that
    /// is too large 413. Links need to be absolute web addresses: other schemes and a bare path are
    /// refused, as are negative coins and numbers written as text.
    /// </summary>
    [Theory]
    [InlineData("POST operator/nobody/reply", """{"msg":"Hi"}""", 404)]
    [InlineData("POST operator/nobody/push", """{"data":{"popup":"mailbox"}}""", 404)]
    [InlineData("GET push/nobody/", "", 404)]
    [InlineData(Reply, """{"attached":{"coins":5}}""", 400)]
    [InlineData(Reply, """{"msg":"  "}""", 400)]
    [InlineData(Reply, """{"msg":null}""", 400)]
    [InlineData(Reply, """{"msg":"Hi","attached":{"coins":-5}}""", 400)]
    [InlineData(Reply, """{"msg":"Hi","attached":{"coins":"5"}}""", 400)]
    [InlineData(Reply, """{"msg":"Hi","attached":{"url":"javascript:alert(1)"}}""", 400)]
    [InlineData(Reply, """{"msg":"Hi","attached":{"url":"file:///etc/passwd"}}""", 400)]
    [InlineData(Reply, """{"msg":"Hi","attached":{"url":"/help"}}""", 400)]
    [InlineData(Reply, """{"msg":"Hi","attached":"{\"coins\":5}"}""", 400)]
    [InlineData(Reply, """["Hi"]""", 400)]
    [InlineData(Reply, """{"msg":"{{big}}"}""", 413)]
    [InlineData(Push, """{"from":"Pendrake"}""", 400)]
    [InlineData(Push, """{"data":"mailbox"}""", 400)]
    [InlineData(Push, """{"data":{"popup":4}}""", 400)]
    [InlineData(Push, """null""", 400)]
    [InlineData(Push, """{"from":"{{big}}","data":{}}""", 413)]
    public void What_an_operator_cannot_send_is_refused_and_changes_nothing(string request, string body, int status)
    {
        var kept = Kept;
        // The rows carry a short mark in place of the oversized text; 70,000 characters put the
        // body over the server's limit.
        var (refusal, reply) = server.Send(request, body.Replace("{{big}}", new string('a', 70_000)));
        Assert.Equal(status, refusal);
        Assert.False((bool)reply["success"]!);
        Assert.Equal(kept, Kept);
        // Being asked about an unknown device must not make the server remember it.
        Assert.Equal(0L, server.Sql("SELECT COUNT(*) FROM devices WHERE device = 'nobody'"));
    }

    [Fact]
    public void A_deleted_player_is_unknown_to_the_operator_and_meets_the_server_anew()
    {
        server.Succeed("PUT users/ann/", """{"plays":1}""");
        server.Succeed(Push, """{"data":{"popup":"mailbox"}}""");
        server.Succeed("DELETE users/ann/");

        // Ann's five messages and the waiting push have gone with the player.
        Assert.Equal(0L, Kept);
        Assert.Equal(404, server.Fail(Reply, """{"msg":"Hi"}"""));
        Assert.Equal(404, server.Fail("GET push/ann/"));
        // The mailbox greets the same name as a new device, with a fresh set of five.
        Assert.Equal(5, server.Succeed("GET mailbox/ann/")["messages"]!.AsArray().Count);
    }

    [Theory]
    [InlineData("127.0.0.1", true)]
    [InlineData("127.8.9.10", true)]
    [InlineData("::1", true)]
    [InlineData("::ffff:127.0.0.1", true)]
    [InlineData("10.0.0.7", false)]
    [InlineData("192.168.1.20", false)]
    [InlineData("::ffff:10.0.0.7", false)]
    [InlineData("fe80::1", false)]
    [InlineData("::", false)]
    [InlineData(null, false)]
    public void Only_a_peer_on_this_machine_speaks_for_support(string? peer, bool admitted) =>
        Assert.Equal(admitted, Call.IsLoopback(peer is null ? null : IPAddress.Parse(peer)));

    /// <summary>
    /// Each row spoils one header of an otherwise valid request: a foreign origin gives 403, a
    /// foreign host name with the right port 421, and a content type other than JSON 415.
    /// </summary>
    [Theory]
    [InlineData("Origin", "https://example.com", 403)]
    [InlineData("Host", "example.com:{port}", 421)]
    [InlineData("Content-Type", "text/plain", 415)]
    public void The_operator_routes_turn_web_pages_away_like_every_route(string header, string value, int status)
    {
        foreach (var (request, body) in new[] { (Reply, """{"msg":"Hi"}"""), (Push, """{"data":{"popup":"mailbox"}}""") })
        {
            var (refusal, _) = server.Send(request, body, message =>
            {
                var filled = value.Replace("{port}", $"{server.Address.Port}");
                if (header == "Content-Type")
                {
                    // Content-Type belongs to the body's headers and holds one value, so the one
                    // already set has to go before the new one is added.
                    message.Content!.Headers.Remove(header);
                    message.Content.Headers.TryAddWithoutValidation(header, filled);
                }
                else if (header == "Host")
                    message.Headers.Host = filled;
                else
                    message.Headers.TryAddWithoutValidation(header, filled);
            });
            Assert.Equal(status, refusal);
        }
        // Both kinds of request were refused without storing anything: the five messages of the
        // welcome mail are still the whole count.
        Assert.Equal(5L, Kept);
    }
}
