/*
 * Sets up a wheel, a draw, a pick game or money bags through chained calls on one test machine.
 * Each public method goes through WithGame, which names the game's own set in the main sheet, and
 * then fills that set with the sheets the game reads.
 */
namespace Pendrake.Engine.Tests;

/// <summary>Adds the sheets of a bonus game, started by the reward "Bonus", to a test machine.</summary>
internal static class BonusGameSheets
{
    /// <summary>
    /// The zero weight keeps the 9 bets from being drawn, so only two outcomes besides the ends can
    /// come up: 5 bets and 7 plain coins.
    /// </summary>
    private const string PickOutcomes =
        "header;EndBonus,0,False,1;Credits,5,True,1;Credits,7,false,1;Credits,9,true,0;EndBonus,0,False,1";

    public static TestMachine WithWheel(this TestMachine machine, string layout = "Bets,Weight;5,1;20,1;50,2") =>
        machine.WithGame("_bonuswheel", "Wheel", ",note").With("_wheellayout", layout, "Wheel");

    public static TestMachine WithDraw(this TestMachine machine, string replacement = "False") =>
        machine.WithGame("_drawbonus", "Draw", $".csv;Replacement,{replacement}")
            .With("_drawitems", "header;2,1,0;3,1,0;5,2,0", "Draw");

    public static TestMachine WithPick(this TestMachine machine, int minimum = 2, int ends = 1) =>
        machine.WithGame("_pickrandom", "Pick")
            .Setting($"MinimumPicks,{minimum};NumberFailPicksEndBonus,{ends}", "Pick")
            .With("_results", PickOutcomes, "Pick");

    public static TestMachine WithMoneyBags(this TestMachine machine) =>
        machine.WithGame("_moneybags", "Bags").Setting("NumPicks,3", "Bags")
            .With("_bagvalues", "header;1,3,10", "Bags").With("_results", "header;1,2;3,1;10,1", "Bags");

    private static TestMachine WithGame(this TestMachine machine, string sheet, string set, string rest = "") =>
        machine.With(sheet, $"header;{set}{rest}").With("_machine", "BetResource,Bonus", set);
}
