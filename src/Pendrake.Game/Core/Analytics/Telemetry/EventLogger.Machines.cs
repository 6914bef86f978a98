/*
 * Turns events in machines and finished slot insight sessions into telemetry records. Each method
 * here builds an anonymous object and passes it with one tag to log, which adds the player
 * snapshot, queues the record and may send a batch. As these tags differ from the spin tag, log
 * first closes an open spin batch, so the spins stand before the event in the queue. Property
 * names become the JSON keys, so renaming a parameter can change the record.
 */
namespace Pendrake.Game.Core.Analytics.Telemetry;

public sealed partial class EventLogger
{
    public void logMachineOpen(string machine) => log("machine_open", new { description = $"User opened {machine}", machine });

    public void logMachineDownload(string machine, bool downloadFinished, string errorReason) =>
        log("machine_download", new { description = $"User downloaded {machine}", machine, downloadFinished, errorReason });

    /// <summary>
    /// The description carries the flag as text, "True" or "False", while favorited itself is
    /// written as a JSON boolean.
    /// </summary>
    public void logFavoritedMachine(string machine, bool favorited) => log("machine_favorite", new
    {
        description = $"User changed favorite status to {favorited} on {machine}",
        machine,
        favorited,
    });

    public void logMachineReview(string machine, int stars, long reward) => log("machine_review", new
    {
        description = $"User reviewed {machine} {stars} stars",
        machine,
        currencies = Balance,
        deltas = coins(reward),
        reward,
        stars,
    });

    public void logProgressiveJackpotWin(string machine, ulong winnings) => log("progressive_jackpot_win", new
    {
        description = $"User won {winnings} coins from winning progressive jackpot in {machine}",
        currencies = Balance,
        deltas = coins(winnings),
        winnings,
        machine,
    });

    public void logBonusGameWin(string machine, ulong winnings, string game_type) => log("bonus_game_win", new
    {
        description = $"User won {winnings} playing {game_type} bonus game in {machine}",
        machine,
        currencies = Balance,
        deltas = coins(winnings),
        winnings,
        game_type,
    });

    /// <summary>
    /// The triggers go through ToString because the serializer would write a bare enum as its
    /// number, App_Quit as 7. The values are copied out and serialized before log returns, so the
    /// caller may replace its session data afterwards.
    /// </summary>
    public void logSlotInsight(SlotInsightData slotCompleteData) => log("slot_insight", new
    {
        description = "User completed a slot insight session",
        sessionStartTrigger = slotCompleteData.insightStartTrigger.ToString(),
        slotCompleteData.machine,
        slotCompleteData.coinsRemaining,
        slotCompleteData.coinsWon,
        slotCompleteData.coinsSpent,
        slotCompleteData.tournamentCurrency,
        slotCompleteData.pickBonusCurrency,
        slotCompleteData.levelAtStart,
        slotCompleteData.levelAtEnd,
        slotCompleteData.xpCurrencyEarned,
        slotCompleteData.timeSpent,
        tounamentsWon = slotCompleteData.tournamentsWon,
        slotCompleteData.outOfCreditsCount,
        slotCompleteData.offersViewed,
        pickBonusViewed = slotCompleteData.pickBonusEventsViewed,
        slotCompleteData.machineFeaturesTriggered,
        slotCompleteData.payTableViewed,
        sessionEndTrigger = slotCompleteData.insightEndTrigger.ToString(),
    });
}
