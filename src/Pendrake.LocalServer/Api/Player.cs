namespace Pendrake.LocalServer.Api;

/// <summary>A player as uploaded, stored and sent back. Whatever else an upload carries is filler, and is dropped.</summary>
sealed record Player
{
    public string Username { get; init; } = "";
    public string Email { get; init; } = "";
    public bool OptIn { get; init; }
    public int Version { get; init; }
    public ulong Coins { get; init; }
    public int Powerups { get; init; }
    public int Level { get; init; } = 1;
    public int VipTier { get; init; }
    public int VipPoints { get; init; }
    public ulong Experience { get; init; }
    public double NextCollect { get; init; }
    public int Logins { get; init; }

    /// <summary>Counts the game's saves, so the copy with more of them is the newer one.</summary>
    public required int Plays { get; init; }

    public int Collects { get; init; }
    public ulong TotalSpend { get; init; }
    public ulong TotalEarn { get; init; }
    public int Purchases { get; init; }
    public int UserGroup { get; init; }

    /// <summary>An embedded JSON text, or empty.</summary>
    public string AchievementStats { get; init; } = "";

    public string Tags { get; init; } = "";
    public string LoyaltyStartDate { get; init; } = "";

    /// <summary>An embedded JSON text, or empty.</summary>
    public string Collections { get; init; } = "";

    public bool IsSlotsClient { get; init; } = true;

    /// <summary>Makes the copy that carries it replace the other side's, even a newer one.</summary>
    public bool ForcePush { get; init; }

    /// <summary>Limits a stored copy's <see cref="ForcePush"/> to these comma-separated fields.</summary>
    public string ForcePushTypes { get; init; } = "";

    public int PowerPlays { get; init; }
    public double TotalSessionDuration { get; init; }
    public string InstallSource { get; init; } = "";
}
