/*
 * Checks the shipped content events as a running game sees them. One test reads the typed payload
 * behind Shipped and pins its figures, table widths and tiers. The other looks an event up in
 * EventManager, fetches the addresses it and its payload name over HTTP, and compares digests.
 * Both bring a game to the lobby before they read an event.
 */
using System.Security.Cryptography;
using Pendrake.Game.Events.RazaVivUzoraru;
using static Pendrake.Game.Tests.Events.RazaVivUzoraruEvents;

namespace Pendrake.Game.Tests.Events;

/// <summary>The content events that the game ships with: what their screens and spins read, and what the store serves.</summary>
public sealed class ShippedEventTests
{
    [Fact]
    public void Its_payload_gives_every_tier_a_whole_chain_of_milestones_and_names_its_bundle()
    {
        using var game = GameDriver.InLobby();
        var payload = Shipped.getPayload<RazaVivUzoraruPayloadContext>()!;
        Assert.True(Shipped.anyConditionsActiveAndMet);
        Assert.All(Shipped.Conditions, condition =>
            Assert.True(condition is { PurchaserType: Condition.PurchaserStatus.NONE, StartUtc: > 0, EndUtc: > 0 }));
        // The list pattern also fixes the length and order of the currencies: exactly these two,
        // pouches first.
        Assert.True(payload is
        {
            minimumBetToPlay: 6000, frequencyFactor: 0.2f, bottomRangeOfItemCurrencyToAward: 2,
            topRangeOfItemCurrencyToAward: 4, numberOfMilestones: 6, currencies: [{ name: "Charm_Pouches" }, { name: "Moon_Charms" }],
        });
        Assert.NotEmpty(payload.md5);
        Assert.NotEmpty(payload.displayName);
        Assert.True(FileNames.IsPlain(payload.dependenciesFilename));
        Assert.Matches("^[0-9a-f]{32}$", payload.dependencyMd5);
        Assert.All(Enum.GetValues<VIPTier>().Where(tier => tier != VIPTier.NONE), tier => Assert.True(payload.coversTier(tier)));
        // Covering the tiers is not enough: a row with seven or nine thresholds fails here and in
        // the rewards below.
        Assert.All(payload.milestoneRequirements, row => Assert.Equal(8, row.milestoneVipThresholds.Count));
        Assert.All(payload.milestoneRewards, row => Assert.Equal(8, row.rewardVipThresholds.Count));
    }

    [Theory]
    [InlineData(EventType.RazaVivUzoraru)]
    [InlineData(EventType.RorurIvezud)]
    public void Every_address_that_a_content_event_names_is_served_with_the_digest_of_what_is_sent(EventType type)
    {
        using var game = GameDriver.InLobby();
        var shipped = EventManager.instance.getEventOfType(type)!;
        var payload = shipped.getPayload<EventBasePayloadContext>()!;
        using var client = new HttpClient();
        string[] addresses =
            [shipped.ImageUrl, shipped.LobbyImageUrl, shipped.DialogImageUrl, payload.eventTabIconUrl, payload.dependenciesUrl];
        foreach (var address in addresses)
        {
            using var response = client.Send(new HttpRequestMessage(HttpMethod.Get, address)).EnsureSuccessStatusCode();
            // The ETag holds the lower-case hex MD5 of the body inside double quotes, so the
            // quotes are part of the comparison.
            var digest = Convert.ToHexStringLower(MD5.HashData(response.Content.ReadAsStream()));
            Assert.Equal($"\"{digest}\"", response.Headers.ETag!.Tag);
            // Only the bundle's digest is also written in the payload, and it has to agree with
            // the bytes sent.
            if (address == payload.dependenciesUrl)
                Assert.Equal(payload.dependencyMd5, digest);
        }
    }
}
