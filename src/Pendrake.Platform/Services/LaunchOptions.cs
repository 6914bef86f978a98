namespace Pendrake.Platform.Services;

/// <summary>What the program was started with.</summary>
public sealed record LaunchOptions
{
    static readonly LaunchOptions None = new();

    /// <summary>The options that the host provides, or the defaults when it provides none.</summary>
    public static LaunchOptions Current => World.Current.FindService<LaunchOptions>() ?? None;

    /// <summary>The base address of the game server.</summary>
    public Uri? Server { get; init; }

    /// <summary>The value of the deep link that opened the program.</summary>
    public string? DeepLink { get; init; }

    /// <summary>The id of the local notification whose tap starts the program.</summary>
    public int? Notification { get; init; }

    /// <summary>The developer tools are wanted.</summary>
    public bool Dev { get; init; }
}
