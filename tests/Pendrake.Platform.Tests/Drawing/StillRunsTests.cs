/*
 * Checks that graphics which stay still, or slide together, are drawn from kept pictures of whole
 * runs without the screen looking any different. Most tests draw enough frames for runs to be
 * kept, assert through the renderer's count that pictures are in use, change something, and
 * compare the window with a fresh drawing. The count matters as much as the comparison, since a
 * renderer that kept nothing would pass the latter. The tests of resting lettering compare screen
 * snapshots with a label that has never been drawn.
 */
using System.Numerics;
using Pendrake.Platform.Assets;
using Pendrake.Platform.Drawing;
using Pendrake.Platform.Effects;
using Pendrake.Platform.Scenes;
using Pendrake.Platform.Text;
using Pendrake.Platform.UI;

namespace Pendrake.Platform.Tests.Drawing;

public sealed class StillRunsTests
{
    [Fact]
    public void A_screen_drawn_from_kept_runs_looks_as_it_does_when_drawn_afresh_whatever_then_changes()
    {
        using var test = new TestWorld();
        using var window = new LastingCanvas();

        var coin = new Image(Resources.Sprite("art/kit/coin")).Sized(300, 300).At(-500, 100);
        var tinted = new Image(Resources.Sprite("art/kit/coin")) { Material = new OutlineMaterial(new Color(0, 0, 1), 6) }
            .Sized(260, 260).At(-380, 60).Tinted(new Color(1, 0.4f, 0.4f, 0.7f));
        var glow = new Image(Resources.Sprite("art/kit/coin")) { Additive = true }.Sized(400, 400).At(-420, 80);
        var shade = new Image().Sized(900, 500).At(200, -100).Tinted(new Color(0, 0, 0, 0.5f));
        var caption = new Label("Twelve thousand", new TextStyle { Size = 90, OutlineWidth = 0.1f }).Sized(900, 200).At(200, -100);
        var clip = new Clip().Sized(500, 400).At(600, 300).Add(new Image(Resources.Sprite("art/kit/badge")).Sized(700, 700));
        var group = new CanvasGroup();
        var panel = new Node("Panel").With(group).Fill().Add(shade, caption, clip);
        var shaded = new Image(Resources.Sprite("art/kit/badge")) { Material = new GradientMaterial(Color.White, new Color(0, 1, 0)) }
            .Sized(300, 300).At(-700, -300);
        var line = new Line([new(-600, -200), new(-300, 150), new(100, -250), new(500, 200)])
            { Width = 11, Color = new Color(1, 0.3f, 0.5f), Material = new SweepMaterial() };
        test.Canvas.Add(Image.Of(Resources.Sprite("art/loading/backdrop")), coin, tinted, glow, panel,
            new Image().Sized(200, 200).At(-900, -400), shaded, line.Node);
        var front = new Canvas(1).Spawn();
        front.Add(new Image().Sized(300, 300).At(-600, -250).Tinted(new Color(0.9f, 0.8f, 0.1f)));

        // The changes pile up, as nothing is undone between them, so their order matters. The fill
        // origin shows only because the coin was half filled before, the outline is widened before
        // its material is replaced, and the caption and the front canvas are switched off after
        // their other changes.
        Action[] changes =
        [
            () => caption.Text = "Thirteen thousand",
            () => tinted.Material!.SetFloat(OutlineMaterial.Width, 14),
            () => coin.Sprite = Resources.Sprite("art/kit/badge"),
            () => coin.FillAmount = 0.5f,
            () => shade.Color = new Color(0.3f, 0, 0, 0.8f),
            () => group.Alpha = 0.5f,
            () => clip.Node.Width = 200,
            () => caption.Node.X -= 150,
            () => glow.Additive = false,
            () => caption.Alignment = Anchor.Left,
            () => caption.FontSize = 40,
            () => caption.Style = caption.Style with { Color = new Color(1, 0.8f, 0) },
            () => tinted.Material = new GreyScaleMaterial(),
            () => ((GradientMaterial)shaded.Material!).Bottom = new Color(1, 0, 1),
            () => coin.FillOrigin = FillOrigin.Clockwise,
            () => front.SortOrder = -1,
            () => front.Enabled = false,
            () => caption.Node.Active = false,
            () => line.Material!.SetFloat(SweepMaterial.Amount, -0.4f),
            () => line.Width = 30,
            () => line.Node.Y += 40,
        ];
        foreach (var change in changes)
        {
            // Twelve frames without a change give the runs time to be kept again after the
            // previous change broke them.
            window.Draw(frames: 12);
            // Without this the comparison below could pass with nothing drawn from a picture, and
            // so would not show that a stale one is dropped.
            Assert.True(window.Renderer.RunsFromPictures > 0);
            change();
            // A single frame is drawn, so the change must show at once and not after the runs have
            // settled again.
            window.Draw();
            window.AssertLooksAsDrawnAfresh();
        }
    }

