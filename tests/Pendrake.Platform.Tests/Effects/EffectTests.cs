/*
 * Checks particles, lines, materials and animation clips by what they put on the screen or on a
 * node. The tests run the world for a known time or set values by hand, then read single pixels or
 * compare whole snapshots. Sprites are made in memory from plain colours, so that a tint, a turn
 * or a material can be told from one pixel. The line tests draw the same shape in two ways and
 * allow only for small differences in smoothing and rounding.
 */
using System.Numerics;
using Pendrake.Platform.Drawing;
using Pendrake.Platform.Effects;
using Pendrake.Platform.Scenes;
using Pendrake.Platform.Tweening;
using Pendrake.Platform.UI;
using SkiaSharp;

namespace Pendrake.Platform.Tests.Effects;

public sealed class EffectTests : IDisposable
{
    readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_burst_gives_its_cycles_and_steered_particles_are_drawn_where_they_were_put()
    {
        // The five cycles fall at 0, 0.05, 0.1, 0.15 and 0.2 seconds, so half a second covers them
        // while the first particle is still alive.
        var system = new ParticleSystem(RedSprite()) { Bursts = [new Burst(0, 1, Cycles: 5, Interval: 0.05f)], Size = 50 }
            .Under(world.Canvas);
        world.Run(0.5f);
        Assert.Equal(5, system.Particles.Length);

        // Particles are reached by reference, so this writes into the system itself and not into a
        // copy.
        system.Particles[0].Position = new(300, 200);
        Assert.Equal(SKColors.Red, world.PixelAt(300, 200));
        world.Run(1);
        Assert.Equal(0, system.Particles.Length);
    }

    [Fact]
    public void Particles_drawn_together_keep_each_its_own_tint_and_turn()
    {
        using var bitmap = new SKBitmap(8, 4);
        bitmap.Erase(SKColors.White);
        var system = new ParticleSystem(new Sprite(SKImage.FromBitmap(bitmap))) { Bursts = [new Burst(0, 2)], Size = 200 }
            .Under(world.Canvas);
        world.Step();
        system.Particles[0] = system.Particles[0] with { Position = new(-300, 0), Rotation = 90, Color = new(0, 1, 0) };
        system.Particles[1] = system.Particles[1] with { Position = new(300, 0), Rotation = 0, Color = new(0, 0, 1) };

        // The picture is twice as wide as high, so a particle covers 200 by 100 units. Turned by
        // 90 degrees, the first covers 80 above its middle but not 80 to the side, and the second
        // the other way round. A swapped tint or turn changes at least one of the four pixels.
        Assert.Equal(
            [SKColors.Lime, SKColors.Black, SKColors.Blue, SKColors.Black],
            [world.PixelAt(-300, 80), world.PixelAt(-220, 0), world.PixelAt(380, 0), world.PixelAt(300, 80)]);
    }

    [Fact]
    public void A_system_too_large_for_one_call_draws_every_particle()
    {
        const int count = 20_000;
        using var bitmap = new SKBitmap(8, 4);
        bitmap.Erase(SKColors.White);
        var system = new ParticleSystem(new Sprite(SKImage.FromBitmap(bitmap)))
        {
            MaxParticles = count, Bursts = [new Burst(0, count)], Size = 200,
        }.Under(world.Canvas);
        world.Step();
        foreach (ref var particle in system.Particles)
            particle = particle with { Position = new(-300, 0), Rotation = 0, Color = new(0, 1, 0) };
        // The last particle alone is moved aside, after the loop has set them all. If the drawing
        // stopped short of the full count, its place would stay black.
        system.Particles[^1] = system.Particles[^1] with { Position = new(300, 0), Color = new(0, 0, 1) };

        Assert.Equal([SKColors.Lime, SKColors.Blue], [world.PixelAt(-300, 0), world.PixelAt(300, 0)]);
    }

