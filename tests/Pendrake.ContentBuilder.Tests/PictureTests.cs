/*
 * Writes small SVG sources into a Workshop, builds them, and judges the result by file names,
 * sizes and single pixels. Most drawings are 40 by 40 with a square from 10 to 30, so a pixel just
 * inside or outside that square shows what a setting did. Bake is for sources that must pass,
 * Build for those whose errors are examined, and the preview test calls ContactSheet without a
 * build.
 */
using Pendrake.ContentBuilder.Art;
using Pendrake.ContentBuilder.Baking;
using SkiaSharp;
using static Pendrake.ContentBuilder.Tests.Workshop;

namespace Pendrake.ContentBuilder.Tests;

/// <summary>The conventions of SVG sources.</summary>
public sealed class PictureTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so no test sees the sources or
    /// outputs of another.
    /// </summary>
    private readonly Workshop shop = new();

    public void Dispose() => shop.Dispose();

    [Fact]
    public void The_nearest_definition_wins_also_inside_shared_shapes()
    {
        // The tile is defined once, at the root beside the red paint, but its fill must be looked
        // up from the drawing that uses it. So far.svg gets red, shared.svg the lime of its
        // folder, and own.svg its own blue.
        const string useTile = """<use href="#tile"/>""";
        shop.Write("_defs.svg",
            Drawing($"""<defs>{Paint("red")}<rect id="tile" width="40" height="40" fill="url(#paint)"/></defs>"""));
        shop.Write("art/near/_defs.svg", Drawing($"<defs>{Paint("lime")}</defs>"));
        shop.Write("art/far.svg", Drawing(useTile));
        shop.Write("art/near/shared.svg", Drawing(useTile));
        shop.Write("art/near/own.svg", Drawing($"<defs>{Paint("blue")}</defs>{useTile}"));
        shop.Bake();

        Assert.Equal(["art/far.png", "art/near/own.png", "art/near/shared.png"], shop.Outputs);
        Assert.Equal(
            [SKColors.Red, SKColors.Blue, SKColors.Lime], shop.Outputs.Select(file => shop.Image(file).GetPixel(20, 20)));

        // Both stops have the same colour, which makes the gradient flat, and one pixel tells
        // which definition was used.
        static string Paint(string colour) =>
            $"""<linearGradient id="paint"><stop stop-color="{colour}"/><stop stop-color="{colour}"/></linearGradient>""";
    }

    [Fact]
    public void Variants_scale_slice_and_opacity_shape_the_files()
    {
        // The variant go also sets edge, for which the drawing has no placeholder, and that is no
        // error.
        shop.Write("a.svg", Square("{face}", """data-variants="go: face=rgb(0,255,0), edge=red; stop: face=#f00" """));
        shop.Write("b.svg", Square("red", """data-scale="0.5" data-slice="1 2 3 4.5" """));
        shop.Write("c.svg", Square("red", """data-opaque="true" """));
        // With bare names the variant alone names the file: 7.png, not d-7.png.
        shop.Write("d.svg", Square("{face}", """data-variant-names="bare" data-variants="7: face=red; 8: face=blue" """));
        shop.Bake();

        Assert.Equal(["7.png", "8.png", "a-go.png", "a-stop.png", "b.png", "b.sprite.json", "c.jpg"], shop.Outputs);
        Assert.Equal(SKColors.Lime, shop.Image("a-go.png").GetPixel(20, 20));
        Assert.Equal(SKColors.Red, shop.Image("a-stop.png").GetPixel(20, 20));
        Assert.Equal("""{"scale":0.5,"slice":[1,2,3,4.5]}""", File.ReadAllText(shop.Baked("b.sprite.json")));
        // At half scale the square covers 5 to 15 of 20 pixels, so 6 lies inside and 16 outside.
        var half = shop.Image("b.png");
        Assert.Equal((20, 255, 0), (half.Width, half.GetPixel(6, 6).Alpha, half.GetPixel(16, 16).Alpha));
    }

    [Fact]
    public void The_blurred_twin_smears_only_vertically()
    {
        shop.Write("a.svg", Square("red", """data-blur="true" """));
        shop.Bake();

        var twin = shop.Image("a-blur.png");
        Assert.Equal(shop.Image("a.png").Info.Size, twin.Info.Size);
        // Both points lie two pixels outside the square, one above it and one to its left. Only
        // the one above may catch some of the blur.
        Assert.InRange(twin.GetPixel(20, 8).Alpha, 10, 200);
        Assert.Equal(0, twin.GetPixel(8, 20).Alpha);
    }

    [Fact]
    public void Each_weight_of_the_typeface_is_heavier_than_the_last()
    {
        shop.Write("a.svg", Drawing(
            """<text y="32" font-size="36" font-family="Inter" font-weight="{w}">H</text>""",
            """data-variants="1: w=400; 2: w=600; 3: w=700" """));
        shop.Bake();

        // Letter and size stay the same, so the summed alpha grows only if the strokes get
        // thicker. Three equal sums would mean that the weight was ignored.
        var ink = shop.Outputs.Select(file => shop.Image(file).Pixels.Sum(pixel => pixel.Alpha)).ToArray();
        Assert.True(0 < ink[0] && ink[0] < ink[1] && ink[1] < ink[2], string.Join(", ", ink));
    }

    [Theory]
    [InlineData("url(#gild)", "", "'gild'")]
    [InlineData("red", "data-scale='0'", "data-scale")]
    [InlineData("red", "data-slice='30 0 30 0'", "data-slice")]
    [InlineData("red", "data-variants='go'", "data-variants")]
    public void Mistakes_that_would_still_draw_are_errors(string fill, string attributes, string reason)
    {
        // Each case has one mistake and must give exactly one error. The slice fails because its
        // two opposite borders of 30 need 60 of the 40 available.
        shop.Write("a.svg", Square(fill, attributes));
        Assert.Contains(reason, Assert.Single(shop.Build().Errors).Reason);
    }

    [Fact]
    public void A_preview_draws_what_it_can_and_reports_the_rest()
    {
        shop.Write("good.svg", Square("red"));
        shop.Write("bad.svg", "<svg");
        var sheet = Path.Combine(shop.Root, "sheet.png");

        // The broken file is returned as an error while the sheet is still written, as wide as the
        // one good drawing.
        Assert.EndsWith("bad.svg", Assert.Single(ContactSheet.Write(sheet, [shop.Source("")])).Path);
        using var image = SKBitmap.Decode(sheet);
        Assert.Equal((40, SKColors.Red), (image.Width, image.GetPixel(20, 20)));
    }
}
