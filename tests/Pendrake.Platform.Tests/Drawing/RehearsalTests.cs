using Pendrake.Platform.Drawing;
using Pendrake.Platform.Scenes;
using Pendrake.Platform.UI;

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
        Assert.Equal(1, counter.Draws);

        test.Step();
        window.Draw();
        Assert.Equal(1, counter.Draws);

        // Asked in a frame that nothing drew, it is forgotten rather than drawn late.
        Rehearsal.Ask(popup.Node);
        test.Step();
        window.Draw();
        Assert.Equal(1, counter.Draws);
        Assert.False(Rehearsal.IsWatched);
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
