namespace Pendrake.Testing.Soak;

sealed partial class Ledger
{
    /// <summary>The tournaments whose prize has been owed, by save key and start: each is owed once.</summary>
    readonly HashSet<(string Key, double Start)> tournamentPrizesOwed = [];

    /// <summary>The prize owed when the reward popup last opened, to whom and for which tournaments, until it is paid.</summary>
    (Due Due, UserInfo Player, (string, double)[] Tournaments)? tournamentPrize;

    bool tournamentRewardOnShow;

    /// <summary>
    /// A prize falls due when the tournament reward popup opens: for each tournament whose play is over, whose player this
    /// ledger's own reading of the board puts in the first three places, and which has not been owed before, the share of its
    /// pool that the table gives that place. A board with ties gives every place that the tie allows. A popup while a
    /// tournament still runs is owed nothing. A prize that its session ends before paying may fall due again.
    /// </summary>
    partial void NoteTournaments(UserInfo current)
    {
        if (tournamentPrize is var (due, owedTo, owed) && !dues.Contains(due))
        {
            if (current != owedTo)
                tournamentPrizesOwed.ExceptWith(owed);
            tournamentPrize = null;
        }

        var onShow = PopupManager.existing?.getOpenPopup<Popup>(PopupId.TOURNAMENT_REWARD) is not null;
        if (onShow && !tournamentRewardOnShow)
            OweTournamentPrize(current);
        else if (!onShow && tournamentRewardOnShow && tournamentPrize is var (unpaid, _, left) && dues.Remove(unpaid))
        {
            tournamentPrizesOwed.ExceptWith(left);
            tournamentPrize = null;
            report.Reach("tournaments", "prizes closed unpaid");
        }
        tournamentRewardOnShow = onShow;
    }

    void OweTournamentPrize(UserInfo current)
    {
        if (TournamentManager.existing is not { } manager)
            return;
        var amounts = new List<long>();
        var owed = new List<(string, double)>();
        foreach (var tournament in manager.tournaments)
        {
            var record = tournament.context;
            var key = (tournament.playerPrefKey, record.startUTC);
            if (Clock.UtcNow < Utils.FromUnixTimeMilliseconds(record.endUTC) || tournamentPrizesOwed.Contains(key))
                continue;
            if (record.players.Find(player => player.isLocalUser) is not { } you)
                continue;
            var scores = record.players.Where(player => player != you).Select(bot => FinalScore(manager, bot)).ToList();
            var (above, tied) = (scores.Count(score => score > you.points), scores.Count(score => score == you.points));
            var prizes = Enumerable.Range(above, tied + 1).Where(place => place < tournament.topRankRewardPercentages.Count)
                .Select(place => (long)(tournament.topRankRewardPercentages[place] * (float)record.prizePool)).ToList();
            if (prizes.Count == 0)
                continue;
            amounts.AddRange(prizes);
            owed.Add(key);
        }
        if (amounts.Count == 0)
        {
            report.Trace("    tournaments: a reward popup opened with no prize due");
            return;
        }
        tournamentPrizesOwed.UnionWith(owed);
        var due = new Due("tournament prize", [.. amounts]) { Term = Term.Optional };
        dues.Add(due);
        tournamentPrize = (due, current, [.. owed]);
        report.Reach("tournaments", "prizes owed");
    }

    /// <summary>A bot's score at the end: its curve's last value of its final score, in whole bets.</summary>
    static ulong FinalScore(TournamentManager manager, TournamentPlayer bot)
    {
        if (bot.baseBet == 0 || bot.curveIndex < 0 || bot.curveIndex >= manager.playerCurves.Count)
            return 0;
        var score = (ulong)(manager.playerCurves[bot.curveIndex].Evaluate(1) * (float)bot.points);
        return score / bot.baseBet * bot.baseBet;
    }
}
