using Pendrake.Platform.Assets;
using Pendrake.Platform.Drawing;
using Pendrake.Platform.Scenes;
using Pendrake.Platform.UI;

namespace Pendrake.Platform.Tests.Drawing;

public sealed class RestingPicturesTests
{
    [Fact]
    public void A_picture_that_has_rested_looks_as_it_does_when_drawn_afresh_whatever_then_happens_to_it()
    {
        using var test = new TestWorld();
        using var window = new LastingCanvas();
        var picture = new Image(Resources.Sprite("art/kit/coin")).Sized(901, 703).At(33.3f, -7.7f);
        var clip = new Clip().Sized(600, 2000).Add(picture);
        test.Canvas.Add(new Image().Fill().Tinted(new Color(0, 0.5f, 0)), clip);

        Action[] changes =
        [
            () => picture.Color = new Color(1, 0.5f, 0.5f, 0.6f),
            () => clip.Node.Width = 2000,
            () => picture.Node.X += 200,
            () => picture.Sprite = Resources.Sprite("art/loading/backdrop"),
            () => picture.Node.Scale *= -1,
        ];
        foreach (var change in changes)
        {
            window.Draw(frames: 10);
            change();
            window.Draw();
            window.AssertLooksAsDrawnAfresh();
        }
    }
}
