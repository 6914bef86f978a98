using Pendrake.Platform.Tweening;

namespace Pendrake.Game.Events.Tournaments;

/// <summary>Holds one tournament per bet range, loads their saved state and refreshes their rankings.</summary>
public sealed partial class TournamentManager : Singleton<TournamentManager>
{
    const string TablePath = "data/tournaments.json";

    readonly SignalSource<Action<Tournament?>> tournamentsRefreshedEvent = new();
    readonly SignalSource localPointsAddedEvent = new();

    TournamentManager(List<Tournament> tournaments, List<Curve> playerCurves)
    {
        this.tournaments = tournaments;
        this.playerCurves = playerCurves;
    }

    /// <summary>Raised after a refresh with the tournament that was left out, if any.</summary>
    public Signal<Action<Tournament?>> TournamentsRefreshedEvent => tournamentsRefreshedEvent.Signal;

    public Signal<Action> LocalPointsAddedEvent => localPointsAddedEvent.Signal;

    /// <summary>One for each bet range, in the table's order; the first whose range holds a bet is that bet's.</summary>
    public List<Tournament> tournaments { get; }

    /// <summary>Each maps the time of a tournament, from 0 to 1, to the share of its final score that a bot shows.</summary>
    public List<Curve> playerCurves { get; }

    /// <summary>A prize waits for the spin to end; the spin button stops auto-spin meanwhile.</summary>
    public bool pendingAction { get; set; }

    /// <summary>The manager with its table: the tournaments and the curves.</summary>
    public static TournamentManager Build()
    {
        var table = Json.Read<TournamentTable>(Resources.Text(TablePath));
        return new([.. table.tournaments], [.. table.playerCurves.Select(keys => new Curve(keys.Select(key => (key[0], key[1]))))]);
    }

    protected override void OnCreated()
    {
        foreach (var tournament in tournaments)
            tournament.load();
    }

    public void refreshTournaments(Tournament? skipTournament)
    {
        foreach (var tournament in tournaments)
        {
            if (tournament != skipTournament)
                tournament.refresh();
        }
        tournamentsRefreshedEvent.Listeners?.Invoke(skipTournament);
    }

    public void addLocalPointsToTournament(Tournament tournament, ulong points)
    {
        tournament.addLocalPoints(points);
        refreshTournaments(null);
        localPointsAddedEvent.Raise();
    }

    /// <summary>The tournaments' table as it is written.</summary>
    sealed class TournamentTable
    {
        [field: Stored("_tournaments")] public List<Tournament> tournaments { get; private set; } = [];

        /// <summary>Each curve is its keys, each key a time and a value.</summary>
        [field: Stored("_playerCurves")] public List<List<float[]>> playerCurves { get; private set; } = [];
    }
}
