namespace Pendrake.Game.Events.Tournaments;

/// <summary>The stored state of one tournament: its times, its entrants, its pool and whether the player's prize is paid.</summary>
public sealed class TournamentSaveContext
{
    [field: Stored("_startUTC")] public double startUTC { get; set; }
    [field: Stored("_endUTC")] public double endUTC { get; set; }
    [field: Stored("_endCountdownUTC")] public double endCountDownUTC { get; set; }

    /// <summary>Sorted by shown score once the tournament runs.</summary>
    [field: Stored("_players")] public List<TournamentPlayer> players { get; private set; } = new(Tournament.TOTAL_PLAYERS);

    [field: Stored("_prizePool")] public ulong prizePool { get; set; }
    [field: Stored("_collectedReward")] public bool collectedReward { get; set; }
}
