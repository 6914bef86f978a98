namespace Pendrake.Game.Core.Themes;

/// <summary>A drifting effect such as snow, petals or sparks. It is data, because a download carries no code.</summary>
public sealed class ThemeEffect(Sprite picture, ThemeEffect.Settings settings)
{
    const float LongestLife = 30;

    /// <summary>Makes the effect, filling its parent.</summary>
    public Node Instantiate(IElement parent)
    {
        var seconds = Math.Clamp(settings.seconds, 0, LongestLife);
        return Template.Build(() => new ParticleSystem(picture)
        {
            Rate = settings.perSecond,
            Prewarm = seconds,
            Lifetime = seconds,
            Size = (settings.size / 2, settings.size),
            Speed = (settings.speed / 2, settings.speed),
            Direction = settings.direction,
            Spin = (-settings.spin, settings.spin),
            AlphaOverLife = Kit.Twinkle,
        }.Fill(), parent).Node;
    }

    /// <summary>The effect's JSON: sizes in canvas units, angles in degrees anticlockwise from the right.</summary>
    public sealed class Settings
    {
        public string picture = "";
        public float perSecond = 8;
        public float seconds = 5;
        public float size = 64;
        public float speed = 80;
        public float direction = 270;
        public float spin;
    }
}
