/*
 * Checks that assets load alike from a folder and from a zip bundle, that damaged input is refused
 * or passed over, and that asynchronous loads arrive on the right frame. The constructor writes a
 * small set of files and zips it, so each test has both forms of the same content. Tests then open
 * one or both through AssetSource and compare sprites, texts and lists. Some rewrite the files or
 * the zip first, and some draw the result and read a pixel.
 */
using System.IO.Compression;
using System.Numerics;
using System.Text;
using Pendrake.Platform.Assets;
using Pendrake.Platform.Drawing;
using Pendrake.Platform.Scenes;
using Pendrake.Platform.UI;
using SkiaSharp;

namespace Pendrake.Platform.Tests.Assets;

public sealed class AssetTests : IDisposable
{
    readonly TestWorld world = new();

    static string Folder => Path.Combine(App.DataFolder, "machine");
    static string ZipPath => Path.Combine(App.DataFolder, "machine.zip");

    public AssetTests()
    {
        Write("art/Panel.png", Png());
        Write("art/Panel.sprite.json", """{"scale":0.5,"slice":[1,2,3,4]}"""u8.ToArray());
        // The file starts with a byte order mark, which must be gone from the text that the source
        // returns.
        Write("sheets/Base/_machine.csv", [.. Encoding.UTF8.Preamble, .. "reels,five"u8]);
        // Its folder name begins with "sheets", so listing "Sheets" must match whole folder names
        // to leave it out.
        Write("sheets2/other.csv", []);
        // Nothing is compressed, so the damage test below alters the bytes of the content itself.
        ZipFile.CreateFromDirectory(Folder, ZipPath, CompressionLevel.NoCompression, includeBaseDirectory: false);
    }

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_folder_and_its_bundle_answer_alike(bool zipped)
    {
        AssetSource source = zipped ? Bundle.Open(ZipPath)! : FolderSource.Of(Folder);

        var panel = source.Sprite("ART/panel");
        // The picture is 40 by 20 pixels, and a scale of 0.5 doubles that to 80 by 40.
        Assert.Equal((new Vector2(80, 40), new Insets(1, 2, 3, 4)), (panel.Size, panel.Slice));
        Assert.Same(panel, source.Sprite("art/Panel"));
        Assert.Equal("reels,five", source.Text("sheets/base/_MACHINE.csv"));
        Assert.Equal(["sheets/Base/_machine.csv"], source.List("Sheets"));
        // The zip does exist one level up, so null shows that a path cannot climb out of the
        // source.
        Assert.Null(source.FindBytes("../machine.zip"));
        Assert.Contains("art/none", Assert.Throws<FileNotFoundException>(() => source.Sprite("art/none")).Message);
    }

    /// <summary>
    /// The last two rows are well formed but do not fit. At scale 0.5 the sprite is 80 wide, and 40
    /// + 41 is 81. Without a scale it is 20 high, and 12 + 9 is 21.
    /// </summary>
    [Theory]
    [InlineData("{")]
    [InlineData("scale: 0.5")]
    [InlineData("""{"scale":"half"}""")]
    [InlineData("""{"scale":0.5,"slice":{"left":1}}""")]
    [InlineData("[0.5]")]
    [InlineData("""{"scale":0}""")]
    [InlineData("""{"scale":-0.5,"slice":[1,2,3,4]}""")]
    [InlineData("""{"scale":0.5,"slice":[1,2,3]}""")]
    [InlineData("""{"scale":0.5,"slice":[1,-2,3,4]}""")]
    [InlineData("""{"scale":0.5,"slice":[40,2,41,4]}""")]
    [InlineData("""{"slice":[1,12,3,9]}""")]
    public void A_damaged_description_is_logged_and_its_picture_loads_without_it(string damage)
    {
        Write("art/Panel.sprite.json", Encoding.UTF8.GetBytes(damage));
        // CreateFromDirectory throws if the zip exists, so the one from the constructor has to go
        // first.
        File.Delete(ZipPath);
        ZipFile.CreateFromDirectory(Folder, ZipPath, CompressionLevel.NoCompression, includeBaseDirectory: false);

        foreach (var source in new AssetSource[] { FolderSource.Of(Folder), Bundle.Open(ZipPath)! })
        {
            var panel = source.Sprite("art/Panel");
            Assert.Equal((new Vector2(40, 20), default(Insets)), (panel.Size, panel.Slice));
            Assert.Same(panel, source.Sprite("art/Panel"));
            Assert.Equal("reels,five", source.Text("sheets/Base/_machine.csv"));
            var drawn = new Image(panel).Fill().Under(world.Canvas);
            Assert.Equal(SKColors.Teal, world.PixelAt(100, 100));
            // Removed so that the picture of the first source cannot pass for that of the second.
            drawn.Destroy();
        }
        Assert.All(world.Log, entry => Assert.Equal(LogLevel.Warning, entry.Level));
        // One warning for each of the two sources. The sprite is asked for twice in each, but the
        // second request gets the cached one and logs nothing.
        Assert.Equal(2, world.Log.Count(entry => entry.Message.Contains("art/Panel.sprite.json")));
    }

