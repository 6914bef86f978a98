using System.Text;
using Pendrake.Game.Events.Tournaments;
using Pendrake.Platform.Storage;

namespace Pendrake.Benchmarks.Saves;

/// <summary>A tournament's record of a hundred entrants, which the game saves at every win while the tournament runs.</summary>
static class TournamentSave
{
    const int BotCount = Tournament.TOTAL_PLAYERS - 1;

    /// <summary>A running tournament of the largest range, whose scores and bets have the most digits.</summary>
    public static Tournament Running()
    {
        var tournament = Json.Read<Tournament>("""{"_minBet": 40000, "_maxBet": 999999999, "_botPointsMax": 40000000}""");
        var random = new Random(1);
        var players = new StringBuilder();
        for (var i = 0; i < BotCount; i++)
        {
            var (points, curve, bet) = (random.Next(1_000_000, 44_000_000), random.Next(5), random.Next(1, 6) * 40000);
            var (face, tier) = (random.Next(-2, 401), random.Next(6));
            players.Append($$"""{"_points":{{points}},"_curveIndex":{{curve}},"_baseBet":{{bet}},"_isLocalUser":false,""");
            players.Append($"\"_botIndex\":{face},\"_vipTier\":{tier}}},");
        }
        players.Append("""{"_points":0,"_curveIndex":0,"_baseBet":40000,"_isLocalUser":true,"_botIndex":-3,"_vipTier":2}""");
        Prefs.SetString(tournament.playerPrefKey, $$"""
            {"_startUTC":1798560000000,"_endUTC":1798560300000,"_endCountdownUTC":1798560320000,"_players":[{{players}}],
             "_prizePool":26000000,"_collectedReward":false}
            """);
        tournament.load();
        return tournament;
    }
}
