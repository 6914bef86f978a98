using System.Diagnostics.CodeAnalysis;

namespace Pendrake.Game.Core.Player;

public sealed partial class Collections
{
    public const int LongestStreak = 5;

    const int AgreementMonths = 6;

    public DateTime nextWatchToEarnDateTime => Utils.FromUnixTimeMilliseconds(nextWatchToEarnUTC);
    public DateTime nextRateMachineDateTime => Utils.FromUnixTimeMilliseconds(nextRateMachineUTC);
    public DateTime lastUpdatePromptDateTime => Utils.FromUnixTimeMilliseconds(lastUpdatePrompt);

    /// <summary>The local day of the last daily bonus; the start of 1970 when there was none.</summary>
    [NotNull]
    public DateTime? LastBonusLoginDate
    {
        get => LocalDate(lastBonusLoginDate);
        set => SetDay(ref lastBonusLoginDate, value);
    }

    /// <summary>The local day on which the terms were last accepted; null when they never were.</summary>
    public DateTime? LastAgreementAcceptedDate
    {
        get => _lastAgreementAcceptedDate == 0 ? null : LocalDate(_lastAgreementAcceptedDate);
        set => SetDay(ref _lastAgreementAcceptedDate, value);
    }

    public DateTime NextAgreementDate => LocalDate(_lastAgreementAcceptedDate).AddMonths(AgreementMonths);

    /// <summary>The streak that a collection today would make.</summary>
    public int CurrentLoginStreak => DaysSinceLastBonus switch
    {
        1 => DailyLoginStreak + 1,
        > 1 => 1,
        _ => DailyLoginStreak,
    };

    public int CurrentLoginStreakClamped => Math.Clamp(CurrentLoginStreak, 1, LongestStreak);

    internal int DaysSinceLastBonus => (Clock.Today - LocalDate(lastBonusLoginDate).Date).Days;

    static DateTime LocalDate(double stamp) => Utils.FromUnixTimeMilliseconds(stamp, returnUTC: false);

    static void SetDay(ref double stamp, DateTime? date)
    {
        stamp = date is { } day ? Utils.ConvertToUnixTimestamp(day.Date) : 0;
        UserInfo.existing?.notifyUpdate(UserInfoData.COLLECTIONS);
    }
}
