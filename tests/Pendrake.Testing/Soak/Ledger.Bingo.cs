using Pendrake.Game.Events.Bingo;
using Pendrake.Game.Events.RorurIvezud;

namespace Pendrake.Testing.Soak;

sealed partial class Ledger
{
    /// <summary>The record whose rounds played were last seen, and how many it had played then.</summary>
    (RorurIvezudProgressContext Progress, string Run, int Played)? bingoSeen;

    /// <summary>The round last spent, with the card tier that it was dealt on, until it is claimed or the session ends.</summary>
    (string Run, int PlayedBefore, int CardTier)? bingoInPlay;

    /// <summary>Whether a reward screen of the bingo event was paying out when last seen.</summary>
    bool bingoClaiming;

    /// <summary>The rounds of each run of the bingo event that have been owed: each is owed once.</summary>
    readonly HashSet<(string Run, int PlayedBefore)> bingoRoundsOwed = [];

    /// <summary>
    /// A round is spent when the record's count of rounds played rises, and is dealt on the card tier that the record holds at
    /// that moment. It is claimed when a reward screen starts paying out; then it is owed, once, what this ledger's own
    /// reading of its scripted cards and balls gives by the reward table of the run's starting VIP tier. A round whose session
    /// ends, or whose hub is left, before its claim is forfeit.
    /// </summary>
    void NoteBingo(UserInfo current)
    {
        var progress = current.Collections.eventProgress.getProgress<RorurIvezudProgressContext>(EventType.RorurIvezud);
        if (progress is null)
            return;
        if (bingoSeen is not var (seen, run, played) || seen != progress || run != progress.md5)
        {
            if (bingoInPlay is not null)
                report.Reach("bingo", "rounds forfeited");
            (bingoSeen, bingoInPlay, bingoClaiming) = ((progress, progress.md5, progress.bingoRoundsPlayed), null, false);
        }
        else if (progress.bingoRoundsPlayed != played)
        {
            if (bingoInPlay is not null)
                report.Reach("bingo", "rounds left before their claim");
            bingoInPlay = progress.bingoRoundsPlayed == played + 1 ? (run, played, progress.currentBingoTier) : null;
            if (bingoInPlay is null)
                report.Trace($"    bingo: the rounds played went from {played} to {progress.bingoRoundsPlayed}");
            bingoSeen = (progress, run, progress.bingoRoundsPlayed);
            report.Reach("bingo", "rounds dealt");
        }

        var claiming = game.All<RorurIvezudRewardManager>().Any(manager => manager.isClaimingRewards);
        if (claiming && !bingoClaiming)
            OweBingo(progress);
        bingoClaiming = claiming;
    }

    void OweBingo(RorurIvezudProgressContext progress)
    {
        if (bingoInPlay is not var (run, playedBefore, cardTier) || run != progress.md5)
        {
            report.Trace("    bingo: a round was claimed that was not seen dealt");
            return;
        }
        bingoInPlay = null;
        if (!bingoRoundsOwed.Add((run, playedBefore)))
        {
            report.Trace($"    bingo: round {playedBefore + 1} was claimed again");
            return;
        }
        // The tables are those of the run that the round belongs to.
        var running = EventManager.existing?.events.Find(entry => entry.Type == EventType.RorurIvezud
            && entry.getPayload<RorurIvezudPayloadContext>()?.md5 == run);
        if (running?.getPayload<RorurIvezudPayloadContext>() is not { } payload || payload.roundIndex(playedBefore) is not { } index)
            return;
        var rewards = payload.patternRewards(progress.startingVipTier) ?? new PatternRewards().patternRewards;
        report.Reach("bingo", "rounds claimed");
        Owe("bingo round", BingoCoins(payload.bingoRounds[index], cardTier, rewards));
    }

    /// <summary>
    /// The coins of a scripted round on the cards of the tier: each complete line and each card's first pattern in table order
    /// pay the table's amount for their level, and a round that wins neither pays the consolation.
    /// </summary>
    static long BingoCoins(BingoRounds round, int cardTier, IReadOnlyList<ulong> rewards)
    {
        var called = round.ballsToCall.Take(RorurIvezudPayloadContext.BallsPerRound).ToHashSet();
        var (lines, patterns) = (0L, new long[6]);
        foreach (var card in round.bingoCards.Take(cardTier + 1).Select(card => card.bingoCardNumbers))
        {
            bool Daubed(int square) => square == BingoBoard.CenterSquare || called.Contains(card[square]);
            lines += BingoBoard.Lines.Count(line => line.Squares.All(Daubed));
            var (pattern, _) = BingoBoard.Patterns.FirstOrDefault(pattern => pattern.Squares.All(Daubed));
            patterns[BingoBoard.rewardLevel(pattern)]++;
        }
        if (lines == 0 && patterns[2..].All(count => count == 0))
            return (long)rewards[0];
        return (lines + patterns[2]) * (long)rewards[1] + patterns[3] * (long)rewards[2] + patterns[4] * (long)rewards[3]
            + patterns[5] * (long)rewards[4];
    }
}
