namespace Pendrake.Testing.Soak;

sealed partial class RandomPlayer
{
    /// <summary>
    /// Lives through the machine's tournament faster than its five minutes: jumps to a moment shortly before or after its end,
    /// or into its results and the countdown to the next, so that ends, prizes and new tournaments come often.
    /// </summary>
    void PlayTournament()
    {
        if (SlotGame.existing is not { CurrentMachine: not null } slots || TournamentManager.existing is not { } manager)
            return;
        var tournament = manager.tournaments.Find(range => range.minBet <= slots.CurrentBet && slots.CurrentBet <= range.maxBet);
        if (tournament is null || tournament.shouldReset)
            return;
        var seconds = tournament.tournamentFinished ? random.Between(0, 25) : tournament.timeRemaining + random.Between(-20, 5);
        game.GoAway(TimeSpan.FromSeconds(Math.Max(0, seconds)));
        report.Reach("tournaments", tournament.tournamentFinished ? "ends reached" : "skipped ahead");
    }
}