    [Fact]
    public void What_an_opaque_picture_hides_is_left_undrawn_and_what_keeps_moving_is_never_kept()
    {
        using var test = new TestWorld();
        using var window = new LastingCanvas();
        // This lies wholly under the opaque backdrop and changes its colour in each frame, so it
        // would disturb what is kept if it took part in the drawing.
        var hidden = new Image().Fill().Tinted(new Color(1, 0, 0));
        var moving = new Image(Resources.Sprite("art/kit/coin")).Sized(300, 300);
        var still = new Image(Resources.Sprite("art/kit/badge")).Sized(300, 300).At(400, 0);
        test.Canvas.Add(hidden, Image.Of(Resources.Sprite("art/loading/backdrop")).Sized(4000, 3000), moving, still,
            new Label("Still").Sized(300, 100).At(400, 0));

        for (var frame = 0; frame < 20; frame++)
        {
            // From frame 15 on, at x 105, the coin's right edge at 255 passes the left edge of the
            // still badge at 250, so the badge's run must also cover what moves beneath it.
            moving.Node.X = frame * 7;
            hidden.Color = new Color(1, frame / 20f, 0);
            window.Draw();
            window.AssertLooksAsDrawnAfresh();
        }
        // The badge and its label follow each other in the drawing order and make the one run. The
        // coin beneath them moves in each frame and adds none.
        Assert.Equal(1, window.Renderer.RunsFromPictures);
    }

    [Fact]
    public void A_window_that_changes_size_by_a_pixel_shows_its_still_graphics_where_they_now_fall()
    {
        using var test = new TestWorld();
        using var window = new LastingCanvas();
        // Widening by one pixel moves the middle half a pixel, while these edges stay within the same pixels.
        test.Canvas.Add(
            new Image().Sized(240, 160).At(-280, 0).Tinted(new Color(1, 0, 0)),
            new Image().Sized(100, 100).At(-280, 0).Tinted(new Color(0, 0, 1)));

        window.Draw(frames: 12);
        Assert.Equal(1, window.Renderer.RunsFromPictures);
        // The middle of the window goes from W / 2 to (W + 1) / 2. A picture kept from before and
        // laid on its old pixels would therefore be half a pixel off.
        window.Resize(Screen.Width + 1, Screen.Height);
        window.Draw();
        window.AssertLooksAsDrawnAfresh();
    }

    [Fact]
    public void Lettering_that_leaves_a_run_the_frame_after_the_run_was_painted_stays_on_the_pixels_it_rested_on()
    {
        using var test = new TestWorld();
        using var window = new LastingCanvas();
        // The odd fractions put the label between pixels, where painting it at a slightly
        // different place would change its smoothed edges.
        var blinking = new Image().Sized(300, 120).At(13.37f, 0.41f).Tinted(new Color(0.2f, 0.3f, 0.6f));
        test.Canvas.Add(blinking, new Label("Resting text").Sized(600, 140).At(13.37f, 0.41f));

        // The loop ends with the first frame that uses a picture, so that the change below falls
        // right after it. A fixed number of frames could overshoot that moment.
        for (var frame = 0; window.Renderer.RunsFromPictures == 0; frame++)
        {
            // Fails the test if no run has been kept after 21 frames, where the loop would
            // otherwise go on for ever.
            Assert.InRange(frame, 0, 20);
            test.Step();
            window.Draw();
        }
        test.Step();
        // Only the image changes, so it breaks the run it shares with the label and the label has
        // to be drawn without it.
        blinking.Color = new Color(0.6f, 0.3f, 0.2f);
        window.Draw();
        window.AssertLooksAsDrawnAfresh();
    }

