namespace Pendrake.Desktop.Windowing;

/// <summary>How a <see cref="WindowHost"/> opens its window.</summary>
public sealed record WindowOptions(string Title)
{
    /// <summary>Null gives the usual size, scaled to suit the display.</summary>
    public WindowSize? Size { get; init; }

    public bool VerticalSync { get; init; } = true;

    /// <summary>A picture for the title bar and the task bar; a missing one leaves the system's own.</summary>
    public string? IconFile { get; init; }
}
