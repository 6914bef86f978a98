namespace Pendrake.Platform;

/// <summary>What a host decides for a <see cref="World"/>: its folders, its one clock and its one source of seeds.</summary>
public sealed record WorldOptions
{
    /// <summary>The folder for everything that the program writes.</summary>
    public required string DataFolder { get; init; }

    /// <summary>The folder of the baked pictures, sounds and tables.</summary>
    public string ContentFolder { get; init; } = Path.Combine(AppContext.BaseDirectory, "content");

    public TimeProvider Clock { get; init; } = TimeProvider.System;

    public int Seed { get; init; } = Random.Shared.Next();
}
