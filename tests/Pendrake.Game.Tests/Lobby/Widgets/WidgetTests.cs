/*
 * Drives lobby widgets through a simulated game and checks where they come to rest. xUnit builds a
 * new instance for each case, so a case gets its own blank game and canvas, and Dispose ends the
 * game afterwards. The tests share one pattern: build the widget, feed it input or screen changes,
 * let game time pass, then read its state. The run times matter, because an animation must have
 * ended, or still be under way, when the assertion looks.
 */
namespace Pendrake.Game.Tests.Lobby.Widgets;

public sealed class WidgetTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in textual order, so the game exists before the canvas is spawned.
    /// </summary>
    readonly GameDriver game = GameDriver.Blank();
    readonly Canvas canvas = new Canvas(0).Spawn();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(-200, false, 1)]
    [InlineData(-200, true, 2)]
    [InlineData(200, true, 0)]
    [InlineData(-800, false, 2)]
    public void A_pager_rests_on_the_nearest_page_unless_it_is_flicked(float distance, bool flicked, int page)
    {
        // The content is three viewports wide, so one page is a drag of 1000. A slow drag of -200
        // is a fifth of a page and falls back to page 1, while -800 is nearer to page 2.
        var view = ScrollView.Horizontal(new Node().Sized(3000, 0)).Sized(1000, 400).Under(canvas);
        var snap = view.Node.Attach(new ScrollRectSnap(view) { screens = 3 });
        snap.scrollToIndex(1, instant: true);
        game.Step();

        game.MoveTo(Vector2.Zero);
        game.Press();
        for (var step = 1; step <= 10; step++)
        {
            game.MoveTo(new Vector2(distance * step / 10, 0));
            game.Step();
        }
        // Holding still for a second before the lift takes the speed out of the drag. Without that
        // pause the same -200 counts as a flick and turns the page.
        game.Run(flicked ? 0 : 1);
        game.Lift();
        game.Run(2);

        Assert.Equal(page, snap.currentIndex);
        // Three pages have two gaps between them, so pages 0, 1 and 2 rest at 0, 0.5 and 1.
        Assert.Equal(page / 2f, view.HorizontalPosition, 0.001);
    }

    [Fact]
    public void A_pager_steps_past_its_end_only_when_told_to_wrap()
    {
        var snap = new ScrollRectSnap(ScrollView.Horizontal(new Node())) { screens = 2 };
        // The steps act on one pager in turn, so their order matters. With two screens, +5 is held
        // at 1 and +1 stays there; +1 with wrapping goes to 0, 0 stays, and -1 with wrapping goes
        // back to 1.
        Assert.Equal([1, 1, 0, 0, 1], new[] { (5, false), (1, false), (1, true), (0, false), (-1, true) }.Select(step =>
        {
            snap.incrementIndex(step.Item1, step.Item2);
            return snap.currentIndex;
        }));
    }

    [Fact]
    public void A_swapper_wraps_ignores_a_swap_in_progress_and_remembers_its_page()
    {
        CanvasGroup[] pages = [new CanvasGroup().Spawn(), new CanvasGroup().Hidden(), new CanvasGroup().Hidden()];
        Swapper Make() => new Swapper(pages, []) { _saveLastPageAs = Swapper.SavePage.BOOST_SHOP }.Spawn();
        var swapper = Make();
        swapper.swap(-1);
        // The first swap wraps from page 0 to page 2. This one comes while that is still moving;
        // were it obeyed, page 1 would show at the end.
        swapper.swap(-1);
        game.Run(0.5f);
        Assert.Equal([false, false, true], pages.Select(page => page.Node.Active));
        Assert.Equal(-200, pages[2].Node.X);

        // A second swapper with the same save key must open on page 2, though it was never swapped
        // itself.
        var next = Make();
        game.Step();
        Assert.Equal(2, next._currentIndex);
    }

    [Theory]
    [InlineData(1024, 768, 1.75f, 1000)]
    [InlineData(1280, 720, 2, 1000)]
    [InlineData(2100, 900, 2, 1312.5f)]
    public void A_resizer_follows_the_shape_of_the_screen(int width, int height, float scale, float stretched)
    {
        new ResolutionManager().Spawn();
        var node = new Node().Sized(1000).Scaled(2);
        // The 4:3 screen has 0.75 of the shape of 16:9, and half of the missing quarter is taken
        // off: 2 × 0.875 = 1.75. The widest screen is 1.3125 times 16:9, which gives the width of
        // 1312.5. The item without a node must do no harm.
        new StretchResizer(new ResizeItem(node) { resizePercentage = 0.5f }, new ResizeItem(null)).Spawn();
        game.Resize(width, height);
        game.Run(0.6f);
        Assert.Equal(scale, node.UniformScale, 0.001);
        Assert.Equal(stretched, node.Width, 0.01);
    }

    [Theory]
    [InlineData(800, -500)]
    [InlineData(-700, 550)]
    public void Coins_fly_to_their_target_also_when_they_start_on_it(float x, float y)
    {
        var target = new Node().At(-700, 550).Under(canvas);
        var plosions = Template.Build(() => ParticlePlosions.Build(target));
        plosions.ShowCoinPlosion(new Node().At(x, y), 3);
        // The coins must still be alive at this moment yet already close to the target, so the
        // time cannot be changed freely.
        game.Run(1.35f);

        var coins = game.All<ParticleSystem>().Single(system => system.IsPlaying);
        Assert.Equal(3, coins.Particles.Length);
        Assert.All(coins.Particles.ToArray(), coin =>
        {
            Assert.InRange(Vector2.Distance(coins.Node.ToWorld(coin.Position), target.WorldPosition), 0, 250);
            Assert.InRange(coin.Size, 1, 130);
        });
    }

    [Theory]
    [InlineData(600, 0, "left")]
    [InlineData(-600, 100, "right")]
    [InlineData(0, 500, "up")]
    [InlineData(400, 400, null)]
    [InlineData(100, 0, null)]
    public void Only_a_quick_straight_drag_is_a_swipe(float x, float y, string? expected)
    {
        string? swiped = null;
        // A drag towards positive x is expected to raise onSwipeLeft. The diagonal drag and the
        // one of 100 must raise none of the three callbacks, which leaves the result null.
        canvas.With(new HitArea(), new SwipeDetector
        {
            onSwipeLeft = () => swiped = "left",
            onSwipeRight = () => swiped = "right",
            onSwipeUp = () => swiped = "up",
        });
        game.Drag(Vector2.Zero, new Vector2(x, y));
        Assert.Equal(expected, swiped);
    }
}
