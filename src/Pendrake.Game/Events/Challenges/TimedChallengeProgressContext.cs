namespace Pendrake.Game.Events.Challenges;

/// <summary>How many levels of a timed challenge are done.</summary>
public enum BadgeLevel { LEVEL_0, LEVEL_1, LEVEL_2, MAX }

/// <summary>The player's progress in one window of a timed challenge, as the player record stores it.</summary>
public sealed class TimedChallengeProgressContext
{
    public string id = "";

    /// <summary>The levels completed.</summary>
    public BadgeLevel bl;

    /// <summary>The progress towards the next level.</summary>
    public ulong p;

    /// <summary>When the last level was completed, in Unix milliseconds.</summary>
    public double cUtc;

    /// <summary>The file name of the badge.</summary>
    public string bUrl = "";

    /// <summary>The levels whose rewards were collected.</summary>
    public BadgeLevel c;
}
