/*
 * Checks how a Label reads markup, picks its font size, lays itself out and draws. Layout tests
 * read measured values straight from the label, mostly without putting it in the world. Drawing
 * tests put it under the world's canvas and look at pixels, either one at a time or through
 * InkBounds, which finds the area of lit ink. World coordinates have their origin at the middle of
 * the screen, with y pointing up.
 */
using System.Numerics;
using Pendrake.Platform.Drawing;
using Pendrake.Platform.Scenes;
using Pendrake.Platform.Text;
using Pendrake.Platform.UI;
using SkiaSharp;

namespace Pendrake.Platform.Tests.Text;

public sealed class LabelTests : IDisposable
{
    /// <summary>
    /// Large enough that the fill of an "I" covers the origin while its outline covers the point 50
    /// to the right.
    /// </summary>
    static readonly TextStyle Outlined = new() { Size = 400, OutlineColor = new Color(1, 0, 0), OutlineWidth = 0.1f };

    readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Tags may close out of order, close twice or stay open. Unknown or incomplete tags remain as
    /// text, while a sprite that is not found leaves nothing.
    /// </summary>
    [Theory]
    [InlineData("<b><color=yellow>Win</b> big</color></color>!", "Win big!")]
    [InlineData("1st<size=-120>\nPlace", "1st\nPlace")]
    [InlineData("<s>50<sub>MB</s><sup><color=#FFC733FF>x", "50MBx")]
    [InlineData("a < b <i>c</i> <size=big> <color=> <b", "a < b <i>c</i> <size=big> <color=> <b")]
    [InlineData("<sprite name=\"missing\">5", "5")]
    public void Tags_are_read_and_all_else_is_text(string markup, string plain)
    {
        Assert.Equal(plain, new Label(markup).PlainText);
        Assert.Equal(markup, new Label(markup) { Markup = false }.PlainText);
        // Escaped markup must come out letter for letter, even inside a real tag.
        Assert.Equal(markup, new Label($"<b>{RichText.Escape(markup)}</b>").PlainText);
    }

    /// <summary>
    /// The label's own size is 48, so +12 gives 60. Percentages do not build on each other: 50%
    /// inside 200% is 24, not 48. A closing tag returns to the size outside it, and -120 stops at
    /// 12 instead of going below zero.
    /// </summary>
    [Theory]
    [InlineData("<size=96>", 96)]
    [InlineData("<size=+12>", 60)]
    [InlineData("<size=-12>", 36)]
    [InlineData("<size=200%><size=50%>", 24)]
    [InlineData("<size=60><b><size=20></b></size>", 60)]
    [InlineData("<size=-120>", 12)]
    public void Size_tags_count_from_the_labels_own_size(string tags, float size) =>
        Assert.Equal(new Font(FontWeight.Bold, size).Width("WIN"), new Label(tags + "WIN").PreferredSize.X, 0.01f);

    [Fact]
    public void Words_wrap_but_a_number_shrinks_instead_of_breaking()
    {
        var words = new Label("one two three four five six").Sized(300, 400);
        // Without spaces there is nowhere to wrap, so the font shrinks until the number just fills
        // the width of 300. With AutoFit off it breaks into two lines instead.
        var number = new Label("1,234,567,890,123").Sized(300, 400);
        var unshrinkable = new Label(number.Text) { AutoFit = false }.Sized(300, 400);

        Assert.Equal((3, 48), (words.LineCount, words.FittedFontSize));
        Assert.Equal(1, number.LineCount);
        Assert.InRange(number.TextSize.X, 285, 300.1f);
        Assert.Equal(2, unshrinkable.LineCount);

        // Three lines at 48 need more than 70, so words shrink too once the height runs out.
        words.Node.Height = 70;
        Assert.InRange(words.FittedFontSize, 20, 40);
        // Fitting starts again from the full size and not from the last fitted one, so a short
        // text grows back to 48.
        number.Text = "7";
        Assert.Equal(48, number.FittedFontSize);
    }

