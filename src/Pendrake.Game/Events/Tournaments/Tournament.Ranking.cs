namespace Pendrake.Game.Events.Tournaments;

public sealed partial class Tournament
{
    readonly List<TournamentPlayer> _topThreePlayers = new(WinnerCount);
    bool _initialized;

    /// <summary>Until the panel first runs the tournament, ranking, refresh and the top-three check do nothing.</summary>
    public void init() => _initialized = true;

    public void refresh()
    {
        if (!_initialized)
            return;
        sortPlayers();
        save();
    }

    /// <summary>Whether the first three entrants, in order, are others than before the sort.</summary>
    public bool topThreeChanged()
    {
        if (!_initialized)
            return false;
        TournamentPlayer[] before = [.. _topThreePlayers];
        sortPlayers();
        save();
        return !before.SequenceEqual(_topThreePlayers);
    }

    public void addLocalPoints(ulong points)
    {
        if (localUser is null)
            return;
        localUser.points += points;
        sortPlayers();
        save();
    }

    /// <summary>Highest shown score first; equal scores keep their order, so the player stays behind bots it has only tied.</summary>
    void sortPlayers(bool evenIfNotRunning = false)
    {
        if (!_initialized && !evenIfNotRunning)
            return;
        var time = normalizedTimeProgress;
        var players = context.players;
        var scores = new ulong[players.Count];
        for (var i = 0; i < scores.Length; i++)
            scores[i] = players[i].getPointsByNormalizedTime(time);
        var order = Enumerable.Range(0, players.Count).OrderByDescending(i => scores[i]).Select(i => players[i]).ToList();
        players.Clear();
        players.AddRange(order);

        _topThreePlayers.Clear();
        _topThreePlayers.AddRange(players.Take(WinnerCount));
    }
}
