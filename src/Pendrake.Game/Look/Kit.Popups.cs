namespace Pendrake.Game.Look;

public static partial class Kit
{
    /// <summary>A popup whose main panel is the ornate one, over a shade.</summary>
    public static T Popup<T>(float width, float height, int layer = Layer.Popup) where T : Popup, new()
    {
        var popup = BarePopup<T>(layer);
        popup.mainPanel.Sized(width, height).Add(Panel(width, height));
        return popup;
    }

    /// <summary>
    /// A popup with an empty main panel as large as the 16:9 screen, inside a node that fits the screen's shape. Shaded or not,
    /// it keeps the pointer from what is behind.
    /// </summary>
    public static T BarePopup<T>(int layer = Layer.Popup, bool shaded = true) where T : Popup, new()
    {
        var popup = new T();
        var canvas = new Canvas(layer) { MatchHeight = true };
        popup.canvases.Add(canvas);
        var shade = new Image { Color = shaded ? Palette.Shade : Color.Clear, CatchesPointer = true };
        return popup
            .With(canvas, popup.canvasGroup = new CanvasGroup(), shade)
            .Add(popup.screenFit = new Node("Screen").Fill().With(new ScreenFit()).Add(
                popup.mainPanel = new Node("Panel").Sized(Viewport.ReferenceSize.X, Viewport.ReferenceSize.Y)));
    }

    /// <summary>A ribbon with a heading, on the top edge of its parent.</summary>
    public static Image Title(string text, float width = 900) => Title(text, out _, width);

    public static Image Title(string text, out Label label, float width = 900)
    {
        label = Heading(text, size: 72).Fill(left: 130, right: 130, top: 22, bottom: 52).OnOneLine();
        return Piece("ribbon", width, 170).At(Anchor.Top, y: -24).Add(label);
    }
}
