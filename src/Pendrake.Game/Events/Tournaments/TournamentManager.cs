// PLACEHOLDER (tournaments owner replaces this file): the agreed surface of the tournament manager.
namespace Pendrake.Game.Events.Tournaments;

/// <summary>Holds one tournament per bet range, loads their saved state and refreshes their rankings.</summary>
public sealed partial class TournamentManager : Singleton<TournamentManager>
{
    readonly SignalSource<Action<Tournament?>> tournamentsRefreshedEvent = new();
    readonly SignalSource localPointsAddedEvent = new();

    public Signal<Action<Tournament?>> TournamentsRefreshedEvent => tournamentsRefreshedEvent.Signal;
    public Signal<Action> LocalPointsAddedEvent => localPointsAddedEvent.Signal;

    public List<Tournament> tournaments { get; } = [];

    /// <summary>Each maps the time of a tournament, from 0 to 1, to the share of its final score that a bot shows.</summary>
    public List<Curve> playerCurves { get; } = [];

    public bool pendingAction { get; set; }

    /// <summary>The manager with its template: the tournaments and the curves.</summary>
    public static TournamentManager Build() => new();

    public void refreshTournaments(Tournament? skipTournament) { }
    public void addLocalPointsToTournament(Tournament tournament, ulong points) { }
}
