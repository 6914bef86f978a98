namespace Pendrake.Game.Look;

/// <summary>
/// The pieces that every screen is built from, so that a layout says what stands where and nothing about how it is drawn.
/// </summary>
public static partial class Kit
{
    const string Art = "art/kit/";

    /// <summary>A picture at its own size.</summary>
    public static Image Picture(string path) => Image.Of(Resources.Sprite(path));

    /// <summary>A picture fitted into a box, keeping its shape.</summary>
    public static Image Picture(string path, float width, float height) => Picture(Resources.Sprite(path), width, height);

    public static Image Picture(Sprite? sprite, float width, float height) =>
        new Image(sprite) { PreserveAspect = true }.Sized(width, height);

    public static Image Icon(string name, float size = 72) => Picture($"{Art}icons/{name}", size, size);

    public static Image Coin(float size = 90) => Piece("coin", size, size);

    /// <summary>A picture large enough to cover the screen in every shape.</summary>
    public static Image Backdrop(string path) => Backdrop(Resources.Sprite(path));

    public static Image Backdrop(Sprite sprite) => new Image(sprite).With(new CoverScreen()).Named("Backdrop");

    /// <summary>The ornate body of a popup.</summary>
    public static Image Panel(float width, float height) => Piece("panel", width, height);

    /// <summary>A raised card inside a panel.</summary>
    public static Image Tile(float width, float height, bool highlighted = false) =>
        Piece(highlighted ? "tile-gold" : "tile", width, height);

    /// <summary>A dark recess that holds a number or a list.</summary>
    public static Image Well(float width, float height, bool goldRim = false) =>
        Piece(goldRim ? "well-gold" : "well", width, height);

    public static Image Pill(float width, float height) => Piece("pill", width, height);

    /// <summary>A red disc with a count or a mark.</summary>
    public static Image Badge(string text, out Label label, float size = 64) =>
        Piece("badge", size, size).Add(label = Number(text, size * 0.6f).Fill(margin: size * 0.12f));

    /// <summary>A small flag with a word on it; the colour is "red", "gold", "blue" or "green".</summary>
    public static Image Tag(string color, string text, out Label label, float width = 240, float height = 64) =>
        Piece($"tag-{color}", width, height).Add(label = Number(text, height * 0.5f).Fill(margin: 8, left: 30, right: 30));

    /// <summary>An empty bar in the tone Go, Blue or Gold.</summary>
    public static Image ProgressBar(float width, float height, Tone tone, out RectSizeFill fill)
    {
        var inset = height * 0.11f;
        var bar = Piece($"fill-{NameOf(tone)}", 0, height - 2 * inset).Against(Anchor.Left, x: inset);
        return Pill(width, height).With(fill = new RectSizeFill(bar.Node, 0, width - 2 * inset)).Add(bar);
    }

    public static Image Spinner(float size = 180) => Icon("spinner", size).With(new RotateZ(-360));

    /// <summary>Children side by side, centred on a point of the parent.</summary>
    public static Row Row(Vector2 anchor, float x = 0, float y = 0, float spacing = 40) => new Row(spacing).At(anchor, x, y);

    /// <summary>Children one below the other, centred on a point of the parent.</summary>
    public static Column Column(Vector2 anchor, float x = 0, float y = 0, float spacing = 24) =>
        new Column(spacing).At(anchor, x, y);

    /// <summary>One of the kit's own pictures at a size.</summary>
    public static Image Piece(string name, float width, float height) =>
        new Image(Resources.Sprite(Art + name)).Sized(width, height).Named(name);

    static string NameOf(Tone tone) => tone.ToString().ToLowerInvariant();
}
