/*
 * Describes a download by address and checksum, together with a millisecond expiry in which any
 * negative value means that it does not expire.
 */
namespace Pendrake.Game.Core.Content;

/// <summary>An item to download, which may expire.</summary>
public class DownloadableContext
{
    const double Never = -1;

    [field: Stored("_url")] public string url { get; set; } = "";
    [field: Stored("_md5")] public string md5 { get; set; } = "";

    /// <summary>In Unix milliseconds.</summary>
    [field: Stored("_expiration")] public double expiration { get; set; } = Never;

    public bool downloading { get; set; }

    /// <summary>
    /// An expiration of 0 is a real moment, the start of 1970, and so counts as expired.
    /// </summary>
    public bool isExpired => expiration >= 0 && Clock.UtcNow > Utils.FromUnixTimeMilliseconds(expiration);

    public bool isLimitedTime => !Utils.AboutEqual(expiration, Never);
}
