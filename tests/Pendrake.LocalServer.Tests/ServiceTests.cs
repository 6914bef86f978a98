/*
 * Exercises the server beyond player records: its address, recovery from a damaged database,
 * feeds, support mail, purchases, telemetry and storage bounds. Tests talk to it over HTTP through
 * TestServer, move its clock by hand to make things expire, and count rows with SQL where no
 * request shows them. A test that provokes a warning has to take it from the queue, or disposing
 * the server fails the test. The tests of bounds count replies of 429 and compare them with the
 * rows that were kept.
 */
using System.Net;
using System.Net.Sockets;
using System.Text.Json.Nodes;

namespace Pendrake.LocalServer.Tests;

public sealed class ServiceTests : IDisposable
{
    readonly TestServer server = new();

    /// <summary>The conversation with support, without the welcome mail.</summary>
    JsonNode[] Mail =>
    [
        .. server.Succeed("GET mailbox/ann/?platform=android&version=100&drafts=false")["messages"]!.AsArray()
            .Where(message => (int)message!["msgType"]! != 2)!,
    ];

    public void Dispose() => server.Dispose();

    [Fact]
    public void The_address_stays_until_its_port_is_taken()
    {
        var first = server.Address;
        server.Restart();
        Assert.Equal(first, server.Address);
        Assert.True(first.IsLoopback);

        using var squatter = new TcpListener(IPAddress.Loopback, first.Port);
        // The listener can bind only while the server is down, so it starts between the stop and
        // the new start. The server then has to pick another port, and it warns about that.
        server.Restart(squatter.Start);
        var moved = server.Address;
        Assert.NotEqual(first, moved);
        Assert.True(server.Warnings.TryDequeue(out _));

        // The old port is free again, but the server stays where it moved: the last address used
        // is the one it remembers.
        server.Restart(squatter.Stop);
        Assert.Equal(moved, server.Address);
    }

    [Fact]
    public void A_damaged_database_is_set_aside()
    {
        // The file is overwritten while the server is stopped. 5000 letters are no SQLite
        // database, yet the server must start and accept a save.
        server.Restart(() => File.WriteAllText(server.DatabaseFile, new string('x', 5000)));
        server.Succeed("PUT users/ann/", """{"plays":1}""");
        Assert.True(server.Warnings.TryDequeue(out _));
    }

    [Fact]
    public void The_connection_check_and_the_feeds_answer()
    {
        Assert.Equal("2026-03-04T12:00:00Z", (string?)server.Succeed("GET connections/")["time"]);
        Assert.IsType<JsonArray>(server.Succeed("GET events//?platform=android&version=100&drafts=false")["events"]);
        Assert.IsType<JsonArray>(server.Succeed("GET challenges/100/?platform=android&drafts=false")["challenges"]);
        Assert.Equal(404, server.Fail("GET users//"));
    }

    [Fact]
    public void Support_messages_are_kept_in_order_until_they_expire()
    {
        server.Succeed("POST support/ann/", """{"id":"ann","name":"","email":"","msg":"First","isSlotsClient":true}""");
        server.Clock.Advance(TimeSpan.FromDays(20));
        server.Succeed("POST support/ann/", """{"msg":"Second"}""");
        server.Succeed("POST support/bob/", """{"msg":"Other"}""");
        Assert.Equal(["First", "Second"], Mail.Select(message => (string?)message!["msg"]));

        server.Clock.Advance(TimeSpan.FromDays(20));
        // At day 40 the first message is 40 days old and gone, while the second is 20 days old and
        // stays. Bob's message does not appear in ann's mail.
        Assert.Equal("Second", (string?)Assert.Single(Mail)!["msg"]);
    }

    [Fact]
    public void Only_its_owner_changes_a_message_and_collects_it_once()
    {
        const string update = "PATCH support/ann/message/1/";
        server.Succeed("POST support/ann/", """{"msg":"Hello"}""");
        Assert.Equal(404, server.Fail("PATCH support/bob/message/1/", """{"delete":true}"""));

        Assert.False((bool)server.Succeed(update, """{"unread":true}""")["messages"]![0]!["isRead"]!);
        // Flags that are false do nothing here: the message is marked read and collected, and
        // "delete":false leaves it in place. A second collect then fails.
        server.Succeed(update, """{"read":true,"unread":false,"delete":false,"collect":true}""");
        Assert.Equal((true, true), ((bool)Mail[0]!["isRead"]!, (bool)Mail[0]!["isCollected"]!));
        server.Fail(update, """{"collect":true}""");

        server.Succeed(update, """{"delete":true}""");
        Assert.Empty(Mail);
    }

