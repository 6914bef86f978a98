/*
 * Creates the image slots and effect anchors that a theme's decorations fill. Each slot goes into
 * controller.slots with a function that picks its sprite, and BindUI later walks that list. Some
 * slots sit on two canvases, one behind the lobby's layer and one before it, and others inside the
 * containers of the two bars. Both bars must therefore be built first.
 */
using SpriteIn = System.Func<Pendrake.Game.Lobby.Bars.UICenterThemeAssets, Pendrake.Platform.Drawing.Sprite?>;

namespace Pendrake.Game.Lobby.Bars;

public sealed partial class CenterUIThemeController
{
    const string EverydayArt = "art/lobby/decorations/";

    /// <summary>The middle is decorated while the bottom bar shows, and what hangs on a bar slides with it.</summary>
    internal static CenterUIThemeController Build(TopNav top, BottomNav bottom)
    {
        var controller = new CenterUIThemeController();
        // Parented to the bar and not to its sliding container, these canvases keep their place
        // during a slide and vanish when BottomNav.SetVisible deactivates the node.
        var behind = new Canvas(Layer.Background + 1).Under(bottom).Node;
        var before = new Canvas(Layer.Lobby + 1).Under(bottom).Node;
        var (topBar, bottomBar) = (BehindButtons(top), BehindButtons(bottom));

        Slot(behind, assets => assets.CenterBGGradientSprite).At();
        controller._backgroundEffectAnchor = new Node("Background effect").Fill().Under(behind);
        // Raised by the bar's 174, the corner pictures stand on its upper edge.
        Slot(behind, assets => assets.BottomLeftSprite).Against(Anchor.BottomLeft, y: BottomNav.Height);
        Slot(behind, assets => assets.BottomRightSprite).Against(Anchor.BottomRight, y: BottomNav.Height);
        Slot(before, assets => assets.CenterFGSprite).At();
        controller._foregroundEffectAnchor = new Node("Foreground effect").Fill().Under(before);

        Slot(topBar, assets => assets.TopGarnishSpriteL).Pivoted(Anchor.TopRight).At(Anchor.Bottom);
        Slot(topBar, assets => assets.TopGarnishSpriteR).Pivoted(Anchor.TopLeft).At(Anchor.Bottom);
        Pair(topBar, assets => assets.TopBarUnderhang, pivot: Anchor.TopRight, Anchor.BottomRight);
        Pair(topBar, assets => assets.TopCornerDecoration, pivot: Anchor.TopRight, Anchor.TopRight);
        Pair(topBar, assets => assets.StoreButtonGarnish, pivot: Anchor.Left, Anchor.Centre, x: 170);

        Pair(bottomBar, assets => assets.BottomBarOverlay, pivot: Anchor.BottomLeft, Anchor.Bottom);
        Pair(bottomBar, assets => assets.CollectButtonGarnish, pivot: Anchor.Left, Anchor.Centre, x: 280);
        Slot(bottomBar, assets => assets.BottomGarnishSprite).Pivoted(Anchor.Bottom).At(Anchor.Top);
        Slot(bottomBar, assets => assets.BottomCornerDecorationL).Against(Anchor.BottomLeft);
        Slot(bottomBar, assets => assets.BottomCornerDecorationR).Against(Anchor.BottomRight);
        return controller.With(controller.theme);

        Image Slot(Node parent, SpriteIn spriteIn)
        {
            var image = new Image().Named("Decoration").Under(parent);
            // No sprite or size is given here: BindSprite sets both, and hides the slot while the
            // theme has nothing for it.
            controller.slots.Add((image, spriteIn));
            return image;
        }

        // The place given is the right one's, and the left one is its mirror image.
        void Pair(Node parent, SpriteIn spriteIn, Vector2 pivot, Vector2 anchor, float x = 0)
        {
            Slot(parent, spriteIn).Pivoted(pivot).At(anchor, x);
            // An anchor X of 1 becomes 0, while 0.5 stays. The collect garnish thus starts 280
            // right of the centre, and its twin 280 left of it; the scale of -1 flips the twin
            // about the same pivot, so it extends outwards too.
            Slot(parent, spriteIn).Pivoted(pivot).At(anchor with { X = 1 - anchor.X }, -x).Node.Scale = new Vector2(-1, 1);
        }
    }

    static Node BehindButtons(NavBar bar)
    {
        var layer = new Node("Decorations").Fill().Under(bar._mainContainer);
        // In the bottom bar, child 0 is the background piece and the buttons follow, so index 1
        // puts decorations over the background but under the buttons.
        layer.SiblingIndex = 1;
        return layer;
    }
}
