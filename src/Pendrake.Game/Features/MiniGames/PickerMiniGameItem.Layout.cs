/*
 * Assembles one pick item as a stack of views at the same place: an unpicked picture, three views
 * for the player's own pick and three fainter ones for revealed results, with the prize text over
 * them. Build fills the fields that resetItem, showPick and showResult later use to switch one
 * view on, so a new outcome needs its view built here and handled there.
 */
namespace Pendrake.Game.Features.MiniGames;

public sealed partial class PickerMiniGameItem
{
    const float Wobble = 7;
    const float ResultAlpha = 0.55f;

    internal static PickerMiniGameItem Build(PickerLook look)
    {
        // Sprites and text scale with this size; the look needs at least one item picture, as the
        // first is read below.
        var size = look.ItemSize;
        var item = new PickerMiniGameItem
        {
            _alternateSprites = [.. look.Items],
            _randomizedSprite = Kit.Picture(look.Items[0], size, size).Named("Item"),
        };
        item._randomizedRotation = item._randomizedSprite.Node;
        item._unpickedView = new Node("Unpicked").Sized(size).Add(item._randomizedSprite);
        // The tracks find the picture by its node name, "Item", and resetItem plays the clip by
        // its name, "start"; a rename must change both ends.
        item._idleAnimation = item._unpickedView.Attach(new ClipPlayer(new AnimationClip("start",
            new Track("Item", TrackProperty.Rotation, new Curve((0, 0), (0.12f, Wobble), (0.3f, -Wobble), (0.45f, 0))),
            new Track("Item", TrackProperty.Scale, new Curve((0, 1), (0.2f, 1.08f), (0.45f, 1))))));
        item._correctPickView = View("Correct", look.Prize, size, glow: look.Accent);
        item._bigCorrectPickView = View("Big correct", look.BigPrize, size * 1.1f, glow: Palette.Gold, rays: true);
        item._incorrectPickView = View("Incorrect", look.Dud, size, glow: Palette.Rose);
        item._resultCorrectView = Faded(View("Result correct", look.Prize, size * 0.85f));
        item._resultBigCorrectView = Faded(View("Result big correct", look.BigPrize, size * 0.9f));
        item._resultIncorrectView = Faded(View("Result incorrect", look.Dud, size * 0.85f));
        // At a size of 230 the text is 78.2 high and sits 73.6 below the centre.
        item._winningsText = Kit.Number("", size * 0.34f).Sized(size, size * 0.4f).At(y: -size * 0.32f).OnOneLine();
        // The text is a sibling of the views, so a faded view's group doesn't dim it; Show sets
        // this one's alpha instead.
        item._winningsFade = item._winningsText.Node.Attach(new CanvasGroup());
        var body = new Node("Pick").Sized(size).Add(
            item._unpickedView, item._correctPickView, item._bigCorrectPickView, item._incorrectPickView,
            item._resultCorrectView, item._resultBigCorrectView, item._resultIncorrectView, item._winningsText);
        Kit.Pressable(body, item.onClick);
        return item.Named("Picker item").Sized(size).Add(body);
    }

    static Node View(string name, Sprite picture, float size, Color? glow = null, bool rays = false)
    {
        var view = new Node(name).Sized(size).Hidden();
        if (rays)
            view.Add(Kit.Piece("rays", size * 1.6f, size * 1.6f).Tinted(Palette.Gold.WithAlpha(0.5f)));
        if (glow is { } color)
            view.Add(Kit.Glow(size * 1.3f, color.WithAlpha(0.5f)));
        return view.Add(Kit.Picture(picture, size, size));
    }

    /// <summary>A revealed result stands back from the picks that the player made.</summary>
    static Node Faded(Node view)
    {
        view.Attach(new CanvasGroup { Alpha = ResultAlpha });
        return view;
    }
}