    [Fact]
    public void Asynchronous_loads_answer_on_a_later_frame()
    {
        var opening = Bundle.OpenAsync(ZipPath);
        var missing = Resources.LoadAsync(() => Resources.FindSprite("art/none"));
        world.World.Background.WaitUntilIdle(TimeSpan.FromSeconds(30));
        // The background work has ended, yet results are handed over during a frame, so code never
        // sees them change in the middle of one.
        Assert.False(opening.IsDone || missing.IsDone);

        world.Step();

        Assert.True(missing is { IsDone: true, Result: null });
        Assert.NotNull(opening.Result!.FindSprite("art/Panel"));
        Bundle.UnloadAll();
        // The caller still holds the bundle, but after unloading it finds nothing.
        Assert.Null(opening.Result.FindSprite("art/Panel"));
    }

    [Fact]
    public void A_bundle_whose_pictures_are_decoded_ahead_arrives_once_they_have_been_served_and_draws_as_one_decoded_late()
    {
        using var window = new SKBitmap(Screen.Width, Screen.Height);
        using var canvas = new SKCanvas(window);
        var renderer = new Renderer();
        var opening = Bundle.OpenAsync(ZipPath, decodeAhead: true);
        world.World.Background.WaitUntilIdle(TimeSpan.FromSeconds(30));

        world.Step();
        // The bundle is held back because its one picture is decoded and waits for the renderer to
        // serve it.
        Assert.Equal((false, 1), (opening.IsDone, CardUploads.Waiting));
        // Without a card the pictures stay decoded, and the bundle is handed over on the next frame.
        renderer.Draw(canvas);
        Assert.Equal((false, 0), (opening.IsDone, CardUploads.Waiting));
        world.Step();

        var panel = opening.Result!.Sprite("art/panel");
        Assert.False(panel.Pixels.IsLazyGenerated);
        Assert.Equal((new Vector2(80, 40), new Insets(1, 2, 3, 4)), (panel.Size, panel.Slice));
        new Image(panel.Plain()).Fill().Under(world.Canvas);
        Assert.Equal(SKColors.Teal, world.PixelAt(100, 100));
        renderer.Dispose();
    }

    [Fact]
    public void No_damage_to_a_bundle_throws_or_yields_wrong_bytes()
    {
        var whole = File.ReadAllBytes(ZipPath);
        // Each offset is tried in two ways: the file cut off there, which must not open, and that
        // one byte inverted. An inverted byte may make the bundle or the text unavailable, which
        // counts as a pass through the fallback, but a text that is returned must be exact.
        for (var at = 0; at < whole.Length; at++)
        {
            File.WriteAllBytes(ZipPath, whole[..at]);
            Assert.Null(Bundle.Open(ZipPath));

            File.WriteAllBytes(ZipPath, [.. whole[..at], (byte)~whole[at], .. whole[(at + 1)..]]);
            Assert.Equal("reels,five", Bundle.Open(ZipPath)?.FindText("sheets/Base/_machine.csv") ?? "reels,five");
        }
        Assert.Null(Bundle.Open(ZipPath + ".missing"));
    }

    [Fact]
    public void A_bundle_that_unpacks_to_too_much_is_refused()
    {
        // The entry and then the archive must close before the bundle is opened, as the zip is
        // written at that point. The entry unpacks to 65 MiB of zeros, which compress to very
        // little.
        using (var zip = ZipFile.Open(ZipPath, ZipArchiveMode.Update))
        using (var entry = zip.CreateEntry("bomb", CompressionLevel.Fastest).Open())
            entry.SetLength(65 << 20);
        Assert.Null(Bundle.Open(ZipPath));
    }

    [Fact]
    public void Only_a_whole_image_decodes()
    {
        var png = Png();
        using var again = SKBitmap.Decode(ImageCodec.EncodePng(ImageCodec.Decode(png)!));
        Assert.Equal((40, SKColors.Teal), (again.Width, again.GetPixel(39, 19)));
        // Nothing at all, text that is no image, and a PNG that lacks its last 30 bytes.
        Assert.All([[], "<html>"u8.ToArray(), png[..^30]], (byte[] bytes) => Assert.Null(ImageCodec.Decode(bytes)));
    }

    static void Write(string path, byte[] bytes) => Platform.Storage.Disk.WriteAtomically(Path.Combine(Folder, path), bytes);

    static byte[] Png()
    {
        using var bitmap = new SKBitmap(40, 20);
        bitmap.Erase(SKColors.Teal);
        return ImageCodec.EncodePng(new Sprite(SKImage.FromBitmap(bitmap)));
    }
}
