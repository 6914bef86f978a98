/*
 * Checks the feed of timed challenges through HTTP calls against a test server whose clock the
 * test moves by hand. The test keeps the first listing and compares two later ones with it: after
 * half an hour nothing may have changed, and after one day more the first challenge must have
 * reached its next window. That order matters, since both later steps build on the clock as the
 * step before left it.
 */
using System.Text.Json.Nodes;

namespace Pendrake.LocalServer.Tests;

/// <summary>The timed challenges' feed: windows laid from the present under ids that hold for as long as each window lasts.</summary>
public sealed class ChallengeFeedTests : IDisposable
{
    const string Feed = "GET challenges/100/?platform=android&drafts=false";

    readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    static long Stamp(JsonNode? value) => value!.GetValue<long>();

    [Fact]
    public void Each_challenge_gets_the_window_that_holds_the_present_and_the_next_under_ids_that_stay_put()
    {
        var first = server.Succeed(Feed)["challenges"]!.AsArray();
        Assert.NotEmpty(first);
        var now = server.Clock.GetUtcNow().ToUnixTimeMilliseconds();
        foreach (var challenge in first)
        {
            var windows = challenge!["conditions"]!.AsArray();
            Assert.Equal("conditions", challenge.AsObject().First().Key);
            Assert.Null(challenge["window"]);
            Assert.Equal(2, windows.Count);
            Assert.InRange(now, Stamp(windows[0]!["utcStartAt"]), Stamp(windows[0]!["utcEndAt"]));
            // Both ends of a window belong to it, in milliseconds, so the next one starts one
            // after the end: no instant falls between them or into both.
            Assert.Equal(Stamp(windows[0]!["utcEndAt"]) + 1, Stamp(windows[1]!["utcStartAt"]));
            Assert.Equal(windows[0]!["id"]!.GetValue<int>() + 1, windows[1]!["id"]!.GetValue<int>());
            Assert.All(windows, window => Assert.Equal(-1, window!["purchaserType"]!.GetValue<int>()));
            Assert.StartsWith(server.Address.AbsoluteUri + "Badges/", challenge["badgeUrl"]!.GetValue<string>());
        }

        server.Clock.Advance(TimeSpan.FromMinutes(30));
        Assert.Equal(first.ToJsonString(), server.Succeed(Feed)["challenges"]!.ToJsonString());
        // A day on, every daily window has moved on by one.
        server.Clock.Advance(TimeSpan.FromDays(1));
        var daily = server.Succeed(Feed)["challenges"]![0]!["conditions"]![0]!;
        // The id announced as next has become the present one, so a client that stored it still
        // finds the same window.
        Assert.Equal(first[0]!["conditions"]![1]!["id"]!.GetValue<int>(), daily["id"]!.GetValue<int>());
    }
}
