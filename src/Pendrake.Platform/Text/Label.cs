using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using System.Text;
using Pendrake.Platform.Drawing;
using Pendrake.Platform.UI;
using SkiaSharp;

namespace Pendrake.Platform.Text;

/// <summary>Draws a text in its node's rectangle.</summary>
/// <remarks>A side of zero sets no limit: on that axis the text is aligned about the pivot.</remarks>
public sealed partial class Label(string text = "", TextStyle? style = null) : Graphic
{
    const float SmallestScale = 0.05f;

    readonly TextLayout layout = new();
    readonly LetteringCache cache = new();
    bool isRead;
    bool isCreated;
    Vector2? arrangedIn;

    [AllowNull]
    public string Text { get; set => Reflow(ref field, value ?? ""); } = text;

    public TextStyle Style { get; set => Reflow(ref field, value); } = style ?? TextStyle.Default;

    /// <summary>The style's size, until it is set.</summary>
    public float FontSize
    {
        get => OwnFontSize ?? Style.Size;
        set => OwnFontSize = Math.Max(0, value);
    }

    /// <summary>The point of the rectangle against which the text stands: one of <see cref="Anchor"/>.</summary>
    public Vector2 Alignment { get; set => Change(ref field, value); } = Anchor.Centre;

    public bool Wrap { get; set => Reflow(ref field, value); } = true;

    /// <summary>Shrinks the text until it fits with every word whole, but not below <see cref="MinScale"/>.</summary>
    public bool AutoFit { get; set => Reflow(ref field, value); } = true;

    /// <summary>The fraction of the font size at which shrinking stops.</summary>
    public float MinScale { get; set => Reflow(ref field, Math.Max(SmallestScale, value)); } = 0.25f;

    /// <summary>Sizes the node to the text, up to <see cref="MaxWidth"/>.</summary>
    public bool FitWidth { get; set => Reflow(ref field, value); }

    public bool FitHeight { get; set => Reflow(ref field, value); }

    /// <summary>The width at which a label that fits its width wraps or shrinks.</summary>
    public float MaxWidth { get; set => Reflow(ref field, value); } = float.PositiveInfinity;

    /// <summary>Reads the tags of <see cref="RichText"/>. Switch it off for what a player typed.</summary>
    public bool Markup { get; set => Reflow(ref field, value); } = true;

    public Font Font => new(Style.Weight, FontSize);

    /// <summary>The text as it reads, without tags and pictures.</summary>
    public string PlainText
    {
        get
        {
            var plain = new StringBuilder();
            foreach (var letter in Read().Letters)
            {
                if (letter.Sprite is null)
                    plain.Append(letter.Character.ToString());
            }
            return plain.ToString();
        }
    }

    /// <summary>The room that the text would take at full size, wrapped at the label's width.</summary>
    public Vector2 PreferredSize => Measure(Room.X);

    /// <summary>The room that the text takes as it is drawn.</summary>
    public Vector2 TextSize => Arranged().Size * layout.Scale;

    /// <summary>The font size after shrinking.</summary>
    public float FittedFontSize => FontSize * Arranged().Scale;

    public int LineCount => Arranged().Lines.Length;

    // Text may overflow its rectangle, so the label itself finds out whether it is in sight.
    protected internal override bool StaysInBounds => false;

    internal override bool CanRest => true;

    float? OwnFontSize { get; set => Reflow(ref field, value); }

    Vector2 Room => new(FitWidth ? MaxWidth : Limit(Node.Width), FitHeight ? float.PositiveInfinity : Limit(Node.Height));

    /// <summary>The top left of the text in the node's local space.</summary>
    Vector2 Corner => Node.Bounds.Min + (Node.Size - TextSize) * Alignment + TextSize with { X = 0 };

    /// <summary>The room that the text would take at full size, wrapped at the given width.</summary>
    public Vector2 Measure(float width = float.PositiveInfinity)
    {
        arrangedIn = null;
        Read().Arrange(new Vector2(width, float.PositiveInfinity), Wrap, smallestScale: 1);
        return layout.Size;
    }

    internal void FitNode()
    {
        if (FitWidth)
            Node.Width = TextSize.X;
        if (FitHeight)
            Node.Height = TextSize.Y;
    }

    protected internal override void OnCreated()
    {
        isCreated = true;
        FitNode();
    }

    protected internal override void OnLateUpdate() => FitNode();

    protected internal override void OnDisabled() => cache.Forget();

    protected internal override void Draw(Painter painter)
    {
        if (Text.Length == 0)
            return;
        cache.Draw(painter, Lettering());
    }

    internal override void Prepare(Painter painter, FirstDraws work)
    {
        if (Text.Length == 0)
            return;
        var lettering = Lettering();
        if (cache.RepaintWanted(painter, lettering) is > 0 and var resolution && !lettering.HasPictures)
            work.Paint(cache, lettering, resolution);
    }

    internal override Rect InkBounds(Rect bounds)
    {
        if (Text.Length == 0)
            return default;
        var ink = Lettering().Ink;
        return new Rect(new Vector2(ink.Left, -ink.Bottom), new Vector2(ink.Right, -ink.Top));
    }

    Lettering Lettering()
    {
        var corner = Corner;
        return new Lettering(layout, Alignment.X, new SKPoint(corner.X, -corner.Y), Color.WithAlpha(1));
    }

    static float Limit(float side) => side > 0 ? side : float.PositiveInfinity;

    void Reflow<T>(ref T setting, T value)
    {
        if (!Change(ref setting, value))
            return;
        (isRead, arrangedIn) = (false, null);
        if (isCreated)
            FitNode();
    }

    TextLayout Read()
    {
        if (!isRead)
            layout.Read(Text, Style, FontSize, Markup);
        isRead = true;
        return layout;
    }

    TextLayout Arranged()
    {
        var room = Room;
        if (arrangedIn == room)
            return layout;
        Read().Arrange(room, Wrap, AutoFit ? MinScale : 1);
        arrangedIn = room;
        cache.Forget();
        return layout;
    }
}
