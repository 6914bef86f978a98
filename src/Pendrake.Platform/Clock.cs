namespace Pendrake.Platform;

/// <summary>
/// The date and time of day with its zone. Use it in place of <c>DateTime.Now</c> and <c>ToLocalTime</c>, which tests cannot set.
/// </summary>
public static class Clock
{
    public static DateTime UtcNow => World.Current.Options.Clock.GetUtcNow().UtcDateTime;

    public static DateTime Now => ToLocal(UtcNow);

    public static DateTime Today => Now.Date;

    public static TimeSpan UtcOffset => Zone.GetUtcOffset(UtcNow);

    static TimeZoneInfo Zone => World.Current.Options.Clock.LocalTimeZone;

    /// <summary>A date of unspecified kind is taken as UTC.</summary>
    public static DateTime ToLocal(DateTime date) => date.Kind == DateTimeKind.Local
        ? date
        : Shift(date, Zone.GetUtcOffset(DateTime.SpecifyKind(date, DateTimeKind.Utc)), DateTimeKind.Local);

    /// <summary>A date of unspecified kind is taken as local.</summary>
    public static DateTime ToUtc(DateTime date) => date.Kind == DateTimeKind.Utc
        ? date
        : Shift(date, -Zone.GetUtcOffset(DateTime.SpecifyKind(date, DateTimeKind.Unspecified)), DateTimeKind.Utc);

    static DateTime Shift(DateTime date, TimeSpan offset, DateTimeKind kind) =>
        new(Math.Clamp(date.Ticks + offset.Ticks, DateTime.MinValue.Ticks, DateTime.MaxValue.Ticks), kind);
}
