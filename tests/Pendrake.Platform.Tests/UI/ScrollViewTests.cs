/*
 * Checks scrolling by drag, fling, wheel and scrollbar, and the watcher that reports when a node
 * leaves the view. The constructor builds a horizontal view that most tests share, and xUnit
 * creates the class anew for each test, so position and click count start at zero. Content is 4000
 * wide in a view of 1000, so Content.X runs from 0 down to -3000 and HorizontalPosition from 0 to
 * 1. Drag leaves the pointer pressed, and the test decides when to lift it.
 */
using System.Numerics;
using Pendrake.Platform.Scenes;
using Pendrake.Platform.UI;

namespace Pendrake.Platform.Tests.UI;

public sealed class ScrollViewTests : IDisposable
{
    readonly TestWorld world = new();
    readonly ScrollView view;
    int clicks;

    /// <summary>Ten buttons, 4000 wide in all, in a view 1000 wide.</summary>
    public ScrollViewTests()
    {
        var row = new Row().Add(Enumerable.Range(0, 10).Select(_ => new Button(() => clicks++).Sized(400)));
        view = ScrollView.Horizontal(row).Sized(1000, 400).Under(world.Canvas);
        // One frame lets the row and the view lay themselves out before a test uses them.
        world.Step();
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_fling_coasts_to_rest_and_clicks_nothing()
    {
        Drag(400, -200);
        Assert.Equal(-600, view.Content.X, 0.1f);
        world.Lift();
        // The drag covers 600 in ten frames, about 3600 a second, so the view is still moving fast
        // when the pointer lifts.
        Assert.True(view.Velocity.X < -1000);

        world.Run(4);
        Assert.InRange(view.Content.X, -3000, -1000);
        Assert.Equal((Vector2.Zero, 0), (view.Velocity, clicks));
        // From here on any movement fails the test. The click then shows that the buttons still
        // work and that only the drag kept them from firing.
        view.Scrolled += () => Assert.Fail("It is at rest.");
        world.Click(0, 0);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_drag_that_pauses_before_it_ends_does_not_coast()
    {
        Drag(400, -200);
        // Half a second without movement must use up the speed of the drag, or lifting would start
        // a fling.
        world.Run(0.5f);
        world.Lift();
        world.Run(1);

        Assert.Equal(-600, view.Content.X, 1f);
    }

    [Theory]
    [InlineData(true, 100, 300)]
    [InlineData(false, 0, 0)]
    public void It_resists_at_its_end_and_comes_back(bool elastic, float least, float most)
    {
        view.Elastic = elastic;
        // Pulls 600 past the start. An elastic view gives way by only part of that, at most 300;
        // the other does not move.
        Drag(-200, 400);
        Assert.InRange(view.Content.X, least, most);

        world.Lift();
        world.Run(2);
        Assert.Equal(0, view.Content.X, 0.05f);
    }

    [Fact]
    public void The_wheel_scrolls_sideways_and_stops_at_the_end()
    {
        var scrolls = 0;
        view.Scrolled += () => scrolls++;
        world.World.Input.TurnWheel(new Vector2(0, -2));
        world.Run(1);
        Assert.Equal(-2 * view.WheelStep, view.Content.X, 0.1f);
        // More than one notice means that the wheel moves the content over several frames and not
        // in one jump.
        Assert.True(scrolls > 1);

        world.World.Input.TurnWheel(new Vector2(0, -100));
        world.Run(0.2f);
        Assert.InRange(view.HorizontalPosition, 0.9f, 1);
    }

    [Fact]
    public void A_list_starts_at_its_top_and_follows_its_scrollbar()
    {
        var column = new Column().Add(new Node().Sized(100));
        var list = ScrollView.Vertical(column).Sized(400, 500).Under(world.Canvas);
        var thumb = new Image();
        new Scrollbar(list, thumb).Sized(20, 500).At(800, 0).Under(world.Canvas);
        world.Run(1);
        // A column of 100 is shorter than the view of 500. Its top must touch the view's top edge
        // at 250 and not sit in the middle.
        Assert.Equal(250, column.Node.WorldBounds.Max.Y, 0.1f);

        column.Add(new Node().Sized(900));
        // Zero is the bottom. The column is now 1000 high, twice the view, so the thumb takes half
        // the track, from -250 to 0.
        list.VerticalPosition = 0;
        world.Step();
        Assert.Equal(-250, column.Node.WorldBounds.Min.Y, 0.1f);
        Assert.Equal(0, thumb.Node.WorldBounds.Max.Y, 0.1f);

        world.MoveTo(800, -10);
        world.Press();
        // The thumb can travel 500 - 250 = 250, so dragging it up by 125 gives 0.5.
        world.MoveTo(800, 115);
        Assert.Equal(0.5f, list.VerticalPosition, 0.01f);
    }

    [Fact]
    public void A_watcher_tells_when_its_node_leaves_and_enters_the_view()
    {
        var told = new List<bool>();
        view.Content.Children[3].Attach(new CullWatcher()).CullChanged += told.Add;
        // The watched button covers 1200 to 1600, and the view starts at 3000 times the position.
        // It is out of sight at 0 and 0.05, in sight at 0.3 and 0.4, and out again at 1. Only
        // changes are reported, so five positions give three notices.
        foreach (var position in new[] { 0, 0.05f, 0.3f, 0.4f, 1 })
        {
            view.HorizontalPosition = position;
            world.Step();
        }

        Assert.Equal([true, false, true], told);
    }

    void Drag(float from, float to)
    {
        world.MoveTo(from, 0);
        world.Press();
        // Ten moves, each with its own frame, give the view a steady speed to measure. A single
        // jump would not resemble a drag.
        for (var step = 1; step <= 10; step++)
            world.MoveTo(float.Lerp(from, to, step / 10f), 0);
    }
}
