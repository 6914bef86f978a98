/*
 * Checks that a popup on a disabled canvas can be drawn ahead of time without reaching the screen.
 * A test asks for the rehearsal, and the next window draw carries it out if it comes in the same
 * frame, before the world steps on. Draws are counted by a graphic of the test's own, and the
 * pictures met on the way are gathered in a list.
 */
using Pendrake.Platform.Assets;
using Pendrake.Platform.Drawing;
using Pendrake.Platform.Scenes;
using Pendrake.Platform.UI;
using SkiaSharp;

namespace Pendrake.Platform.Tests.Drawing;

public sealed class RehearsalTests
{
    [Fact]
    public void A_screen_behind_a_disabled_canvas_is_drawn_once_off_the_screen_in_the_frame_that_asks_and_never_shown()
    {
        using var test = new TestWorld();
        using var window = new LastingCanvas();
        var counter = new CountingGraphic();
        var group = new CanvasGroup { Alpha = 0 };
        var popup = new Canvas(5) { Enabled = false }.Spawn().With(group).Add(counter.Fill());
        test.Canvas.Add(new Image().Fill().Tinted(new Color(0.2f, 0.3f, 0.4f)));

        test.Step();
        Rehearsal.Ask(popup.Node);
        window.Draw();
        window.AssertLooksAsDrawnAfresh();
        // One draw took place although the canvas is disabled and its group has an alpha of zero.
        // The comparison above shows that none of it reached the screen.
        Assert.Equal(1, counter.Draws);

        test.Step();
        window.Draw();
        // The request was used up by the first draw, so a later frame does not repeat it.
        Assert.Equal(1, counter.Draws);

        // Asked in a frame that nothing drew, it is forgotten rather than drawn late.
        Rehearsal.Ask(popup.Node);
        test.Step();
        window.Draw();
        Assert.Equal(1, counter.Draws);
        Assert.False(Rehearsal.IsWatched);
    }

    [Fact]
    public void A_rehearsal_notes_each_picture_from_a_file_that_it_drew_once_and_without_a_card_they_are_ready_at_once()
    {
        using var test = new TestWorld();
        using var window = new LastingCanvas();
        using var drawnPixels = SKImage.Create(new SKImageInfo(64, 64));
        var coin = Resources.Sprite("art/kit/coin");
        var popup = new Canvas(5) { Enabled = false }.Spawn().Add(
            new Image(coin).Sized(64, 64).Node,
            new Image(coin.Plain()).Sized(16, 16).Node,
            new Image(Resources.Sprite("art/loading/backdrop")).Sized(320, 180).Node,
            new Image(Resources.Sprite("art/kit/glow")) { FillAmount = 0 }.Sized(64, 64).Node,
            new Image(new Sprite(drawnPixels)).Sized(64, 64).Node);

        test.Step();
        var drawn = new PictureList();
        Rehearsal.Ask(popup.Node, drawn);
        window.Draw();
        // Only the coin and the backdrop count. The plain coin shares the first one's picture, the
        // glow is filled to zero and so draws nothing, and the last sprite was made in memory.
        Assert.Equal(2, drawn.Count);

        var ready = false;
        Assert.True(drawn.IsReady);
        // The callback runs inside this call, as the next line reads the flag without a step
        // between.
        drawn.MakeReady(() => ready = true);
        Assert.True(ready);
    }

    sealed class CountingGraphic : Graphic
    {
        public int Draws { get; private set; }

        protected override void Draw(Painter painter)
        {
            Draws++;
            painter.Canvas.DrawRect(painter.Bounds, painter.Fill(new Color(1, 0, 0)));
        }
    }
}
