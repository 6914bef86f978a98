namespace Pendrake.Game.Events.Model;

/// <summary>How an event's screens write the time to its end: days and hours, else a clock that turns red near the end.</summary>
public static class EventTimeLeft
{
    const double RedMinutes = 30;
    const string Red = "#FF4040";

    public static string Text(DateTime end) => Text(end, Clock.UtcNow);

    /// <summary>An end that has passed reads as no time left.</summary>
    public static string Text(DateTime end, DateTime now)
    {
        var left = end - now;
        if (left < TimeSpan.Zero)
            left = TimeSpan.Zero;
        if (left.TotalDays >= 1)
            return string.Format("{0}d {1}h", (int)left.TotalDays, left.Hours).ToLowerInvariant();
        var clock = left.TotalHours >= 1 ? $"{left.Hours}:{left.Minutes:00}:{left.Seconds:00}" : $"{left.Minutes:00}:{left.Seconds:00}";
        return left.TotalMinutes <= RedMinutes ? $"<color={Red}>{clock}</color>" : clock;
    }
}