    [Fact]
    public void Lettering_that_rested_and_then_takes_another_scale_is_sharp_from_the_frame_after()
    {
        // The first frame of a move after a rest, as a popup's shrinking as it closes, draws the kept picture of its
        // lettering stretched rather than painting tens of labels afresh; a scale that stays is painted sharp at once,
        // as a label new to the screen would be.
        using var test = new TestWorld();
        using var window = new LastingCanvas();
        var (panel, label) = RestingText(test, new Image().Fill().Tinted(new Color(0.2f, 0.3f, 0.6f)));
        for (var frame = 0; frame < 12; frame++)
        {
            test.Step();
            window.Draw();
        }
        Assert.True(window.Renderer.RunsFromPictures > 0);

        panel.Scale = new Vector2(0.6f);
        // The first of these frames may show the stretched picture. The second has the same scale
        // as the one before it, so the lettering must be sharp by then.
        for (var frame = 0; frame < 2; frame++)
        {
            test.Step();
            window.Draw();
        }
        AssertAsSharpAsANewLabel(panel, label);
    }

    [Fact]
    public void Lettering_drawn_after_frames_that_no_renderer_drew_is_painted_sharp_at_its_new_scale()
    {
        // Frames stepped without being drawn, as between two screenshots of a test, leave no picture standing for the
        // lettering: its picture is of another scale, not of the first frame of a move.
        using var test = new TestWorld();
        var (panel, label) = RestingText(test);
        test.Step();
        // The snapshot itself is not needed. Taking it draws the label once at full scale, which
        // leaves a picture that could wrongly be used later.
        Screen.Snapshot().Dispose();

        panel.Scale = new Vector2(0.6f);
        test.Step(3);
        AssertAsSharpAsANewLabel(panel, label);
    }

    /// <summary>
    /// Shared by the label under test and the new one it is compared with, as any difference in
    /// style would show up as a difference in sharpness.
    /// </summary>
    static readonly TextStyle RestingStyle = new() { Size = 90, OutlineWidth = 0.1f };

    /// <summary>
    /// The graphics given are added before the label, so they lie beneath it. The panel is returned
    /// because the tests scale it and not the label.
    /// </summary>
    static (Node Panel, Label Label) RestingText(TestWorld test, params Graphic[] under)
    {
        var label = new Label("Resting text", RestingStyle).Sized(700, 160);
        var panel = new Node("Panel").Sized(800, 300).Add(under).Add(label);
        test.Canvas.Add(panel);
        return (panel, label);
    }

    /// <summary>The screen looks as it would with a label in the place of this one that has never been drawn.</summary>
    static void AssertAsSharpAsANewLabel(Node panel, Label label)
    {
        // This must be taken before the label is hidden. The new label then goes under the same
        // panel, so it gets the same scale and place.
        using var drawn = Screen.Snapshot();
        label.Node.Active = false;
        panel.Add(new Label(label.Text, RestingStyle).Sized(700, 160));
        using var fresh = Screen.Snapshot();
        // The greatest difference in any byte counts, not the mean, as blurred edges touch few
        // pixels. Bytes are subtracted as integers, so the difference cannot wrap, and up to 8 of
        // 255 is let pass.
        Assert.InRange(drawn.Bytes.Zip(fresh.Bytes, (a, b) => Math.Abs(a - b)).Max(), 0, 8);
    }

