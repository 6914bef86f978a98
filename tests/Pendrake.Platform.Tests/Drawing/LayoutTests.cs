/*
 * Checks node layout and drawing order in a test world that xUnit makes anew for each case and
 * disposes after it. The layout tests compare bounds and positions with figures worked out by
 * hand. The drawing tests read single pixels at canvas positions, where zero is the middle and y
 * points up.
 */
using System.Numerics;
using Pendrake.Platform.Drawing;
using Pendrake.Platform.Scenes;
using Pendrake.Platform.UI;
using SkiaSharp;

namespace Pendrake.Platform.Tests.Drawing;

public sealed class LayoutTests : IDisposable
{
    readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The canvas spans at least 2208 by 1242 units and grows along whichever side the window has
    /// to spare. At 2100 by 900 the height stays 1242, so the width is 1242 * 2100 / 900 = 2898,
    /// half of which is 1449.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1104, 621)]
    [InlineData(1024, 768, 1104, 828)]
    [InlineData(2100, 900, 1449, 621)]
    public void Anchors_take_up_the_shape_of_the_window(int width, int height, float right, float top)
    {
        world.World.Viewport.Resize(width, height);
        var corner = new Node().Sized(100).Against(Anchor.TopRight, -10, -10).Under(world.Canvas);
        var bar = new Node().Across(Anchor.Bottom, 80, margin: 20).Under(world.Canvas);

        AssertNear(new Vector2(right - 10, top - 10), corner.WorldBounds.Max);
        AssertNear(new Vector2(20 - right, -top), bar.WorldBounds.Min);
        AssertNear(new Vector2(2 * right - 40, 80), bar.Size);
    }

    [Fact]
    public void A_node_can_keep_its_place_when_it_moves_under_a_scaled_and_turned_parent()
    {
        var node = new Node().At(300, 100);
        node.SetParent(new Node().Sized(400).Pivoted(Anchor.Left).At(100, 100).Scaled(2).Rotated(90), keepWorldPosition: true);
        AssertNear(new Vector2(300, 100), node.WorldPosition);
        // The world offset from the parent's pivot is (200, 0). Turned back by 90 degrees it is
        // (0, -200), and halved for the scale it is (0, -100).
        AssertNear(new Vector2(0, -100), node.LocalPosition);
    }

    [Fact]
    public void A_grid_fills_line_by_line_skips_inactive_children_and_fits_its_height()
    {
        Node[] cells = [.. Enumerable.Range(0, 4).Select(_ => new Node().Sized(100))];
        var grid = new Grid(2, 10) { Alignment = Anchor.TopLeft, FitHeight = true }.Sized(210, 0).Add(cells);
        cells[1].Active = false;
        world.Step();

        // Three active cells in two columns make two lines, so the height is 2 * 100 + 10.
        Assert.Equal(210, grid.Node.Height);
        Assert.Equal(
            [new(-55, 55), new(55, 55), new(-55, -55)], cells.Where(cell => cell.Active).Select(cell => cell.LocalPosition));
    }

    [Fact]
    public void Drawing_honours_y_up_clips_fills_and_group_alpha()
    {
        world.Canvas.Add(
            new Clip().Sized(200).At(0, 400).Add(new Image().Sized(600).Tinted(new Color(1, 0, 0))),
            new CanvasGroup { Alpha = 0.5f }.Add(new Image { FillAmount = 0.5f, FillOrigin = FillOrigin.Bottom }.Sized(200)));

        Assert.Equal(SKColors.Red, world.PixelAt(0, 400));
        Assert.Equal(SKColors.Black, world.PixelAt(200, 400));
        // The lower half of the white square, from y -100 to 0, is laid at half alpha over black,
        // which gives about 127.
        Assert.InRange(world.PixelAt(0, -50).Green, 126, 129);
        Assert.Equal(SKColors.Black, world.PixelAt(0, 50));
    }

    [Fact]
    public void A_canvas_inside_another_lies_at_its_own_sort_order()
    {
        static Canvas Square(int order, Color color) => new Canvas(order).With(new Image { Color = color }).Sized(200);
        Square(10, new Color(1, 0, 0));
        new Canvas(20).Add(Square(5, Color.White));
        // Had the inner canvas taken the outer one's 20, white would cover the red square at 10.
        Assert.Equal(SKColors.Red, world.PixelAt(0, 0));
    }

    static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"{actual}");
}
