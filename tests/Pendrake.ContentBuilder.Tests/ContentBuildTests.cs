/*
 * Bakes a small content tree and checks where the outputs land, which sources are baked again and
 * how errors read. xUnit makes a new instance for each test and each data row, so the constructor
 * writes and bakes a fresh workshop every time, and no change carries over. The tests after the
 * first then change files and build again. Bake returns the sources and bundles that it did anew,
 * so an empty result means that everything was up to date.
 */
using System.IO.Compression;
using Pendrake.ContentBuilder.Baking;
using static Pendrake.ContentBuilder.Tests.Workshop;

namespace Pendrake.ContentBuilder.Tests;

/// <summary>Where sources end up, and what is done again when they change.</summary>
public sealed class ContentBuildTests : IDisposable
{
    private readonly Workshop shop = new();

    /// <summary>
    /// Home is built in and Away is not, so the two machines take both routes: a folder under
    /// builtin and a bundle under server/bundles. Away has two pictures, so that one test can
    /// change the bell and another can delete the star.
    /// </summary>
    public ContentBuildTests()
    {
        shop.Write("art/kit/panel.svg", Square("red"));
        shop.Write("sounds/tap.score", "track wood\nx");
        shop.Write("data/tiers.json", "[1, 2]");
        shop.Write("machines/Home/machine.json", """{"builtIn": true}""");
        shop.Write("machines/Home/cards/card.svg", Square("red"));
        shop.Write("machines/Away/machine.json", "{}");
        shop.Write("machines/Away/cards/card.svg", Square("red"));
        shop.Write("machines/Away/art/bell.svg", Square("red"));
        shop.Write("machines/Away/art/star.svg", Square("red"));
        shop.Write("machines/Away/sheets/Main/_reels.csv", "a,b");
        shop.Bake();
    }

    public void Dispose() => shop.Dispose();

    [Fact]
    public void Each_source_goes_to_its_place()
    {
        Assert.Equal(
            [
                "art/cards/Home/card.png", "art/kit/panel.png", "builtin/Home", "data/tiers.json", "server/bundles/Away",
                "server/cards/Away/card.png", "server/cards/Home/card.png", "sounds/tap.wav",
            ],
            shop.Outputs);
        // The card is missing here on purpose: it is served by itself under server/cards.
        Assert.Equal(["art/bell.png", "art/star.png", "machine.json", "sheets/Main/_reels.csv"], BundledFiles());
        using var typeface = SkiaSharp.SKTypeface.FromFile(shop.Baked("fonts/Inter-SemiBold.ttf"));
        Assert.Equal(600, typeface.FontWeight);
    }

    [Fact]
    public void Only_what_changed_is_baked_again()
    {
        Assert.Empty(shop.Bake());

        shop.Write("machines/Away/art/bell.svg", Square("tan"));
        // The bundle is redone because one of its pictures changed; the star, the sheets and Home
        // stay as they were.
        Assert.Equal(["machines/Away", "machines/Away/art/bell.svg"], shop.Bake());

        shop.Write("art/_defs.svg", Drawing("<defs/>"));
        // The shared definitions bake to nothing themselves, but they count as an input of the
        // pictures under art. The pictures of the machines do not follow them.
        Assert.Equal(["art/kit/panel.svg"], shop.Bake());

        File.Delete(shop.Baked("sounds/tap.wav"));
        // A missing output is enough to bake again, even though its source is unchanged.
        Assert.Equal(["sounds/tap.score"], shop.Bake());
    }

    [Fact]
    public void A_copy_of_the_tree_is_up_to_date_and_a_fresh_bake_gives_the_same_bytes()
    {
        using var copy = new Workshop();
        FileTree.Mirror(shop.Root, copy.Root);
        // A newer write time over the same content must not count as a change.
        File.SetLastWriteTimeUtc(copy.Source("art/kit/panel.svg"), DateTime.UtcNow.AddDays(1));
        Assert.Empty(copy.Bake());

        // Without its artifacts the copy has to bake from the sources, so the bytes compared below
        // are not merely mirrored ones.
        Directory.Delete(Path.Combine(copy.Root, "artifacts"), recursive: true);
        copy.Bake();
        Assert.All(shop.Outputs, file => Assert.Equal(File.ReadAllBytes(shop.Baked(file)), File.ReadAllBytes(copy.Baked(file))));
        using var zip = ZipFile.OpenRead(copy.Baked("server/bundles/Away"));
        // A zip stores a time for each entry; a fixed one keeps the bundle's bytes the same from
        // bake to bake.
        Assert.All(zip.Entries, entry => Assert.Equal(2000, entry.LastWriteTime.Year));
    }

    [Fact]
    public void What_loses_its_source_leaves_the_output_the_bundle_and_the_mirror()
    {
        var mirror = Path.Combine(shop.Root, "bin");
        shop.Bake(mirror);
        File.Delete(shop.Source("art/kit/panel.svg"));
        File.Delete(shop.Source("machines/Away/art/star.svg"));
        // Home moves from builtin to server/bundles, and its card leaves art/cards.
        shop.Write("machines/Home/machine.json", """{"builtIn": false}""");
        shop.Write("data/tiers.json", "[3, 4]");
        shop.Bake(mirror);

        // Neither art nor builtin is left: folders that lose their last file go too.
        Assert.Equal(["data", "fonts", "server", "sounds"], Directory.GetDirectories(mirror).Select(Path.GetFileName).Order());
        Assert.Equal(FileTree.List(shop.Baked("")), FileTree.List(mirror));
        Assert.Equal("[3, 4]", File.ReadAllText(Path.Combine(mirror, "data/tiers.json")));
        Assert.Contains("server/bundles/Home", shop.Outputs);
        Assert.DoesNotContain("art/star.png", BundledFiles());
    }

    [Fact]
    public async Task Builds_at_the_same_time_bake_once()
    {
        shop.Write("sounds/gong.score", "track gong\nx");
        var builds = await Task.WhenAll(Enumerable.Range(0, 3).Select(_ => Task.Run(() => shop.Bake())));
        // The three results are joined, so one build baked the gong and the other two found
        // nothing to do.
        Assert.Equal(["sounds/gong.score"], builds.SelectMany(baked => baked));
    }

    /// <summary>
    /// The line is empty in the last row because a clash of two sources, tap.score and tap.wav,
    /// belongs to no line.
    /// </summary>
    [Theory]
    [InlineData("art/kit/panel.svg", "<svg>\n<g></svg>", "(2)", "does not match")]
    [InlineData("art/_defs.svg", "<svg", "(1)", "Unexpected end")]
    [InlineData("data/tiers.json", "[1,\n2 3]", "(2)", "invalid")]
    [InlineData("machines/Home/machine.json", "{", "(1)", "Expected")]
    [InlineData("sounds/tap.score", "track wood\n\nH4", "(3)", "'H4'")]
    [InlineData("sounds/tap.wav", "", "", "both bake to")]
    public void A_broken_source_fails_every_build_with_its_path_and_the_reason(
        string path, string text, string line, string reason)
    {
        shop.Write(path, text);
        // The second build must fail as the first did: a broken source may not be recorded as
        // done.
        for (var build = 0; build < 2; build++)
        {
            var error = Assert.Single(shop.Build().Errors).ToString();
            Assert.StartsWith($"{shop.Source(path)}{line}: error CONTENT: ", error);
            Assert.Contains(reason, error);
        }
    }

    private List<string> BundledFiles()
    {
        using var zip = ZipFile.OpenRead(shop.Baked("server/bundles/Away"));
        return [.. zip.Entries.Select(entry => entry.FullName)];
    }
}