    [Fact]
    public void A_fitted_node_follows_its_text_up_to_its_limit()
    {
        var label = new Label("12") { FitWidth = true, FitHeight = true, MaxWidth = 200 }.Spawn();
        Assert.Equal(label.Font.Width("12"), label.Node.Width, 0.01f);

        // The width is read with no frame in between, so the change of text must itself update the
        // node.
        label.Text = "123,456,789,000";
        Assert.InRange(label.Node.Width, 190, 200.1f);
    }

    [Fact]
    public void Capitals_are_centred_and_a_sizeless_label_stands_against_its_pivot()
    {
        var label = new Label("H", new TextStyle { Size = 300 }).Under(world.Canvas);
        Assert.InRange(InkBounds().Centre.Length(), 0, 3);

        label.Alignment = Anchor.BottomLeft;
        // The ink must lie right of and above the origin. The ranges leave some room for the space
        // a font keeps around a letter.
        Assert.InRange(InkBounds().Min.X, 0, 30);
        Assert.InRange(InkBounds().Min.Y, 0, 70);
    }

    [Fact]
    public void The_tint_colours_only_the_fill_and_a_fade_does_not_show_the_outline_through_it()
    {
        var label = new Label("I", Outlined).Tinted(new Color(0, 1, 0)).Under(world.Canvas);
        Assert.Equal((SKColors.Lime, SKColors.Red), (world.PixelAt(0, 0), world.PixelAt(50, 0)));

        // Half-transparent blue over black gives 128. Outline showing through the fill would add
        // red.
        label.Color = new Color(0, 0, 1, 0.5f);
        Assert.Equal(new SKColor(0, 0, 128), world.PixelAt(0, 0));

        label.Text = "";
        Assert.Equal(SKColors.Black, world.PixelAt(0, 0));
    }

    [Fact]
    public void An_inline_sprite_comes_from_the_resolver()
    {
        using var surface = SKSurface.Create(new SKImageInfo(8, 8));
        surface.Canvas.Clear(SKColors.Blue);
        RichText.SpriteResolver = name => name == "coins" ? new Sprite(surface.Snapshot()) : null;
        new Label("<sprite name=\"coins\">").Under(world.Canvas);

        Assert.Equal(SKColors.Blue, world.PixelAt(0, 0));
    }

    [Fact]
    public void A_text_too_long_for_one_picture_still_draws()
    {
        // An odd number of lines puts the 21st across the origin, with 20 above and 20 below. An
        // even number would put a gap there.
        new Label(string.Join('\n', Enumerable.Repeat("I", 41)), Outlined).Under(world.Canvas);

        Assert.Equal(SKColors.White, world.PixelAt(0, 0));
    }

    [Fact]
    public void A_still_label_allocates_nothing()
    {
        new Label("<b>12,000", Outlined) { FitWidth = true }.Under(world.Canvas);
        using var surface = SKSurface.Create(new SKImageInfo(Screen.Width, Screen.Height));
        using var renderer = new Renderer();
        var canvas = surface.Canvas;

        long BytesOfAFrame()
        {
            world.Step();
            // Counting starts after the step, so only drawing is measured, and only on this
            // thread.
            var before = GC.GetAllocatedBytesForCurrentThread();
            renderer.Draw(canvas);
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        // The first frame must allocate, which proves that the measurement works. The second is
        // left unchecked as a warm-up, and the third must allocate nothing.
        Assert.NotEqual(0, BytesOfAFrame());
        BytesOfAFrame();
        Assert.Equal(0, BytesOfAFrame());
    }

    Rect InkBounds()
    {
        using var bitmap = Screen.Snapshot();
        var lit = bitmap.Pixels.Index()
            .Where(pixel => pixel.Item.Red > 128)
            .Select(pixel => new Vector2(pixel.Index % bitmap.Width + 0.5f, pixel.Index / bitmap.Width + 0.5f))
            .Select(world.World.Viewport.ToWorld)
            .ToList();
        // Aggregate throws on an empty list, so a picture without bright red or white ink fails
        // the test.
        return new Rect(lit.Aggregate(Vector2.Min), lit.Aggregate(Vector2.Max));
    }
}
