/*
 * Plays the wheel, draw, pick and money bag games from a triggering spin and checks what they pay
 * and into which spin. The sheets come from the BonusGameSheets extensions, and Rolling fixes the
 * random rolls in the order in which the game takes them, so both the rolls and the order of the
 * features decide the result. GetCreditsAwarded gives the coins of the paid spin alone, and
 * AdditionalCoins those of each free spin or respin.
 */
using Pendrake.Engine.Features.BonusGames;

namespace Pendrake.Engine.Tests.Features;

public class BonusGameTests
{
    // The game's trigger comes after another bonus winning, and twice.
    private readonly TestMachine _machine = new("S X", "S,Line,1,Alien,9,;S,Line,1,Bonus,1,;S,Scatter,1,Bonus,1,");

    /// <summary>
    /// The weights 1, 1 and 2 add up to 4, so a roll of 0.5 reaches 2, which still belongs to slice
    /// 1, and 0.51 passes into slice 2. The trigger wins twice, but one slice of 5 bets pays 500
    /// and not 1000.
    /// </summary>
    [Theory]
    [InlineData(0.1, 0, 500)]
    [InlineData(0.5, 1, 2000)]
    [InlineData(0.51, 2, 5000)]
    public void The_wheel_pays_one_slice(double roll, int slice, double coins)
    {
        var spin = _machine.WithWheel().Rolling(roll).Spin();

        Assert.Equal(coins, spin.GetCreditsAwarded());
        Assert.Equal(slice, _machine.Feature<BonusWheelFeature>().LandingIndex);
        Assert.True(spin.Result.IsResultFromFeature);
        // Stop 1 shows X, which triggers nothing, so a win left over from the last spin would show
        // here.
        Assert.Empty(_machine.Spin(1).Result.Winnings);
    }

    [Fact]
    public void A_dynamic_wheel_sets_what_the_scatters_of_the_free_spins_pay()
    {
        // The wheel pays 0 coins itself and hands its 2.5 to the free spins, whose row of 3 bets
        // then pays 3 x 2.5 x 100 = 750. Stop 1 shows T, which wins free spins without the wheel,
        // and the factor is gone.
        var machine = new TestMachine("S T", "S,Scatter,1,Bonus,1,;S:T,Scatter,1,FreeSpin,2,")
            .WithWheel("Bets,Weight,DynamicScatter;5,1,2.5")
            .With("_freespin", "header;Free").AddSet("Free", "A", "A,DynamicScatterFromFeature,1,Credits,3,");

        var spin = machine.Spin();

        Assert.Equal("1 Bonus, 2 FreeSpin, 0 Credits", spin.Pay());
        Assert.Equal([750, 750], spin.AdditionalCoins());
        Assert.Equal([0, 0], machine.Spin(1).AdditionalCoins());
    }

    /// <summary>
    /// Only the exact text "True" puts items back. Otherwise 0.25 of the weight 4 takes the 2 bets,
    /// 0.25 of the remaining 3 takes the 3 bets, and the 5 bets are left. The paid spin and three
    /// free spins trigger four times, but three items allow three draws, so the last free spin gets
    /// 0.
    /// </summary>
    [Theory]
    [InlineData("False", 300, 500)]
    [InlineData("true", 300, 500)]
    [InlineData("True", 200, 200)]
    public void Each_trigger_draws_an_item_up_to_the_number_of_items(string replacement, double second, double third)
    {
        var machine = new TestMachine("S", "S,Scatter,1,Bonus,1,;S,Scatter,1,FreeSpin,3,")
            .WithDraw(replacement).With("_freespin", "header;Free").AddSet("Free", "S", "S,Scatter,1,Bonus,1,")
            .Ordered("_freespin;_drawbonus");
        var queue = machine.Feature<DrawBonusFeature>().DrawBonusWinningPicksQueue;

        // The second round must draw the same items, which shows that each paid spin starts with
        // the full list.
        for (var round = 0; round < 2; round++)
        {
            queue.Clear();
            var spin = machine.Rolling(0.25, 0.25, 0.25).Spin();

            Assert.Equal(200, spin.GetCreditsAwarded());
            Assert.Equal([second, third, 0], spin.AdditionalCoins());
            Assert.Equal([200, second, third], queue.Select(item => (double)item.CreditAward));
        }
    }

    /// <summary>
    /// Listed first, the draw acts before any free spin exists, so their triggers draw nothing and
    /// they pay 0.
    /// </summary>
    [Theory]
    [InlineData("_freespin;_drawbonus", new[] { 200.0, 300, 500 }, new[] { 300.0, 500, 0 })]
    [InlineData("_drawbonus;_freespin", new[] { 200.0 }, new[] { 0.0, 0, 0 })]
    public void A_draw_listed_before_the_free_spins_acts_first_and_draws_for_the_paid_spin_alone(
        string order, double[] drawn, double[] freeSpinCoins)
    {
        var machine = new TestMachine("S", "S,Scatter,1,Bonus,1,;S,Scatter,1,FreeSpin,3,")
            .With("_freespin", "header;Free").WithDraw().AddSet("Free", "S", "S,Scatter,1,Bonus,1,").Ordered(order);

        var spin = machine.Rolling(0.25, 0.25, 0.25).Spin();

        Assert.Equal(order, string.Join(';', machine.Engine.Config.Features.Select(feature => feature.Name)));
        Assert.Equal(drawn, machine.Feature<DrawBonusFeature>().DrawBonusWinningPicksQueue.Select(item => (double)item.CreditAward));
        Assert.Equal(freeSpinCoins, spin.AdditionalCoins());
    }

