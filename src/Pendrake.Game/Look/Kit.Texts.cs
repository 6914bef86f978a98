namespace Pendrake.Game.Look;

// A label that is given a size wraps and shrinks to fit it; one that is given none is as long as its text.
public static partial class Kit
{
    /// <summary>The pictures that a text can show in its line, as <c>&lt;sprite name="coins"&gt;</c>.</summary>
    static readonly IReadOnlyDictionary<string, string> InlineSprites = new Dictionary<string, string>
    {
        ["coins"] = Art + "coin",
        ["vip"] = "art/commerce/vip-points",
        ["Happy"] = Art + "icons/star-on",
    };

    /// <summary>Gold lettering, for titles and for the amounts that matter.</summary>
    public static Label Heading(string text = "", float size = 84) => Lettered(text, TextStyles.Gold, size);

    public static Label Body(string text = "", float size = 50) => Lettered(text, TextStyles.Body, size);

    /// <summary>A quiet word beside or under something else.</summary>
    public static Label Caption(string text = "", float size = 34) => Lettered(text, TextStyles.Caption, size);

    /// <summary>One line of white, rimmed lettering.</summary>
    public static Label Number(string text = "", float size = 56) =>
        new(text, TextStyles.Number with { Size = size }) { Wrap = false };

    /// <summary>Where the text gathers in its rectangle.</summary>
    public static Label Aligned(this Label label, Vector2 anchor)
    {
        label.Alignment = anchor;
        return label;
    }

    /// <summary>Shrinks to fit its rectangle rather than wrapping.</summary>
    public static Label OnOneLine(this Label label)
    {
        label.Wrap = false;
        return label;
    }

    /// <summary>Teaches the running world's texts the kit's inline pictures.</summary>
    public static void Install() =>
        RichText.SpriteResolver = name => InlineSprites.TryGetValue(name, out var path) ? Resources.Sprite(path) : null;

    static Label Lettered(string text, TextStyle style, float size) => new(text, style with { Size = size });
}
