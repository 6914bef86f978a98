/*
 * Works out the hourly and daily bonuses and pays the hourly one. Base amounts come from the
 * download context, with a fallback when it gives 0; the VIP tier then raises the hourly amount,
 * and the login streak multiplies the daily one. The daily values are computed here but not paid.
 */
namespace Pendrake.Game.Core.Player;

public sealed partial class UserInfo
{
    const int HourlyBonusMinutes = 60;
    const ulong FallbackBonus = 500;
    const int LegacyStreakCycle = 30;
    const int LegacyStreakWeek = 7;

    /// <summary>
    /// Indexed by streak day, so day 2 gives 2.5; index 0 pays nothing.
    /// </summary>
    static readonly float[] StreakMultipliers = [0, 1, 2.5f, 4, 5, 10];

    public int collectWaitMinutes => HourlyBonusMinutes;
    public DateTime nextCollectDateTime => Utils.FromUnixTimeMilliseconds(nextCollect);
    public bool collectReady => nextCollectDateTime <= Clock.UtcNow;
    public TimeSpan nextCollectTimeSpan => collectReady ? TimeSpan.Zero : nextCollectDateTime - Clock.UtcNow;

    /// <summary>The hourly bonus in coins, with the VIP tier's share.</summary>
    public ulong BaseHourlyBonusValue
    {
        get
        {
            var coinValue = OrFallback(DownloadManager.instance.downloadContext.baseHourlyBonusValue);
            // The percent is used as a fraction: 0.5 on 500 coins adds 250 and gives 750. A
            // negative share is raised to 0 before the cast, since ulong has no negative values.
            return coinValue + (ulong)Math.Max((int)(CurrentVIPTierContext.HourlyBonusPercent * coinValue), 0);
        }
    }

    public bool dailyBonusAvailable => collections.DaysSinceLastBonus > 0;
    public ulong DailyBonusBaseCoinValue => OrFallback(DownloadManager.instance.downloadContext.baseDailyBonusValue);

    /// <summary>Today's daily bonus in coins, without the VIP tier's share.</summary>
    public ulong DailyBonusStreakCoinValue =>
        (ulong)(MultiplierForDailyStreak(collections.CurrentLoginStreakClamped) * DailyBonusBaseCoinValue);

    /// <summary>
    /// Takes the unclamped streak, because the older rule handles days beyond the table of
    /// multipliers.
    /// </summary>
    public ulong DailyBonusStreakCoinValueLegacy =>
        (ulong)MultiplierForDailyStreakLegacy(collections.CurrentLoginStreak) * DailyBonusBaseCoinValue;

    /// <summary>
    /// The day must lie from 0 to 5, or the array access throws; DailyBonusStreakCoinValue passes
    /// the clamped streak.
    /// </summary>
    public float MultiplierForDailyStreak(int streakDay) => StreakMultipliers[streakDay];

    /// <summary>The older rule: the day's number in the first week, then 6 but for the milestones of a 30-day cycle.</summary>
    public int MultiplierForDailyStreakLegacy(int days) => days < LegacyStreakWeek ? days : (days % LegacyStreakCycle) switch
    {
        0 => LegacyStreakCycle,
        var day and (7 or 14 or 21) => day,
        _ => LegacyStreakWeek - 1,
    };

    /// <summary>Pays the hourly bonus if it is ready.</summary>
    public void collectBonus()
    {
        if (!collectReady)
            return;
        var bonus = BaseHourlyBonusValue;
        Prefs.Together(() =>
        {
            Coins += bonus;
            // The wait runs from the moment of collecting, not from when the bonus fell due, so
            // late hours do not add up.
            NextCollect = Utils.ConvertToUnixTimestamp(Clock.UtcNow.AddMinutes(HourlyBonusMinutes));
            Collects++;
            save(force: true);
        });

        // Raised after the change, so listeners see the new balance and the new waiting time.
        hourlyBonusCollectedEvent.Raise();
        ReportBonus("hourly_bonus", bonus);
        EventLogger.existing?.logHourlyBonusCollect(bonus);
    }

    static ulong OrFallback(ulong configured) => configured == 0 ? FallbackBonus : configured;

    internal static void ReportBonus(string source, ulong amount) =>
        AnalyticsManager.existing?.LogEvent("collect_bonus", new() { ["source"] = source, ["amount"] = $"{amount}" });
}
