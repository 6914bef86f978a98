/*
 * Plays slot machines through a driven game and checks what a visit leaves behind: the figures
 * reported on leaving, and the rating prompt then shown in the lobby. Spins are forced to a wanted
 * outcome, so a test picks the route it takes. The reports are read after the machine has been
 * left, and each kind must occur exactly once.
 */
namespace Pendrake.Game.Tests.Core.Analytics;

public sealed class PlayedVisitTests
{
    const ulong StartingCoins = 1_000_000;

    [Fact]
    public void Real_spins_reach_every_report_once_also_on_a_second_visit()
    {
        using var game = GameDriver.InMachine("CherryParlor", StartingCoins);
        // The first visit ends without a spin and the same machine is entered again, so spins
        // counted double after a second entry would show in the figures below.
        Leave(game);
        var server = new HistoryTap(game);
        game.EnterMachine("CherryParlor");
        game.SetBet(100);
        var name = SlotGame.instance.CurrentMachineContext!.displayName;

        Spin(game, spin => spin.GetCreditsAwarded() == 0);
        Spin(game, spin => spin.GetCreditsAwarded() > 0);
        // Adding back two bets of 100 leaves the gross win: a payout of 500 ends at 1,000,300
        // coins and gives 500. It is taken before the bonus of 7, which the event and the session
        // include but the spin batch does not.
        var won = game.Coins + 200 - StartingCoins;
        SlotGame.instance.CallBonusWinEvent(7);
        Leave(game);

        Assert.Equal($"{name} 2 200 {won + 7}", string.Join(' ', Assert.Single(game.AnalyticsEvents("spin")).Values));
        var session = Assert.Single(server.Data("slot_insight"));
        Assert.Equal($"{name} 200 {won + 7}", $"{session["machine"]} {session["coinsSpent"]} {session["coinsWon"]}");
        var batch = Assert.Single(server.Data("spin"));
        Assert.Equal($"{StartingCoins} 2 {won}", $"{batch["startCoins"]} {batch["spinCount"]} {batch["won"]}");
    }

    [Fact]
    public void A_large_win_is_followed_in_the_lobby_by_the_rating_of_the_game()
    {
        using var game = GameDriver.InMachine("CherryParlor");
        Spin(game, spin => game.Machine.IsBigWin((ulong)spin.GetCreditsAwarded()));
        Leave(game);

        game.RunUntil(() => game.Shows("RATE THE GAME"));
    }

    [Fact]
    public void A_long_visit_is_followed_in_the_lobby_by_the_rating_of_its_machine()
    {
        using var game = GameDriver.InMachine("CherryParlor");
        // Losing spins keep a large win from bringing up the other rating prompt.
        for (var spin = 0; spin < SlotGame.instance.spinsNeededForRating; spin++)
            Spin(game, outcome => outcome.GetCreditsAwarded() == 0);
        Leave(game);

        game.RunUntil(() => game.Shows("RATE THIS MACHINE"));
    }

    static void Spin(GameDriver game, Func<Engine.Spinning.Spin, bool> wanted)
    {
        game.ForceSpin(wanted);
        game.Click("Spin");
        game.RunUntilIdle();
    }

    static void Leave(GameDriver game)
    {
        game.PressBack();
        game.Run(2);
    }
}
