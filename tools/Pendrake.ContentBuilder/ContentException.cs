namespace Pendrake.ContentBuilder;

/// <summary>A mistake in a source file, worded for its author.</summary>
/// <param name="reason">What is wrong.</param>
/// <param name="line">The line it is on, or 0 for the whole file.</param>
/// <param name="path">The file at fault, when it is not the one being baked.</param>
internal sealed class ContentException(string reason, int line = 0, string? path = null) : Exception(reason)
{
    public int Line { get; } = line;

    public string? Path { get; } = path;
}