    /// <summary>
    /// An end that would finish the game before the minimum of other picks is drawn again. In the
    /// first case the rolls of 0 are refused until 5 bets and 7 coins are picked. In the second,
    /// two ends are needed, so the first may come at once, but 0.9 would bring the other before any
    /// prize and is refused.
    /// </summary>
    [Theory]
    [InlineData(2, 1, new[] { 0, 0.3, 0, 0.5, 0 }, "500 Credits, 7 Credits, 0 EndBonus", "900 Credits, 0 EndBonus", 507)]
    [InlineData(1, 2, new[] { 0, 0.9, 0, 0.9 }, "0 EndBonus, 500 Credits, 0 EndBonus", "7 Credits, 900 Credits", 500)]
    public void A_pick_game_cannot_end_before_its_minimum(
        int minimum, int ends, double[] rolls, string picks, string left, double coins)
    {
        var spin = _machine.WithPick(minimum, ends).Rolling(rolls).Spin();

        var game = _machine.Feature<PickRandomFeature>();
        Assert.Equal(picks, game.PickRandomFeatureResourceResults.Describe());
        Assert.Equal(left, game.NonWinnings.Describe());
        Assert.Equal(coins, spin.GetCreditsAwarded());
    }

    /// <summary>
    /// The outcome of weight 0 does not count, which leaves two prizes for a minimum of 3; likewise
    /// two ends cannot make up three.
    /// </summary>
    [Theory]
    [InlineData(3, 1, "only 2 other outcomes")]
    [InlineData(1, 3, "only 2 \"EndBonus\" outcomes")]
    public void A_pick_game_that_could_not_end_fails_the_load(int minimum, int ends, string message) =>
        Assert.Contains(message, _machine.WithPick(minimum, ends).LoadError());

    [Fact]
    public void A_pick_game_is_not_paid_for_the_picks_of_a_respin()
    {
        // No rolls are fixed, since a minimum of 2 forces both drawable prizes, 500 + 7, whatever
        // the order. Picks of the respin added to the paid spin would make it 1014.
        var spin = Respinning().WithPick().Spin();

        Assert.Equal([507], spin.AdditionalCoins());
        Assert.Equal(507, spin.GetCreditsAwarded());
    }

    [Fact]
    public void Respins_and_rewinds_do_not_draw_twice_for_one_trigger()
    {
        // With items put back and rolls of 0, each draw gives 2 bets, so a second draw for one
        // trigger would show as 400.
        var respun = Respinning().WithDraw("True").Ordered("_drawbonus;_lockreel").Rolling(0, 0, 0).Spin();
        Assert.Equal(200, respun.GetCreditsAwarded());
        Assert.Equal([200], respun.AdditionalCoins());

        var rewound = new TestMachine("S", "S,Scatter,1,Bonus,1,")
            .With("_rewinds", "header;0,0;1,1").WithDraw("True").Ordered("_drawbonus;_rewinds").Rolling(0, 0).Spin();
        Assert.Equal(200, rewound.GetCreditsAwarded());
        Assert.Equal([200], rewound.AdditionalCoins());
    }

    [Fact]
    public void Money_bags_pay_the_accepted_offer_once()
    {
        var spin = _machine.WithMoneyBags().Rolling(0.9, 0.5).Spin();
        var bags = _machine.Feature<MoneyBagsFeature>();
        // The game only offers 10 bets at this point; nothing is paid until an offer is accepted.
        Assert.Equal(10, bags.CurrentResult!.Prize);
        Assert.Equal(0, spin.GetCreditsAwarded());

        bags.NextOfferButtonPressed();
        bags.AcceptOffer();
        bags.AcceptOffer();

        Assert.Equal(300, spin.GetCreditsAwarded());
        Assert.Equal("300 Credits", bags.FeatureResourceResults.Describe());
    }

    [Fact]
    public void Money_bags_pay_into_the_spin_that_won_them()
    {
        // The offer is still open while another spin is played, and accepting it must add the 10
        // bets to the spin that won it, not to the latest.
        var winner = _machine.WithMoneyBags().Rolling(0.9).Spin();
        var later = _machine.Spin(1);
        _machine.Feature<MoneyBagsFeature>().AcceptOffer();

        Assert.Equal(1000, winner.GetCreditsAwarded());
        Assert.Empty(later.Result.Winnings);
    }

    [Fact]
    public void The_simulator_takes_the_best_of_all_money_bag_offers()
    {
        // NumPicks allows three offers, so the best is the 3 bets of the roll 0.5, and the 0.9
        // that would bring 10 is not reached.
        var spin = _machine.WithMoneyBags().Rolling(0, 0, 0.5, 0, 0.9).Simulate();

        Assert.Equal(300, spin.GetCreditsAwarded());
        Assert.Equal([300], _machine.Feature<MoneyBagsFeature>().FeatureWinsPayoutMultipliers);
    }

    [Fact]
    public void A_game_without_its_sheet_fails_the_load()
    {
        Assert.Contains("no sheet \"_wheellayout\"", _machine.WithWheel().Without("_wheellayout", "Wheel").LoadError());
        Assert.Equal(["BonusWheelConfig configured improperly."], _machine.Errors);
    }

    [Fact]
    public void Outcomes_that_cannot_be_drawn_fail_the_load()
    {
        Assert.Contains("no prize to offer", new TestMachine("S").WithMoneyBags().With("_results", "header", "Bags").LoadError());
        Assert.Contains("line 2: the weight is negative",
            new TestMachine("S").WithPick().With("_results", "header;Credits,5,True,-1", "Pick").LoadError());
    }

    /// <summary>Every spin starts a bonus game, and the paid spin also wins one respin.</summary>
    private static TestMachine Respinning() => new TestMachine("S", "S,Scatter,1,Bonus,1,;S,Scatter,1,LockedReelTrigger,1,")
        .With("_lockreel", "Reels To Lock,End Condition;1,spincount");
}
