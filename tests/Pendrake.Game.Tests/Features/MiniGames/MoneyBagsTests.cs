/*
 * Tests the money bags game from the search for bags that add up to an offer to the payment of the
 * prize. Apart from the search, each test opens the fixture, forces a spin that starts the bonus
 * and waits for an offer to stand before or after it presses the buttons. A prize is held in bets,
 * and the bet is 100, so the credits shown and paid are the prize times 100. The final coins are
 * checked against the spin's whole award, which exposes a prize paid twice or not at all.
 */
using Pendrake.Game.Features.MiniGames;
using Pendrake.Game.Tests.Core.Analytics;
using Pendrake.Game.Tests.Machine;

namespace Pendrake.Game.Tests.Features.MiniGames;

public sealed class MoneyBagsTests
{
    /// <summary>
    /// Solutions are lists of bag positions, not values: for 6 out of 1, 2, 3, 4 they are 1 + 2 + 3
    /// and 2 + 4. The same bags may turn up again in another order, as in the second case. A single
    /// bag equal to the offer does not count, so 5 out of 5, 10, 20 finds nothing.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1.0, 2, 3, 4 }, 6, "0 1 2|1 3")]
    [InlineData(new[] { 1.0, 1, 2, 3 }, 6, "0 2 3|0 3 2|1 2 3")]
    [InlineData(new[] { 5.0, 10, 20 }, 5, "")]
    [InlineData(new[] { 8.0, 2, 6 }, 8, "1 2")]
    public void The_offer_is_made_up_of_two_or_three_bags_in_every_way_the_search_finds(double[] bags, double offer, string found)
    {
        var solutions = MoneyBagsMiniGame.FindSolutions(bags, offer).Select(solution => string.Join(" ", solution));
        Assert.Equal(found, string.Join("|", solutions));
    }

    [Fact]
    public void Try_again_draws_another_offer_until_the_tries_run_out_and_take_pays_the_one_on_the_table_once()
    {
        using var game = GameDriver.InMachine(Gulch.Name, coins: 100_000);
        MoneyBagsFixture.Open(game);
        var spin = game.Start(spin => Gulch.Starts(spin, "Bonus"));
        var bags = WaitForOffer(game);
        // Skipping must not answer for the player: the offer still stands afterwards.
        game.Machine.Skip();
        game.Run(0.3f);
        Assert.True(game.Presents<MoneyBagsOperation>() && bags.offerStands);
        game.Photograph("minigames/money-bags");
        var feature = MoneyBagsFixture.Feature(game);
        AssertShowsOffer(game, bags, feature.CurrentResult!.Prize);

        // The button is kept from the first offer so that the same one can be seen to be disabled
        // at the second, when no tries are left.
        var tryAgain = game.All<Button>().Single(button => button.Node.Name == "TRY AGAIN");
        Assert.True(tryAgain.IsInteractable);
        game.Click("TRY AGAIN");
        Assert.Equal(MoneyBagsFixture.Tries - 1, bags.numPicks);
        bags = WaitForOffer(game);
        Assert.False(tryAgain.IsInteractable);
        AssertShowsOffer(game, bags, feature.CurrentResult!.Prize);

        // The prize is read only now, because "Try again" has replaced the first result.
        var prize = feature.CurrentResult!.Prize;
        game.Click("TAKE");
        // Calling the handlers directly gets past any disabling of the buttons. Neither a second
        // take nor another try may have an effect once the offer is taken.
        bags.TakeOfferButtonPressed();
        bags.TryAgainButtonPressed();
        game.RunUntil(() => game.Shows("MONEY BAGS WIN"));
        game.Run(1.2f);
        game.Screenshot("minigames/money-bags-win");
        game.RunUntilIdle();
        Assert.Single(feature.FeatureResourceResults);
        Assert.Single(game.Sounds, sound => sound.Contains("RewardSummaryDialog", StringComparison.OrdinalIgnoreCase));
        Assert.Equal(prize * 100, feature.FeatureResourceResults[0].Count);
        Assert.Equal(100_000 - 100 + Play.Awarded(spin), game.Coins);
        Assert.False(Gulch.Playing(game));
    }

    [Fact]
    public void A_take_before_the_first_offer_stands_does_nothing()
    {
        using var game = GameDriver.InMachine(Gulch.Name, coins: 100_000);
        MoneyBagsFixture.Open(game);
        var spin = game.Start(spin => Gulch.Starts(spin, "Bonus"));
        // This waits only until the game is visible, which is earlier than WaitForOffer, so the
        // clicks below can land before the offer stands.
        game.RunUntil(() => MoneyBagsFixture.Game is { Node.ActiveInTree: true });
        var feature = MoneyBagsFixture.Feature(game);
        var take = game.All<Button>().Single(button => button.Node.Name == "TAKE");
        for (var i = 0; i < 10; i++)
        {
            game.Click(take);
            game.Run(0.1f);
        }
        // The engine's offer is still open after a second of clicking, so none of the clicks took
        // it.
        Assert.True(feature.HasOpenOffer);

        var bags = WaitForOffer(game);
        Assert.False(bags.miniGameComplete);
        game.Click("TAKE");
        game.RunUntilIdle();
        Assert.Single(feature.FeatureResourceResults);
        Assert.Equal(100_000 - 100 + Play.Awarded(spin), game.Coins);
    }

    [Fact]
    public void Once_an_offer_is_taken_try_again_draws_no_other_offer_though_tries_remain()
    {
        using var game = GameDriver.InMachine(Gulch.Name, coins: 100_000);
        // Two tries are given so that the refusal below comes from the offer having been taken and
        // not from a lack of tries.
        MoneyBagsFixture.Open(game, tries: 2);
        // The tap is set up before the spin so that it is listening when the win is logged.
        var telemetry = new HistoryTap(game);
        var spin = game.Start(spin => Gulch.Starts(spin, "Bonus"));
        var bags = WaitForOffer(game);
        var feature = MoneyBagsFixture.Feature(game);
        var taken = feature.CurrentResult;
        game.Click("TAKE");
        bags.TryAgainButtonPressed();
        Assert.Equal(2, bags.numPicks);
        // Both the count of tries and the very same result object must be unchanged, so no new
        // offer was drawn in the engine either.
        Assert.Same(taken, feature.CurrentResult);

        game.RunUntilIdle();
        Assert.Equal(taken!.Prize * 100, Assert.Single(feature.FeatureResourceResults).Count);
        Assert.Equal(100_000 - 100 + Play.Awarded(spin), game.Coins);
        var logged = Assert.Single(telemetry.Data("bonus_game_win"));
        Assert.Equal(("Money Bags", "Boomtown Gulch", (ulong)(taken.Prize * 100)),
            ((string?)logged["game_type"], (string?)logged["machine"], (ulong)logged["winnings"]!));
    }

    static MoneyBagsMiniGame WaitForOffer(GameDriver game)
    {
        game.RunUntil(() => MoneyBagsFixture.Game is { offerStands: true });
        // The game is looked up again after the wait, as it is null until the popup has opened.
        return MoneyBagsFixture.Game!;
    }

    static void AssertShowsOffer(GameDriver game, MoneyBagsMiniGame bags, double prize)
    {
        Assert.True(game.Shows($"{prize * 100:n0}"));
        // Both sides are made into lists so that they are compared item by item: the bags picked
        // out on screen must be one of the solutions found.
        Assert.Contains(bags.currentSolution.ToList(), bags.possibleSolutions.Select(solution => solution.ToList()).ToList());
        Assert.InRange(bags.currentSolution.Count, 2, 3);
    }
}
