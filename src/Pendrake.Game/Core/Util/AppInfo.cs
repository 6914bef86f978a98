namespace Pendrake.Game.Core.Util;

/// <summary>What identifies this release of the game and its operator.</summary>
public static class AppInfo
{
    public const string Version = "1.0.0";
    public const string SupportAddress = "support@pendrake.example";

    /// <summary>The version without its dots: "1.2.3" gives 123.</summary>
    public static int VersionStamp { get; } = int.Parse(Version.Replace(".", ""));
}