    [Fact]
    public void A_line_is_drawn_as_far_as_its_own_copy_of_the_material_says()
    {
        var shared = new SweepMaterial();
        var line = new Line([new(-400, 0), new(0, 0), new(0, 400)]) { Material = shared.Copy() }.Under(world.Canvas);
        // The line is 800 units long, and a quarter less leaves 600: the first 400 and then 200
        // upwards. It therefore ends at (0, 200), between the two points read below.
        line.Material!.SetFloat(SweepMaterial.Amount, -0.25f);

        Assert.NotEqual(SKColors.Black, world.PixelAt(0, 150));
        Assert.Equal(SKColors.Black, world.PixelAt(0, 300));
        // The shared material keeps its zero, as the value was set on the copy.
        Assert.Equal(0, shared.GetFloat(SweepMaterial.Amount));
    }

    [Theory]
    [InlineData(1f, 0f, false, "zigzag")]
    [InlineData(0.55f, 0f, false, "zigzag")]
    [InlineData(1f, -1f / 3, false, "zigzag")]
    [InlineData(1f, 0f, true, "zigzag")]
    [InlineData(0.55f, 0f, false, "hairpin")]
    [InlineData(0.55f, 0f, false, "loop")]
    [InlineData(1f, 0f, true, "loop")]
    public void A_line_looks_as_one_stroke_with_round_caps_and_joins_through_the_part_shown(
        float alpha, float amount, bool additive, string shape)
    {
        // Three pieces of 400 units, turning sharply both ways, or turning back on themselves; a third less than all shows
        // the first two. The edges are smoothed a little differently, so only the means of small squares are compared: a
        // translucent stroke laid twice where pieces meet, or a stroke a pixel too wide, moves them much more.
        Vector2[] points = shape switch
        {
            "hairpin" => [new(-600, -100), new(-200, -100), new(-500, 60), new(-100, 60)],
            "loop" => [new(-800, -100), new(200, -100), new(-5, 464), new(-694, -115)],
            _ => [new(-600, -100), new(-200, -100), new(40, 220), new(280, -100)],
        };
        var color = new Color(1, 0.3f, 0.5f, alpha);
        var backdrop = new Image().Fill().Tinted(new Color(0.1f, 0.3f, 0.6f)).Under(world.Canvas);
        var line = new Line(points) { Width = 40, Color = color, Additive = additive, Material = new SweepMaterial() }.Under(world.Canvas);
        line.Material!.SetFloat(SweepMaterial.Amount, amount);
        using var drawn = Screen.Snapshot();
        // The line is hidden only after its snapshot, so that the second snapshot holds the path
        // alone over the same backdrop.
        line.Node.Active = false;
        // Cutting to three points matches a third less only for the zigzag, whose pieces are of
        // equal length. A row that shortens another shape would need a cut of its own.
        new StrokedPath(amount < 0 ? points[..3] : points, 40) { Color = color, Additive = additive }.Under(world.Canvas);
        using var stroked = Screen.Snapshot();

        var blocks = Blocks(drawn).Zip(Blocks(stroked), (a, b) => Math.Abs(a - b)).ToArray();
        Assert.True(blocks.Max() <= 10, $"squares differ by up to {blocks.Max()}");
        // This point lies on the first piece of all three shapes. It must differ from the bare
        // backdrop in the corner, or two pictures without a line would count as equal.
        var onTheLine = world.World.Viewport.ToPixels(new Vector2(-400, -100));
        Assert.NotEqual(stroked.GetPixel(0, 0), drawn.GetPixel((int)onTheLine.X, (int)onTheLine.Y));
    }

