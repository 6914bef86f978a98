namespace Pendrake.Platform.Tweening;

/// <summary>The shapes that a tween's progress can take: each family of curves eased in, out, and both.</summary>
public enum Easing
{
    Linear,
    InQuad, OutQuad, InOutQuad,
    InCubic, OutCubic, InOutCubic,
    InQuint, OutQuint, InOutQuint,
    InSine, OutSine, InOutSine,
    InExpo, OutExpo, InOutExpo,
    InCirc, OutCirc, InOutCirc,
    InBack, OutBack, InOutBack,
    InElastic, OutElastic, InOutElastic,
    InBounce, OutBounce, InOutBounce,
}

/// <summary>The arithmetic of <see cref="Easing"/>.</summary>
public static class EasingCurves
{
    const int FormsPerFamily = 3;
    const float BackOvershoot = 1.70158f;
    const float ElasticPeriod = 0.3f;

    /// <summary>
    /// The eased-in form of each family, in the order of <see cref="Easing"/>; the other two are mirrored from it.
    /// </summary>
    static readonly Func<float, float>[] Families =
    [
        t => t * t,
        t => t * t * t,
        t => t * t * t * t * t,
        t => 1 - MathF.Cos(t * MathF.PI / 2),
        t => MathF.Pow(2, 10 * (t - 1)),
        t => 1 - MathF.Sqrt(1 - t * t),
        t => t * t * ((BackOvershoot + 1) * t - BackOvershoot),
        t => MathF.Pow(2, 10 * (t - 1)) * MathF.Cos((t - 1) * MathF.Tau / ElasticPeriod),
        t => 1 - Bounce(1 - t),
    ];

    /// <summary>The eased progress at time <paramref name="t"/>: exactly 0 at 0 and exactly 1 at 1.</summary>
    public static float At(this Easing easing, float t)
    {
        if (easing == Easing.Linear || t is <= 0 or >= 1)
            return Maths.Clamp01(t);
        var (family, form) = Math.DivRem((int)easing - 1, FormsPerFamily);
        var easeIn = Families[family];
        return form switch
        {
            0 => easeIn(t),
            1 => 1 - easeIn(1 - t),
            _ => t < 0.5f ? easeIn(2 * t) / 2 : 1 - easeIn(2 - 2 * t) / 2,
        };
    }

    /// <summary>A fall and three rebounds, each a parabola a quarter as high as the one before.</summary>
    static float Bounce(float t)
    {
        var x = t * 2.75f;
        var (apex, depth) =
            x switch { < 1 => (0f, 1f), < 2 => (1.5f, 0.25f), < 2.5f => (2.25f, 0.0625f), _ => (2.625f, 0.015625f) };
        return 1 - depth + (x - apex) * (x - apex);
    }
}
