namespace Pendrake.Game.Core.Util;

public static partial class Utils
{
    public const float ASPECT_RATIO_1_1 = 1f;
    public const float ASPECT_RATIO_4_3 = 1.3333334f;
    public const float ASPECT_RATIO_16_10 = 1.6f;
    public const float ASPECT_RATIO_16_9 = 1.7777778f;
    public const float ASPECT_RATIO_18_9 = 2f;
    public const float WIDE_SCREEN_START_DELTA = 1.12f;

    const float TabletInches = 6;

    public enum AspectRatio { SQUARE, FOUR_BY_3, SIXTEEN_BY_9, SIXTEEN_BY_10, EIGHTEEN_BY_9 }

    /// <summary>The screen's long side over its short one.</summary>
    public static float exactAspectRatio => (float)Math.Max(Screen.Width, Screen.Height) / Math.Min(Screen.Width, Screen.Height);

    /// <summary>By width over height: a maximised or tiled window may be upright, whatever shape the game asks for.</summary>
    public static float scaleDeltaUnclamped => (float)Screen.Width / Screen.Height / ASPECT_RATIO_16_9;

    /// <summary>How much a layout made for 16:9 must shrink on a narrower screen of the same height.</summary>
    public static float scaleDelta => Maths.Clamp01(scaleDeltaUnclamped);

    public static bool isWideScreen => scaleDeltaUnclamped > WIDE_SCREEN_START_DELTA;

    public static bool isTablet => new Vector2(Screen.Width, Screen.Height).Length() / Screen.Dpi >= TabletInches;

    public static AspectRatio currentAspectRatio => exactAspectRatio switch
    {
        <= ASPECT_RATIO_1_1 => AspectRatio.SQUARE,
        <= ASPECT_RATIO_4_3 => AspectRatio.FOUR_BY_3,
        <= ASPECT_RATIO_16_10 => AspectRatio.SIXTEEN_BY_10,
        <= ASPECT_RATIO_16_9 => AspectRatio.SIXTEEN_BY_9,
        _ => AspectRatio.EIGHTEEN_BY_9,
    };
}
