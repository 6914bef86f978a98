namespace Pendrake.LocalServer;

/// <summary>What a host decides for a <see cref="GameServer"/>.</summary>
public sealed record GameServerOptions
{
    /// <summary>The folder of server.db.</summary>
    public required string DataFolder { get; init; }

    /// <summary>The folder that is served: the configuration, bundles, cards and pages.</summary>
    public string ServedFolder { get; init; } = Path.Combine(AppContext.BaseDirectory, "content", "server");

    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>False serves a feed without timed challenges, for a host whose players must not meet them.</summary>
    public bool ServesChallenges { get; init; } = true;

    /// <summary>Null takes the port of this data folder's last run, or any free one when there is none or it is taken.</summary>
    public int? Port { get; init; }

    /// <summary>Hears of whatever goes wrong inside the server, on any thread.</summary>
    public Action<string> Warn { get; init; } = Console.Error.WriteLine;
}
