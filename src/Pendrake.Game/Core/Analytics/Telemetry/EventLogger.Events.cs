/*
 * Records results from tournaments, challenges and timed events through the shared log method.
 * Wins in tournaments, timed challenges and pick bonuses carry Balance as currencies and the
 * winnings as deltas. The methods only report: they neither pay out nor check that something
 * happened for the first time, so callers decide when a record is due.
 */
using Pendrake.Game.Events.Challenges;

namespace Pendrake.Game.Core.Analytics.Telemetry;

public sealed partial class EventLogger
{
    public void logTournamentWin(string machine, int place, ulong winnings) => log("tournament_win", new
    {
        description = $"User placed {place} and won {winnings} playing tournament in {machine}",
        machine,
        currencies = Balance,
        deltas = coins(winnings),
        winnings,
        place,
    });

    /// <summary>
    /// The badge level goes in twice, as text within the description and as its own value in
    /// badgeLevel.
    /// </summary>
    public void logTimedChallengeComplete(string challengeName, BadgeLevel badgeLevel, ulong winnings) =>
        log("timed_challenge_complete", new
        {
            description = $"User completed badge level {badgeLevel} for the {challengeName} challenge.",
            challengeName,
            badgeLevel,
            currencies = Balance,
            deltas = coins(winnings),
            winnings,
        });

    /// <summary>
    /// One tag serves every reset period, and period tells them apart: 7 gives "a reset period of 7
    /// day(s)".
    /// </summary>
    public void logChallengeCollectionComplete(int period) => log("challenge_collection_complete", new
    {
        description = $"All challenges for a reset period of {period} day(s) completed!",
        period,
    });

    public void logChallengesFTUEViewed() =>
        log("challenges_ftue_viewed", new { description = "The challenges FTUE has been viewed!" });

    /// <summary>
    /// The payload must not be null: displayName is read while the arguments are built, before log
    /// runs, so tryCatchLog cannot cover a failure there.
    /// </summary>
    public void logAbandonEventMiniGame(EventBasePayloadContext eventPayload) => log(["abandon_event_minigame"], new
    {
        description = $"User abandoned {eventPayload.displayName} mini-game in the middle of it's playing state.",
    }, tryCatchLog: true, addPlayerStats: true);

    /// <summary>
    /// Does not test whether this is the first opening; the caller has to know.
    /// </summary>
    public void logEventFirstOpen(EventBasePayloadContext eventPayload) => log(["event_first_open"], new
    {
        description = $"User opened {eventPayload.displayName} for the first time",
        eventName = eventPayload.displayName,
    }, tryCatchLog: true, addPlayerStats: true);

    /// <summary>
    /// The tag contains "event", unlike the method's name, so search for the tag when tracing these
    /// records.
    /// </summary>
    public void logPickBonusWin(string machine, ulong winnings) => log("pick_bonus_event_win", new
    {
        description = $"User played pick bonus event and won {winnings} coins in {machine}",
        currencies = Balance,
        deltas = coins(winnings),
        winnings,
        machine,
    });

    public void logRVUMilestoneComplete(RazaVivUzoraruAnalytics? analytics)
    {
        // Without analytics there is nothing to describe, so no record is made.
        if (analytics is null)
            return;
        // Properties without a name take it from the members of analytics, so renaming one there
        // changes the record. The two tiers are turned into text here.
        log("razavivuzoraru_milestone_complete", new
        {
            description = $"RVU Milestone {analytics.milestoneCompleted} Reached!, credits: {analytics.reward}. ",
            currencies = coins(analytics.reward),
            deltas = coins(analytics.reward),
            analytics.containersOpenedThisRound,
            analytics.milestoneCompleted,
            analytics.reward,
            vipTierAtStart = $"{analytics.vipTierAtStartOfEvent}",
            vipTierAtCompletion = $"{analytics.vipTierAtCompletion}",
            analytics.finishedEvent,
        });
    }

    /// <summary>
    /// Eight int parameters stand in a row, so swapped arguments still compile; check their order
    /// at each call. The tier of the player appears only in the description, while
    /// roundsPlayedThisPopup appears only as a property.
    /// </summary>
    public void logRIRoundComplete(
        ulong coinsWon, int currentBingoTier, int totalRoundsPlayed, int roundsPlayedThisPopup, int bingosWon,
        int greenChestsWon, int blueChestsWon, int redChestsWon, int purpleChestsWon, VIPTier vipTier) =>
        log("rorurivezud_round_complete", new
        {
            description = $"Rorur Ivezud Round Played at the {vipTier} Tier!, credits: {coinsWon}, "
                + $"currentTier: {currentBingoTier}, totalRoundsPlayed: {totalRoundsPlayed}, bingosWon: {bingosWon}, "
                + $"greenChestsWon: {greenChestsWon}, blueChestsWon: {blueChestsWon}, redChestsWon: {redChestsWon}, "
                + $"purpleChestsWon: {purpleChestsWon}. ",
            currencies = coins(coinsWon),
            deltas = coins(coinsWon),
            currentBingoTier,
            totalRoundsPlayed,
            roundsPlayedThisPopup,
            bingosWon,
            greenChestsWon,
            blueChestsWon,
            redChestsWon,
            purpleChestsWon,
        });
}
