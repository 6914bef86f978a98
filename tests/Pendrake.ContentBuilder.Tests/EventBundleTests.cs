/*
 * Checks that a folder under art/served becomes one zip, and that the {md5:...} tokens in a data
 * file are replaced by the digests of the served files they name. The constructor bakes one event,
 * with a card beside its folder, afresh for each test. The tests then compare the baked registry
 * with digests computed from the outputs, or write a token that cannot be resolved.
 */
using System.IO.Compression;
using System.Security.Cryptography;
using static Pendrake.ContentBuilder.Tests.Workshop;

namespace Pendrake.ContentBuilder.Tests;

/// <summary>An event's folder of served art becomes one bundle, and the texts that name its digest follow it.</summary>
public sealed class EventBundleTests : IDisposable
{
    /// <summary>
    /// The payload is JSON inside a JSON string, so its token stands between escaped quotes and
    /// must be replaced there too. Token paths are relative to server: events/moon means
    /// server/events/moon.
    /// </summary>
    private const string Registry = """{"payload": "{\"_dependencyMd5\":\"{md5:events/moon}\"}", "card": "{md5:events/moon-card.png}"}""";

    private readonly Workshop shop = new();

    public EventBundleTests()
    {
        shop.Write("art/served/events/moon-card.svg", Square("gold"));
        shop.Write("art/served/events/moon/pouch.svg", Square("violet"));
        shop.Write("art/served/events/moon/music.score", "track bell\nC5");
        shop.Write("data/events.json", Registry);
        shop.Bake();
    }

    public void Dispose() => shop.Dispose();

    private string Md5Of(string baked) => Convert.ToHexStringLower(MD5.HashData(File.ReadAllBytes(shop.Baked(baked))));

    [Fact]
    public void The_folder_is_zipped_with_its_pictures_and_sounds_and_the_registry_carries_the_zips_digest()
    {
        // The pouch and the music appear only inside the zip, not as outputs of their own.
        Assert.Equal(["data/events.json", "server/events/moon", "server/events/moon-card.png"], shop.Outputs);
        using (var zip = ZipFile.OpenRead(shop.Baked("server/events/moon")))
            Assert.Equal(["music.wav", "pouch.png"], zip.Entries.Select(entry => entry.FullName));
        var expected = Registry
            .Replace("{md5:events/moon}", Md5Of("server/events/moon"))
            .Replace("{md5:events/moon-card.png}", Md5Of("server/events/moon-card.png"));
        Assert.Equal(expected, File.ReadAllText(shop.Baked("data/events.json")));
    }

    [Fact]
    public void A_changed_picture_in_the_folder_gives_a_new_bundle_and_a_new_digest_and_nothing_else_is_baked()
    {
        var before = File.ReadAllText(shop.Baked("data/events.json"));
        Assert.Empty(shop.Bake());

        shop.Write("art/served/events/moon/pouch.svg", Square("teal"));
        // The registry's own text did not change; it is baked again because the digest it carries
        // did. The card and the music are left alone.
        Assert.Equal(["art/served/events/moon", "art/served/events/moon/pouch.svg", "data/events.json"], shop.Bake());
        var after = File.ReadAllText(shop.Baked("data/events.json"));
        Assert.NotEqual(before, after);
        Assert.Contains(Md5Of("server/events/moon"), after);
    }

    /// <summary>
    /// The first token names nothing at all. The second leads to a file that is baked, but outside
    /// server, so it must fail as well.
    /// </summary>
    [Theory]
    [InlineData("{md5:events/sun}")]
    [InlineData("{md5:../data/events.json}")]
    public void A_digest_of_a_file_that_the_store_does_not_serve_fails_the_build_at_its_line(string token)
    {
        // The token stands on the second line of the text, hence the (2) below.
        shop.Write("data/events.json", $"{{\n\"a\": \"{token}\"\n}}");
        var error = Assert.Single(shop.Build().Errors).ToString();
        Assert.StartsWith($"{shop.Source("data/events.json")}(2): error CONTENT: {token} names no file", error);
    }
}
