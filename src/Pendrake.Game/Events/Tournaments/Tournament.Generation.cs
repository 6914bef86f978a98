namespace Pendrake.Game.Events.Tournaments;

public sealed partial class Tournament
{
    /// <summary>Each entrant's band of final scores, as shares of <see cref="botPointsMax"/>, by place in the entrant list.</summary>
    static readonly (int Last, float Low, float High)[] ScoreBands =
    [
        (0, TOP_POINTS_MIN_PERCENTAGE, FIRST_PLACE_POINTS_MAX_PERCENTAGE),
        (1, TOP_POINTS_MIN_PERCENTAGE, SECOND_PLACE_POINTS_MAX_PERCENTAGE),
        (2, TOP_POINTS_MIN_PERCENTAGE, THIRD_PLACE_POINTS_MAX_PERCENTAGE),
        (24, 0.1f, 0.25f),
        (74, 0.0f, 0.1f),
        (98, 0.25f, 0.8f),
    ];

    const int WinnerCount = 3;
    const float BadgeDrawDivisor = 100;

    /// <summary>
    /// Starts a new tournament on the machine's bets in range: new bots with their final scores, the player last with no score,
    /// the times from now and a new pool. Nothing changes when no bet of the machine is in range. It is saved at the next refresh.
    /// </summary>
    public void generateTournament()
    {
        var bets = (SlotGame.existing?.CurrentBets ?? []).Where(bet => bet >= minBet && bet <= maxBet).ToList();
        if (bets.Count == 0)
            return;

        var curveCount = TournamentManager.instance.playerCurves.Count;
        var players = context.players;
        for (var i = 0; i < players.Count; i++)
        {
            var player = players[i];
            player.reset();
            player.baseBet = bets[Rng.Range(0, bets.Count)];
            // The badge follows from the face, so a bot keeps its badge wherever it appears.
            var draw = player.botIndex % 100 / BadgeDrawDivisor;
            if (i == LOCAL_PLAYER_INDEX)
            {
                player.isLocalUser = true;
                player.vipTier = UserInfo.instance.VipTier;
                localUser = player;
                continue;
            }

            var (_, low, high) = Array.Find(ScoreBands, band => i <= band.Last);
            player.points = (ulong)(int)MathF.Floor(Rng.Range(low, high) * (float)botPointsMax);
            player.vipTier = (VipManager.VIPTier)getWeightedIndex(draw, i < WinnerCount ? vipWinnerWeights : vipWeights);
            player.curveIndex = i < WinnerCount ? i : Rng.Range(0, curveCount);
        }

        var now = Clock.UtcNow;
        var end = now.AddMinutes(durationMinutes);
        context.startUTC = Utils.ConvertToUnixTimestamp(now);
        context.endUTC = Utils.ConvertToUnixTimestamp(end);
        context.endCountDownUTC = Utils.ConvertToUnixTimestamp(end.AddSeconds(cooldownSeconds + endingTimerSeconds));

        var buffer = (int)(prizePoolBufferPercentage * (float)basePrizePool);
        context.prizePool = basePrizePool + (ulong)Rng.Range(0, buffer + 1);
        context.collectedReward = false;
    }

    /// <summary>The first index whose running sum of weights reaches the value; 0 when none does.</summary>
    public static int getWeightedIndex(float value, IReadOnlyList<float> weights)
    {
        var sum = 0f;
        for (var i = 0; i < weights.Count; i++)
        {
            sum += weights[i];
            if (value <= sum)
                return i;
        }
        return 0;
    }
}
