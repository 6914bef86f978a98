namespace Pendrake.Game.Features.Jackpots;

public sealed partial class ProgressiveJackpotContext
{
    /// <summary>Just over a thousandth once widened. Devices agree on a cycle's phase by sharing that error.</summary>
    public const float MILLISECONDS_TO_SECONDS = 0.001f;

    /// <summary>The position that the last check for a winner saw.</summary>
    public float lastCheckedNormalizedProgress { get; set; }

    /// <summary>The seconds into a regular pool's cycle.</summary>
    public long currentModSeconds =>
        resetDelaySeconds > 0
            ? (long)(Utils.ConvertToUnixTimestamp(Clock.UtcNow) * MILLISECONDS_TO_SECONDS) % resetDelaySeconds
            : 0;

    public float normalizedProgress => Progress(secondsAgo: 0);

    /// <summary>Slightly negative right after a wrap.</summary>
    public float previousNormalizedProgress => Progress(secondsAgo: 1);

    public ulong currentJackpotAmount => AmountAt(normalizedProgress);
    public ulong previousJackpotAmount => AmountAt(previousNormalizedProgress);

    public ulong currentJackpotPoolStep => scalesWithBet ? scaledJackpotPoolStep : jackpotPoolStep;
    public ulong jackpotPoolStep => Step(betRatio: 1);
    public ulong scaledJackpotPoolStep => Step(BetRatio(() => QualifyingBetIn(ProgressiveEventBetLevels)));

    public List<ulong> ProgressiveEventBetLevels => field ??= ProgressiveJackpotManager.instance.getProgressiveBetLevels();

    /// <summary>The open machine's lowest bet that qualifies, even if the player cannot place it yet.</summary>
    public ulong qualifyingBet => QualifyingBetIn(SlotGame.instance.UncutBets);

    /// <summary>The span over which an event's pool rises; null unless a jackpot event with both its times is running.</summary>
    Condition? EventWindow =>
        type is JackpotType.EVENT or JackpotType.GRAND
        && ProgressiveJackpotManager.existing?.currentEventContext?.activeCondition is { StartUtc: > 0 } window
        && window.EndUtc > window.StartUtc
            ? window
            : null;

    double CycleSeconds =>
        type == JackpotType.REGULAR ? resetDelaySeconds
        : EventWindow is { } window ? (window.endDateTime - window.startDateTime).TotalSeconds
        : 0;

    public float normalizedProgressByModSeconds(long modSeconds) =>
        resetDelaySeconds > 0 ? (float)modSeconds / resetDelaySeconds : 0;

    public ulong jackpotByNormalizedProgress(float progress) => Pool(progress, betRatio: 1);

    /// <summary>The pool times the whole number of qualifying bets in the bet, hence 0 for a smaller bet.</summary>
    public ulong scaledJackpotByNormalizedProgress(float progress) => Pool(progress, BetRatio(() => qualifyingBet));

    /// <summary>With no machine open there is no bet, and the pool shows unscaled.</summary>
    static ulong BetRatio(Func<ulong> qualifyingBet) =>
        MainGame.existing?.state != GameState.IN_GAME ? 1
        : qualifyingBet() is > 0 and var unit ? SlotGame.instance.CurrentBet / unit
        : 0;

    ulong QualifyingBetIn(IReadOnlyList<ulong> ladder) => ladder.ElementAtOrDefault(Math.Min(minBetIndex, ladder.Count - 1));

    float Progress(int secondsAgo) =>
        type == JackpotType.REGULAR ? normalizedProgressByModSeconds(currentModSeconds - secondsAgo)
        : EventWindow is { } window
            ? (float)Utils.normalizedProgressByTime(
                window.startDateTime, window.endDateTime, Clock.UtcNow.AddSeconds(-secondsAgo))
        : 0;

    ulong AmountAt(float progress) =>
        scalesWithBet ? scaledJackpotByNormalizedProgress(progress) : jackpotByNormalizedProgress(progress);

    ulong Pool(double progress, double betRatio)
    {
        var (min, max) = (betRatio * minJackpotCap, betRatio * maxJackpotCap);
        return (ulong)(min + (max - min) * progress);
    }

    ulong Step(double betRatio) => CycleSeconds is > 0 and var seconds ? (ulong)(betRatio * maxJackpotCap / seconds) : 0;
}
