namespace Pendrake.Game.Core.Player;

public sealed partial class UserInfo
{
    /// <summary>Holds 1 while the request to rate the app is snoozed.</summary>
    public const string AppRateSnoozedKey = "AppRateSnoozed";

    const string SnoozeCountKey = "FreeCoinsSnoozedAmount";
    const string SnoozeEndDayKey = "FreeCoinsSnoozeEndDay";
    const int MostSnoozes = 3;
    const int MostRateCloses = 3;

    public bool watchToEarnReady => Clock.UtcNow >= collections.nextWatchToEarnDateTime;
    public bool rateMachineReady => Clock.UtcNow >= collections.nextRateMachineDateTime;

    /// <summary>A running number, so that a snooze can last across the turn of the year.</summary>
    static int UtcDay => DateOnly.FromDateTime(Clock.UtcNow).DayNumber;

    public void SetFreeCoinsSnooze()
    {
        var count = Prefs.GetInt(SnoozeCountKey) + 1;
        var days = count switch { 1 => 7, 2 => 14, _ => 0 };
        Prefs.SetInt(SnoozeCountKey, count);
        Prefs.SetInt(SnoozeEndDayKey, UtcDay + days);
    }

    public bool GetFreeCoinsDismissed() =>
        Prefs.GetInt(SnoozeCountKey) is > 0 and <= MostSnoozes && UtcDay < Prefs.GetInt(SnoozeEndDayKey);

    public bool GetShouldShowAppRate() =>
        collections.lastRatedVersion < version && collections.rateCloses < MostRateCloses && Prefs.GetInt(AppRateSnoozedKey) != 1;
}
