using Pendrake.Desktop.Startup;

namespace Pendrake.Desktop.Windowing;

/// <summary>The size of a window, in the desktop's units, and the limits within which the screens are laid out well.</summary>
public readonly record struct WindowSize(int Width, int Height)
{
    public const float Narrowest = 4f / 3;

    /// <summary>The displays that are sold as 21:9 are up to this wide.</summary>
    public const float Widest = 2.4f;

    const int LongestSide = 8192;

    public static readonly WindowSize Usual = new(1280, 720);
    public static readonly WindowSize Smallest = new(480, 270);

    /// <summary>Reads "1280x720".</summary>
    public static WindowSize Parse(string text)
    {
        if (text.Split('x', 'X') is not [var across, var down]
            || !int.TryParse(across, out var width) || !int.TryParse(down, out var height))
        {
            throw new StartupException($"--size needs a width and a height such as {Usual}, not '{text}'.");
        }
        var shape = (float)width / height;
        if (width < Smallest.Width || height < Smallest.Height || width > LongestSide || shape is < Narrowest or > Widest)
            throw new StartupException($"--size must be from {Smallest} up to {LongestSide} wide, and between 4:3 and 21:9.");
        return new WindowSize(width, height);
    }

    public override string ToString() => $"{Width}x{Height}";
}
