namespace Pendrake.Game.Look;

public static partial class Kit
{
    /// <summary>A particle's size or opacity that comes from nothing and returns to it.</summary>
    public static readonly Curve Twinkle = new((0, 0), (0.4f, 1), (1, 0));

    public static Image Glow(float size, Color color) => Light(Piece("glow", size, size), color);

    /// <summary>A slowly turning sunburst.</summary>
    public static Image Rays(float size, Color color) => Light(Piece("rays", size, size), color).With(new RotateZ(-10));

    /// <summary>Stars that twinkle here and there within its rectangle.</summary>
    public static ParticleSystem Sparkles(float perSecond = 8) => new(Resources.Sprite(Art + "spark"))
    {
        Rate = perSecond,
        Prewarm = 1,
        Lifetime = (0.8f, 1.6f),
        Size = (28, 76),
        Spin = (-50, 50),
        Speed = (0, 20),
        SizeOverLife = Twinkle,
        Colors = Palette.Sparks,
    };

    /// <summary>Small stars along the top or bottom edge of their parent, which leave its words alone.</summary>
    public static ParticleSystem Glints(float perSecond, Vector2 edge)
    {
        var stars = Sparkles(perSecond).Across(edge, height: 4, margin: 36);
        (stars.Size, stars.Speed) = ((26, 48), 0);
        return stars;
    }

    /// <summary>Coloured paper thrown up from its rectangle whenever it becomes active.</summary>
    public static ParticleSystem Confetti() => new(Resources.Sprite(Art + "confetti"))
    {
        Bursts = [new Burst(0, 50, Cycles: 3, Interval: 0.5f)],
        Lifetime = (1.8f, 2.6f),
        Direction = (25, 155),
        Speed = (700, 1700),
        Gravity = new Vector2(0, -1100),
        Drag = 0.9f,
        Size = (22, 40),
        Spin = (-300, 300),
        Tumble = 1.5f,
        AlphaOverLife = new Curve((0, 1), (0.8f, 1), (1, 0)),
        Colors = Palette.Confetti,
    };

    /// <summary>Keeps it gently swelling and shrinking.</summary>
    public static T Pulsing<T>(this T element, float factor = 1.06f, float seconds = 0.7f) where T : IElement
    {
        Tween.Scale(element, element.Node.Scale * factor, seconds).Ease(Easing.InOutSine).PingPong();
        return element;
    }

    static Image Light(Image image, Color color)
    {
        image.Additive = true;
        return image.Tinted(color);
    }
}
