namespace Pendrake.Game.Lobby.Grid.Cards;

/// <summary>The time window of a machine that is in the lobby only for a while.</summary>
public sealed class ExpiringContentContext
{
    const double NoTime = -1;

    [field: Stored("_showComingSoon")] public bool showComingSoon { get; set; } = true;
    [field: Stored("_comingSoonHours")] public int comingSoonHours { get; set; } = 72;

    /// <summary>In Unix milliseconds, like <see cref="endTime"/>; negative for none.</summary>
    [field: Stored("_startTime")] public double startTime { get; set; } = NoTime;
    [field: Stored("_endTime")] public double endTime { get; set; } = NoTime;

    public DateTime startTimeDateTime => Utils.FromUnixTimeMilliseconds(startTime);
    public DateTime endTimeDateTime => Utils.FromUnixTimeMilliseconds(endTime);

    public bool isTemporaryContent => startTime > 0 && endTime > 0;

    /// <summary>The machine is listed: it has no window, is inside it, or is announced.</summary>
    public bool isActiveNow =>
        startTime < 0 || endTime < 0 || (startTimeDateTime < Clock.UtcNow && Clock.UtcNow < endTimeDateTime) || IsAnnounced;

    public bool isComingSoon => isTemporaryContent && IsAnnounced;

    bool IsAnnounced =>
        showComingSoon && (startTimeDateTime - Clock.UtcNow).TotalHours is > 0 and var hours && hours < comingSoonHours;
}