    [Fact]
    public void The_favorite_package_counts_each_order_once_and_skips_those_that_ask_for_it()
    {
        const string ignored = "&ignore_fav_pkg=true";
        (int, string, string)[] orders =
            [(1, "big", ""), (2, "big", ""), (3, "small", ""), (3, "small", ""), (4, "piggy", ignored), (5, "piggy", ignored)];
        // Big counts 2. Small counts 1, because order 3 is sent twice, and would otherwise tie
        // with big. Piggy's two orders carry the ignore flag and would tie as well.
        foreach (var (number, product, query) in orders)
        {
            server.Succeed(
                $"PUT purchases/ann/?platform=android{query}",
                $$"""{"order_number":"{{number}}","purchased":"{{product}}","qty":500,"cost":0.99,"receipt":"r"}""");
        }
        Assert.Equal("big", (string?)server.Succeed("GET versions/100/?md5=new&user=ann")["favoritePackages"]!["currency_1"]);
    }

    [Theory]
    [InlineData(6, 1_000_000, 4)]
    [InlineData(505, 1, 500)]
    public void Only_the_newest_telemetry_is_kept(int batches, int bytes, long kept)
    {
        for (var batch = 0; batch < batches; batch++)
            server.Succeed("POST users/ann/history/", $$"""{"logs":[{"data":"{{new string('a', bytes)}}"}],"_nextBatchUTC":0}""");
        // The first row meets a bound on size, where four batches of about a million bytes fit,
        // and the second a bound of 500 batches. The highest id equals the number sent, so it is
        // the oldest that were dropped.
        Assert.Equal(kept, server.Sql("SELECT COUNT(*) FROM history"));
        Assert.Equal((long)batches, server.Sql("SELECT MAX(id) FROM history"));
    }

    [Theory]
    [InlineData(1, 60, 10, 50)]
    [InlineData(1, 20, 60_000, 8)]
    [InlineData(25, 50, 10, 1_000)]
    [InlineData(10, 10, 60_000, 69)]
    public void Support_keeps_the_first_messages_within_its_bounds_for_each_device_and_for_all(
        int devices, int posts, int bytes, long kept)
    {
        var refused = 0;
        for (var post = 0; post < posts; post++)
        {
            // Devices take turns, so the bound for all is met before any device's own. With 25
            // devices, 1,000 messages are reached after 40 rounds, below the 50 for one device.
            // With 10 devices and large messages, 69 are reached in the seventh round, below the 8
            // for one device.
            for (var device = 0; device < devices; device++)
            {
                var (status, _) = server.Send($"POST support/d{device}/", $$"""{"msg":"{{new string('a', bytes)}}"}""");
                refused += status == 429 ? 1 : 0;
            }
        }
        Assert.Equal(devices * posts - kept, refused);
        Assert.Equal(kept, server.Sql("SELECT COUNT(*) FROM messages"));
        // The highest id equals the count, so the first messages were kept and a refused one used
        // up no id.
        Assert.Equal(kept, server.Sql("SELECT MAX(id) FROM messages"));

        // After 31 days the earlier messages have expired, and a device that was refused can write
        // again.
        server.Clock.Advance(TimeSpan.FromDays(31));
        server.Succeed("POST support/d0/", """{"msg":"Later"}""");
    }

    [Theory]
    [InlineData(1, 1_001, 1, 1_000)]
    [InlineData(1, 6, 60_000, 4)]
    [InlineData(18, 4, 60_000, 69)]
    public void Orders_are_kept_within_their_bounds_for_each_device_and_for_all(int devices, int orders, int bytes, long kept)
    {
        var refused = 0;
        for (var order = 0; order < orders; order++)
        {
            // One device alone meets its own bound, at 1,000 orders or at four large ones.
            // Eighteen devices send four large orders each, which fits that bound, so the last 3
            // of the 72 are refused by the bound for all.
            for (var device = 0; device < devices; device++)
            {
                var (status, _) = server.Send(
                    $"PUT purchases/d{device}/", $$"""{"order_number":"{{order}}","purchased":"{{new string('p', bytes)}}"}""");
                refused += status == 429 ? 1 : 0;
            }
        }
        Assert.Equal(devices * orders - kept, refused);
        Assert.Equal(kept, server.Sql("SELECT COUNT(*) FROM purchases"));
        // An order that is kept already is taken again at its report, beyond the bound.
        server.Succeed("PUT purchases/d0/", $$"""{"order_number":"0","purchased":"{{new string('p', bytes)}}"}""");
    }

    [Fact]
    public void Players_are_kept_up_to_the_bound_for_all_and_each_that_is_kept_can_save_again()
    {
        const int kept = 1_000;
        for (var device = 0; device <= kept; device++)
        {
            var (status, _) = server.Send($"PUT users/d{device}/", """{"plays":1}""");
            // The loop runs once more than the bound, so device d1000 is the one refused. Saving
            // d0 again needs no new row and still works when the table is full.
            Assert.Equal(device < kept ? 200 : 429, status);
        }
        Assert.Equal((long)kept, server.Sql("SELECT COUNT(*) FROM players"));
        server.Succeed("PUT users/d0/", """{"plays":2,"username":"Ann"}""");
        Assert.Equal(2, (int)server.Succeed("GET users/d0/")["player"]!["plays"]!);
        Assert.Equal(404, server.Fail($"GET users/d{kept}/"));
    }
}
