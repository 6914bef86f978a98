/*
 * Converts between dates and Unix milliseconds, and words dates and countdowns for the screen. The
 * countdown texts take their span from TimeUntil, which stops at zero, so a deadline that has
 * passed reads as no time left. Subtracting dates ignores their kind, so a caller must pass a date
 * on the same clock as the "now" it is measured against.
 */
namespace Pendrake.Game.Core.Util;

public static partial class Utils
{
    const int MinutesPerHour = 60;
    const int DaysPerWeek = 7;

    /// <summary>Milliseconds from 1970, rounded up and never negative.</summary>
    public static double ConvertToUnixTimestamp(DateTime futureDate) =>
        Math.Abs((double)Math.Floor(
            (decimal)(DateTime.UnixEpoch - Clock.ToUtc(futureDate)).Ticks / TimeSpan.TicksPerMillisecond));

    /// <summary>
    /// To the nearest millisecond, halves away from zero. A stamp beyond the calendar gives its first or last day.
    /// </summary>
    public static DateTime FromUnixTimeMilliseconds(double unixTime, bool returnUTC = true)
    {
        // FromUnixTimeMilliseconds throws outside this range, so the clamp has to come first.
        var milliseconds = Math.Clamp(
            (long)Math.Round(unixTime, MidpointRounding.AwayFromZero),
            DateTimeOffset.MinValue.ToUnixTimeMilliseconds(),
            DateTimeOffset.MaxValue.ToUnixTimeMilliseconds());
        var date = DateTimeOffset.FromUnixTimeMilliseconds(milliseconds).UtcDateTime;
        return returnUTC ? date : Clock.ToLocal(date);
    }

    /// <summary>0 at the start and 1 at the end; not clamped.</summary>
    public static double normalizedProgressByTime(DateTime start, DateTime end, DateTime current) =>
        (current - start).TotalSeconds / (end - start).TotalSeconds;

    /// <summary>A countdown: "3 Days" or "2:05:09:03", "5:07:30", "07:30", and "00:09" or "9".</summary>
    public static string convertTimerString(DateTime futureTime, bool showDaysOnly, bool useUTC, bool showEmptyMinutes)
    {
        var span = TimeUntil(futureTime, useUTC ? Clock.UtcNow : Clock.Now);
        // The first arm that fits wins, so the largest unit above zero sets the form. With
        // showDaysOnly, a span under one day still falls through to the clock forms: 23 hours
        // gives "23:00:00".
        return span switch
        {
            { Days: > 0 } when showDaysOnly => $"{span.Days} {pluralize("Day", span.Days, false)}",
            { Days: > 0 } => $"{span.Days}:{span.Hours:00}:{span.Minutes:00}:{span.Seconds:00}",
            { Hours: > 0 } => $"{span.Hours}:{span.Minutes:00}:{span.Seconds:00}",
            { Minutes: 0 } when !showEmptyMinutes => $"{span.Seconds}",
            _ => $"{span.Minutes:00}:{span.Seconds:00}",
        };
    }

    public static string convertSmallDayString(DateTime futureTime)
    {
        // Measured against UTC only. Parts are cut, not rounded: 47 hours 59 minutes gives "1d
        // 23h".
        var span = TimeUntil(futureTime, Clock.UtcNow);
        return $"{span.Days}d {span.Hours}h";
    }

    public static string convertMinutesString(int minutes)
    {
        if (minutes < MinutesPerHour)
            return $"{minutes} min";
        // 125 splits into 2 and 5 and gives "2 hrs and 5 min"; 60 gives "1 hr".
        var (hours, rest) = Math.DivRem(minutes, MinutesPerHour);
        var wholeHours = $"{hours} {pluralize("hr", hours, false)}";
        return rest == 0 ? wholeHours : $"{wholeHours} and {rest} min";
    }

    /// <summary>A message's date in American English: "Today 3:45 PM", "Monday 3:45 PM", "Monday, June 15 3:45 PM".</summary>
    public static string convertDateString(DateTime dateTime)
    {
        // Both sides are midnights, so calendar days count, not hours: 23:59 last night is already
        // "Yesterday". A future date gives a negative number and reads "Today". From seven days
        // back the weekday name would be ambiguous, hence the full date.
        var day = (Clock.Today - dateTime.Date).TotalDays switch
        {
            < 1 => "Today",
            < 2 => "Yesterday",
            < DaysPerWeek => $"{dateTime:dddd}",
            _ => $"{dateTime:dddd, MMMM d}",
        };
        return $"{day} {dateTime:h:mm tt}";
    }

    static TimeSpan TimeUntil(DateTime futureTime, DateTime now) => futureTime < now ? TimeSpan.Zero : futureTime - now;
}
