/*
 * Keeps colours as floats through parsing, blending and multiplying, and clamps and rounds them to
 * bytes only on the way to Skia, so values in between may leave the range 0 to 1.
 */
using SkiaSharp;

namespace Pendrake.Platform.Drawing;

/// <summary>A colour with its opacity, each channel from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);

    /// <summary>Reads "#rgb", "#rrggbb" or "#rrggbbaa".</summary>
    public static Color Hex(string text) =>
        TryParseHex(text, out var color) ? color : throw new FormatException($"{text} is no colour.");

    /// <summary>
    /// The leading # may be missing. On failure the colour is transparent black.
    /// </summary>
    public static bool TryParseHex(ReadOnlySpan<char> text, out Color color)
    {
        color = default;
        var digits = text.TrimStart('#');
        if (digits.Length is not (3 or 6 or 8)
            || !uint.TryParse(digits, System.Globalization.NumberStyles.AllowHexSpecifier, null, out var bits))
            return false;
        // Six digits gain an opaque alpha byte, so that they share the shifts for eight: 336699
        // becomes 336699ff.
        var rgba = digits.Length == 6 ? bits << 8 | 0xff : bits;
        // Each of three digits counts out of 15, which equals doubling it: 8 / 15 is 0x88 / 255.
        color = digits.Length == 3
            ? new Color((bits >> 8) / 15f, (bits >> 4 & 15) / 15f, (bits & 15) / 15f)
            : new Color((rgba >> 24) / 255f, (rgba >> 16 & 255) / 255f, (rgba >> 8 & 255) / 255f, (rgba & 255) / 255f);
        return true;
    }

    public static Color Lerp(Color from, Color to, float t) =>
        new(float.Lerp(from.R, to.R, t), float.Lerp(from.G, to.G, t), float.Lerp(from.B, to.B, t), float.Lerp(from.A, to.A, t));

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public Color WithAlpha(float alpha) => this with { A = alpha };

    internal SKColor ToSkia() => new(Channel(R), Channel(G), Channel(B), Channel(A));

    /// <summary>
    /// The cast cuts off fractions, so adding a half rounds to nearest: 0.5 gives 127.5 + 0.5 =
    /// 128.
    /// </summary>
    static byte Channel(float value) => (byte)(Maths.Clamp01(value) * 255 + 0.5f);
}
