namespace Pendrake.Platform.Storage;

/// <summary>A file of the data folder that the game cannot do without, and cannot use either.</summary>
public sealed class UnusableFileException(string path, string problem, Exception cause)
    : IOException($"Cannot use {path}: {problem.ReplaceLineEndings(" ")}", cause);
