using Pendrake.Game.Events.Tournaments.Screens;

namespace Pendrake.Game.Tests.Events.Tournaments.Screens;

/// <summary>A machine with its tournament panel, and the ways a test moves the panel's tournament along.</summary>
static class TournamentStage
{
    /// <summary>A machine at a bet, once its panel has set up the tournament of that bet and runs it.</summary>
    public static GameDriver InTournament(string machine, ulong bet = 100)
    {
        var game = GameDriver.InMachine(machine, bet: bet);
        game.RunUntil(() => game.Panel()._state == TournamentDisplay.State.RUNNING, seconds: 5);
        return game;
    }

    /// <summary>The panel that fits the screen; the other has stood down.</summary>
    public static TournamentDisplay Panel(this GameDriver game) =>
        game.All<TournamentDisplay>().Single(display => display.Node.ActiveInTree);

    public static Tournament Tournament(this GameDriver game) =>
        game.Panel().currentTournament ?? throw new InvalidOperationException("The panel has no tournament.");

    /// <summary>
    /// A panel chooses its variant when it first runs, so a new shape of window gets panels made for it, as a game started in
    /// that shape would have; the live one then takes up the machine as at its entry.
    /// </summary>
    public static void Reshape(this GameDriver game, int width, int height)
    {
        game.Resize(width, height);
        var old = game.All<TournamentDisplay>().ToList();
        var parent = old[0].Node.Parent!;
        foreach (var display in old)
            display.Node.Destroy();
        parent.Add(TournamentDisplay.Build(TournamentDisplay.DisplayType.VERTICAL),
            TournamentDisplay.Build(TournamentDisplay.DisplayType.HORIZONTAL));
        game.Step();
        game.Panel().onSlotGameInit();
        game.Run(1.5f);
    }

    /// <summary>
    /// Puts the player at a place (from 0) by a score between the bots' scores around it, as they show now or, with
    /// <paramref name="atTheEnd"/>, as they will show at the end.
    /// </summary>
    public static void PlacePlayer(this GameDriver game, int place, bool atTheEnd = false)
    {
        var tournament = game.Tournament();
        var time = atTheEnd ? 1 : tournament.normalizedTimeProgress;
        var player = tournament.localUser!;
        var bots = tournament.context.players.Where(entrant => !entrant.isLocalUser)
            .Select(entrant => entrant.getPointsByNormalizedTime(time)).OrderDescending().ToList();
        player.points = place == 0 ? bots[0] + 1 : bots[place - 1] - 1;
        Assert.True(place == 0 || bots[place] < player.points, "Two bots stand level around that place.");
        TournamentManager.instance.refreshTournaments(null);
        if (!atTheEnd)
            Assert.Equal(place, tournament.localUserRankIndex);
    }

    /// <summary>Runs until the moment has passed, half a second to a frame.</summary>
    public static void RunPast(this GameDriver game, DateTime moment)
    {
        var step = game.StepSeconds;
        game.StepSeconds = 0.5f;
        game.RunUntil(() => Clock.UtcNow > moment, seconds: 900);
        game.StepSeconds = step;
    }
}