    [Theory]
    [InlineData(1f, false)]
    [InlineData(1f, true)]
    [InlineData(0.2f, false)]
    public void A_line_covered_piece_by_piece_paints_each_pixel_once_out_to_the_glows_smoothed_edge(float scale, bool additive)
    {
        // The same line with a tail that turns back on itself is painted through its rectangle, so once on every pixel; the
        // tail lies too far off to change what the shader gives left of it, where the two must agree but for rounding, as the
        // shader's points are found between the corners of other triangles. A translucent glow laid twice, or missed, moves
        // a pixel much more. Small, the glow is smoothed over more units than a cover counted in units would reach.
        Vector2[] line = [new(-600, -100), new(-200, -100), new(40, 220), new(280, -100), new(700, -100)];
        Vector2[] tailed = [.. line, new(1000, -100), new(750, -30)];
        var backdrop = new Image().Fill().Tinted(new Color(0.1f, 0.3f, 0.6f)).Under(world.Canvas);
        var holder = new Node("lines") { UniformScale = scale }.Under(world.Canvas);
        SKBitmap Drawn(Vector2[] points)
        {
            var drawn = new Line(points) { Width = 40, Color = new Color(1, 0.3f, 0.5f, 0.55f), Additive = additive }.Under(holder);
            var snapshot = Screen.Snapshot();
            // The line is destroyed and a frame stepped before the next one is drawn, so that the
            // two never share a snapshot.
            drawn.Node.Destroy();
            world.Step();
            return snapshot;
        }
        using var pieces = Drawn(line);
        using var rectangle = Drawn(tailed);

        // With the glow 2.4 times the width, as in StrokedPath, it reaches 48 units. The tail ends
        // at 750 and the shorter line at 700, so their ends begin to show at 702 and 652, both to
        // the right of 640.
        var left = (int)world.World.Viewport.ToPixels(new Vector2(640 * scale, 0)).X;
        var differing = 0;
        for (var y = 0; y < pieces.Height; y++)
            for (var x = 0; x < left; x++)
                if (Differ(pieces.GetPixel(x, y), rectangle.GetPixel(x, y)))
                    differing++;
        Assert.Equal(0, differing);
        // The last column compared, at the height of the line, must differ from the backdrop,
        // which proves that a line was there to compare.
        Assert.NotEqual(pieces.GetPixel(0, 0), pieces.GetPixel(left - 1, (int)world.World.Viewport.ToPixels(new Vector2(0, -100 * scale)).Y));
    }

    /// <summary>
    /// Lets each colour channel differ by up to 2 of 255 for rounding. Alpha is not looked at.
    /// </summary>
    static bool Differ(SKColor a, SKColor b) =>
        Math.Abs(a.Red - b.Red) > 2 || Math.Abs(a.Green - b.Green) > 2 || Math.Abs(a.Blue - b.Blue) > 2;

    /// <summary>The mean of each channel over each square of four pixels a side.</summary>
    static float[] Blocks(SKBitmap bitmap)
    {
        const int Side = 4;
        // Columns and rows left over at the right and bottom edges are dropped, so the squares are
        // always whole.
        var (columns, rows) = (bitmap.Width / Side, bitmap.Height / Side);
        var means = new float[columns * rows * 4];
        var bytes = bitmap.Bytes;
        for (var y = 0; y < rows * Side; y++)
            for (var x = 0; x < columns * Side; x++)
                for (var channel = 0; channel < 4; channel++)
                    means[((y / Side) * columns + x / Side) * 4 + channel] += bytes[(y * bitmap.Width + x) * 4 + channel] / (float)(Side * Side);
        // The sums are already means, as each byte was divided by 16 when added. In a bitmap 1280
        // wide, pixel (5, 9) falls in column 1 of row 2 and so counts towards entry (2 * 320 + 1)
        // * 4 plus its channel. This relies on four bytes a pixel and no padding between rows.
        return means;
    }

    /// <summary>The strokes of a line drawn as one path each, as the line once drew them.</summary>
    sealed class StrokedPath(Vector2[] points, float width) : Graphic
    {
        /// <summary>
        /// The node is given no size, so the strokes lie outside its bounds and must not be left
        /// out for that.
        /// </summary>
        protected override bool StaysInBounds => false;

