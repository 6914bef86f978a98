// PLACEHOLDER (tournaments owner replaces this file): the agreed surface of one tournament.
using Pendrake.Platform.Effects;

namespace Pendrake.Game.Events.Tournaments;

/// <summary>One bet range's tournament: its tuning, its stored state, and the rules of its scores, ranks and prizes.</summary>
public sealed class Tournament
{
    static readonly WorldLocal<SignalSource<Action<ulong>>> Won = new(() => new());

    /// <summary>Raised once when a prize has been credited.</summary>
    public static Signal<Action<ulong>> TournamentWinEvent => Won.Value.Signal;

    public Material? frameMaterial { get; init; }
    public ulong minBet { get; init; }
    public ulong maxBet { get; init; }
    public string betFormatString { get; init; } = "";
    public int durationMinutes { get; init; } = 5;
    public int cooldownSeconds { get; init; } = 10;
    public int endingTimerSeconds { get; init; } = 10;
    public TournamentSaveContext context { get; } = new();
    public TournamentPlayer? localUser { get; private set; }
    public string playerPrefKey => "tourney_" + maxBet;

    public DateTime startDateTime => default;
    public DateTime endDateTime => default;
    public DateTime endCountdownDateTime => default;
    public DateTime endCooldownDateTime => default;
    public float normalizedTimeProgress => 0;
    public double timeRemaining => 0;
    public long currentPrizePool => 0;
    public bool shouldReset => true;
    public bool tournamentFinished => false;
    public bool countdownFinished => false;
    public bool hasPendingReward => false;

    public void generateTournament() { }
    public void init() { }
    public void refresh() { }
    public bool topThreeChanged() => false;
    public void addLocalPoints(ulong points) { }
    public ulong getRewardByRankIndex(int rankIndex) => 0;
    public ulong getBestChanceAtFirstPlace() => 0;
    public void collectReward(Action? onComplete) { }

    /// <summary>The player's place, from 0; -1 when the player has no entry.</summary>
    public int localUserRankIndex => -1;
}