    [Fact]
    public void Cards_that_slide_under_a_clip_are_drawn_from_their_pictures_and_look_as_drawn_afresh_whatever_then_changes()
    {
        using var test = new TestWorld();
        using var window = new LastingCanvas();
        // The size of one screen pixel in canvas units. Moves are given in whole pixels through
        // it, so that a kept picture can be shifted without being filtered.
        var pixel = Screen.Bounds.Width / Screen.Width;
        Node Card(float x, string title, out Label caption) => new Node(title).Sized(400, 300).At(x, 0).Add(
            new Image(Resources.Sprite("art/kit/coin")).Fill(),
            new Image().Fill().Tinted(new Color(0, 0, 0, 0.4f)),
            caption = new Label(title, new TextStyle { Size = 60 }).Sized(360, 100).At(0, -80));
        var wall = new Node("Wall").Sized(3000, 300);
        var first = Card(-700, "First", out var caption);
        var second = Card(-250, "Second", out _);
        wall.Add(first, second, Card(200, "Third", out _));
        // The clip reaches 750 units to either side of the wall's middle, while the first card
        // spans -900 to -500. That card is therefore cut by the clip's edge from the start.
        test.Canvas.Add(Image.Of(Resources.Sprite("art/loading/backdrop")),
            new Image().Tinted(new Color(0.1f, 0.2f, 0.3f)).Sized(1500, 400).At(100, 0).With(new Clip()).Add(wall));

        // Moves the wall and compares in each frame, so a picture that lags behind the slide or is
        // cut in the wrong place is caught on the way and not only at the end.
        void Slide(float pixels, int frames)
        {
            for (var i = 0; i < frames; i++)
            {
                wall.X += pixels * pixel;
                window.Draw();
                window.AssertLooksAsDrawnAfresh();
            }
        }

        Slide(-3, frames: 12);
        Assert.True(window.Renderer.RunsFromPictures >= 2);
        Action[] changes =
        [
            () => caption.Text = "Changed",
            () => second.X += 5 * pixel,
            () => first.Scale = new Vector2(0.9f),
            () => wall.Y += 40 * pixel,
        ];
        foreach (var change in changes)
        {
            // The change and the next step of the slide fall in the same frame, so the renderer
            // must tell a card that changed from one that only moved with the wall.
            change();
            Slide(-4, frames: 12);
            Assert.True(window.Renderer.RunsFromPictures >= 2);
        }

        // Between pixels a sliding picture is filtered; once the wall stops, it is painted again where it rests.
        for (var i = 0; i < 5; i++)
        {
            // Five steps of 2.3 pixels come to 11.5, so the wall stops between pixels. These
            // frames are not compared, as filtering makes them differ from a fresh drawing.
            wall.X += 2.3f * pixel;
            window.Draw();
        }
        // This is the first frame in which the wall has not moved, and it must already match.
        window.Draw();
        window.AssertLooksAsDrawnAfresh();
        Assert.True(window.Renderer.RunsFromPictures >= 2);
    }

    /// <remarks>The world runs on a thread of its own, so that a frame that never ends fails the test.</remarks>
    [Fact(Timeout = 20_000)]
    public Task A_sliding_graphic_larger_than_the_screen_is_drawn_on_its_own_and_the_frame_ends() => Task.Run(() =>
    {
        using var test = new TestWorld();
        using var window = new LastingCanvas();
        // The strip is 6000 units wide, so it reaches past the screen on both sides throughout the
        // 16 steps of five pixels.
        var strip = new Node("Strip").Sized(6000, 900).Add(
            new Image(Resources.Sprite("art/loading/backdrop")).Fill(),
            new Image().Sized(300, 300).Tinted(new Color(0, 0, 1, 0.5f)),
            new Label("Sliding").Sized(600, 140).At(200, 0));
        test.Canvas.Add(strip);

        for (var frame = 0; frame < 16; frame++)
        {
            strip.X -= 5 * Screen.Bounds.Width / Screen.Width;
            window.Draw();
            window.AssertLooksAsDrawnAfresh();
        }
        Assert.True(window.Renderer.RunsFromPictures > 0);
    });
}