        protected override void Draw(Painter painter)
        {
            using var builder = new SKPathBuilder();
            // The y is negated here and below because the points have y up, while the painter's
            // canvas has it down.
            builder.MoveTo(points[0].X, -points[0].Y);
            foreach (var point in points[1..])
                builder.LineTo(point.X, -point.Y);
            using var path = builder.Detach();
            // From the bottom up these are a wide faint glow, the line itself and a whitened core.
            // For a width of 40 they are 96, 40 and 14 units wide.
            foreach (var (scale, alpha, whiteness) in new[] { (2.4f, 0.3f, 0f), (1, 1, 0), (0.35f, 1, 0.75f) })
            {
                var paint = painter.Fill(Color.Lerp(painter.Color, Color.White, whiteness).WithAlpha(painter.Color.A * alpha));
                (paint.Style, paint.StrokeWidth, paint.IsAntialias) = (SKPaintStyle.Stroke, width * scale, true);
                (paint.StrokeCap, paint.StrokeJoin) = (SKStrokeCap.Round, SKStrokeJoin.Round);
                painter.Canvas.DrawPath(path, paint);
            }
        }
    }

    [Fact]
    public void Materials_change_the_picture_and_only_the_outline_reaches_beyond_it()
    {
        var image = new Image(RedSprite()).Sized(400).Under(world.Canvas);
        // Sets the material and draws at once, so a sheen or fill passed twice is drawn afresh for
        // each pixel read.
        SKColor With(Material material, float x, float y = 0)
        {
            image.Material = material;
            return world.PixelAt(x, y);
        }
        var (sheen, fill) = (new SheenMaterial(), new FillMaterial());
        sheen.SetFloat(SheenMaterial.Position, 0.9f);
        fill.SetFloat(FillMaterial.FillAmount, 0.25f);

        Assert.True(With(sheen, 180).Green > 150);
        Assert.Equal([SKColors.Red, SKColors.Black], [With(sheen, -100), With(sheen, 215)]);
        // The image spans -200 to 200, so a quarter of it ends at -100, between the two points.
        Assert.Equal([SKColors.Red, SKColors.Black], [With(fill, -150), With(fill, -50)]);
        // Pure red has a brightness of about 0.299 * 255 = 76.
        Assert.InRange(With(new GreyScaleMaterial(), 0).Green, 75, 78);
        // A height of 100 is three quarters of the way up from black to white, so red keeps about
        // 0.75 * 255 = 191.
        Assert.InRange(With(new GradientMaterial(Color.White, Color.Black), 0, 100).Red, 185, 197);
        // The point lies 10 units beyond the image's edge, within the outline of 20.
        Assert.Equal(SKColors.White, With(new OutlineMaterial(Color.White, 20), 210));
    }

    [Fact]
    public void A_queued_clip_follows_the_first_from_the_resting_pose_and_loops()
    {
        var arm = new Node("arm").At(10, 0);
        var player = new ClipPlayer(
            new AnimationClip("land", new Track("arm", TrackProperty.X, new Curve((0, 0), (1, 100)))),
            new AnimationClip("idle", new Track("arm", TrackProperty.Rotation, new Curve((0, 0), (1, 90))))).Add(arm);
        player.Play("land");
        player.Queue("idle", loop: true);

        world.Run(0.5f);
        // The curve is added to the resting x: 10 + 50 halfway through.
        Assert.Equal(60, arm.X, 0.1);
        world.Run(2);
        // After 2.5 seconds the first clip has ended at 1 and the second is 1.5 into its loop of
        // one second, so it stands at 45 degrees. The x is back at 10 because the second clip
        // starts from the resting pose and not from where the first one left the arm.
        Assert.Equal(("idle", 10), (player.Playing, arm.X));
        Assert.Equal(45, arm.Rotation, 2.0);
    }

    static Sprite RedSprite()
    {
        using var bitmap = new SKBitmap(4, 4);
        bitmap.Erase(SKColors.Red);
        return new Sprite(SKImage.FromBitmap(bitmap));
    }
}
