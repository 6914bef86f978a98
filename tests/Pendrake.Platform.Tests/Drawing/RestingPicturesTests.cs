using Pendrake.Platform.Assets;
using Pendrake.Platform.Drawing;
using Pendrake.Platform.Scenes;
using Pendrake.Platform.UI;

namespace Pendrake.Platform.Tests.Drawing;

public sealed class RestingPicturesTests
{
    [Fact]
    public void A_picture_that_has_rested_is_drawn_from_its_copy_and_looks_as_it_does_when_drawn_afresh_whatever_then_happens_to_it()
    {
        using var test = new TestWorld();
        using var window = new LastingCanvas();
        var picture = new Image(Resources.Sprite("art/kit/coin")).Sized(901, 703).At(33.3f, -7.7f);
        var clip = new Clip().Sized(600, 2000).Add(picture);
        var backdrop = new Image().Fill();
        test.Canvas.Add(backdrop, clip);
        var drawn = 0;

        // A backdrop that changes in every frame leaves the picture out of a run of still graphics, whose picture would
        // stand for it.
        void Draw(int frames = 1)
        {
            for (var i = 0; i < frames; i++)
            {
                backdrop.Color = new Color(0, 0.5f + 0.1f * (drawn++ % 2), 0);
                window.Draw();
            }
        }

        // Whether the frame after the change may still draw the copy: a tint is laid as the copy is drawn.
        (Action Change, bool KeepsCopy)[] changes =
        [
            (() => picture.Color = new Color(1, 0.5f, 0.5f, 0.6f), true),
            (() => clip.Node.Width = 2000, false),
            (() => picture.Node.X += 200, false),
            (() => picture.Sprite = Resources.Sprite("art/loading/backdrop"), false),
            (() => picture.Node.Scale *= -1, false),
        ];
        foreach (var (change, keepsCopy) in changes)
        {
            Draw(frames: 10);
            Assert.Equal(1, window.Renderer.PicturesFromRestingCopies);
            change();
            Draw();
            Assert.Equal(keepsCopy ? 1 : 0, window.Renderer.PicturesFromRestingCopies);
            window.AssertLooksAsDrawnAfresh();
        }
    }
}
