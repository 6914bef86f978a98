/*
 * Checks the piggybank from filling to breaking: spins add part of the bet up to a cap, and a
 * break is a store purchase that pays out the savings. Saved reads the player's stored
 * contribution, which a completed break sets back to 3,000 while piggybankPurchaseCount goes up by
 * one. That count picks the size, and so the price, of the next bank. The failure tests check that
 * savings, coins and count change together or not at all, even when the purchase is restored after
 * a relaunch.
 */
namespace Pendrake.Game.Tests.Commerce.Rewards;

public sealed class PiggybankTests : BonusTest
{
    static PiggybankManager Piggybank => PiggybankManager.instance;

    static float Saved => Player.Collections.piggybankContribution;

    [Fact]
    public void A_spin_adds_a_share_that_drops_at_each_cut_off_and_ends_at_the_cap()
    {
        using var game = GameDriver.InMachine("CherryParlor", bet: 100);
        game.Click("Spin");
        // The 3,000 that a bank starts with, plus half of the bet of 100.
        Assert.Equal(3_050, Saved);

        // The savings before the spin decide the share of the 1,000: 29,999 still gets half,
        // though it crosses the limit, and 30,000 gets a quarter. From 59,900 a quarter would lead
        // to 60,150, so the cap of 60,000 holds it back.
        foreach (var (before, after) in (ReadOnlySpan<(float, float)>)[(29_999, 30_499), (30_000, 30_250), (59_900, 60_000)])
        {
            Player.Collections.piggybankContribution = before;
            Piggybank.IncrementPiggybank(1_000);
            Assert.Equal((after, after == 60_000), (Saved, Piggybank.PiggybankFull));
        }
    }

    /// <summary>
    /// The sizes are listed for 0 to 4 breaks. With "medium:none:small", for example, the bank is
    /// medium for the first two and small from the second break on.
    /// </summary>
    [Theory]
    [InlineData("", "small medium medium large large")]
    [InlineData("medium:none:small", "medium medium small small small")]
    [InlineData("none", "small medium medium large large")]
    public void The_size_follows_the_breaks_so_far_among_those_that_an_experiment_names(string named, string sizes)
    {
        using var game = GameDriver.InLobby();
        ExperimentManager.instance.Initialize(
            named == "" ? [] : [new() { id = "piggy_bank_low", ug_max = int.MaxValue, success = named }]);
        // Spawned after the experiments are set, so that the sizes are worked out with them in
        // place.
        new PiggybankManager().Spawn();
        game.Step(2);
        Assert.Equal(sizes.Split(' '), Enumerable.Range(0, 5).Select(breaks =>
        {
            Player.Collections.piggybankPurchaseCount = breaks;
            return Piggybank.GetValidContext()?.Name;
        }));
    }

    [Fact]
    public void A_break_pays_the_savings_once_without_a_vip_share_and_starts_over()
    {
        using var game = InLobby(player => (player.Collections.piggybankContribution, player.VipTier) = (60_000, VIPTier.GOLD));
        var before = game.Coins;
        Assert.True(game.Shows("FULL!"));
        game.ClickAndSettle("Piggybank");
        game.Photograph("piggybank-full");
        Assert.Contains("break now for $1.99", game.Texts);
        Assert.Contains("$3.00 Value!", game.Texts);

        DoubleClick(game, "Break");
        game.ConfirmPurchase();
        game.Collect();
        game.Run(1);
        // Exactly the 60,000 saved, with nothing added for the gold tier.
        Assert.Equal((before + 60_000, 3_000, 1), (game.Coins, Saved, Player.Collections.piggybankPurchaseCount));
        Assert.False(game.Shows("FULL!"));

        game.ClickAndSettle("Piggybank");
        game.Screenshot("piggybank");
        // One break later the next size is on offer, at $4.99 instead of $1.99. With only 3,000
        // saved, no value is advertised.
        Assert.Contains("break now for $4.99", game.Texts);
        Assert.False(game.Shows("Value!"));
    }

    [Fact]
    public void A_break_that_a_full_disk_refuses_keeps_the_savings_and_is_counted_once_when_it_is_restored()
    {
        using var game = InLobby(player => player.Collections.piggybankContribution = 60_000);
        var before = game.Coins;
        game.ClickAndSettle("Piggybank");
        DoubleClick(game, "Break");
        // Small enough for the server, large enough that the break needs more room than the file has.
        Player.Name = new string('x', 100_000);
        Prefs.LimitGrowth(0);
        game.ConfirmPurchase();
        // Waits until the reward can be closed, so that the payout has been tried and refused. The
        // notice about the disk is answered first, then the reward.
        game.RunUntil(() => PopupManager.instance.getOpenPopup<RewardPopup>(PopupId.REWARDS) is { canClose: true });
        Assert.True(game.Shows("Your disk is full"));
        game.Click("GOT IT!");
        game.Run(1);
        game.Answer("Collect");
        game.Run(2);
        // Collecting after the refusal changes nothing. If the savings were reset here, the
        // restore would have only 3,000 to pay.
        Assert.Equal((before, 60_000, 0), (game.Coins, Saved, Player.Collections.piggybankPurchaseCount));

        Prefs.LimitGrowth(long.MaxValue);
        Player.save(force: true);
        game.KillAndRelaunch();
        game.RunToLobby();
        game.RunUntil(() => game.Shows("Purchase Restored!"));
        Assert.Equal((before + 60_000, 3_000, 1), (game.Coins, Saved, Player.Collections.piggybankPurchaseCount));
    }

    [Fact]
    public void A_cancelled_break_changes_nothing_and_one_cut_off_is_paid_at_the_next_start()
    {
        // The fraction shows both rules: a cancelled break keeps 12,345.75 as it is, while a paid
        // one credits whole coins, 12,345.
        using var game = InLobby(player => player.Collections.piggybankContribution = 12_345.75f);
        var before = game.Coins;
        game.ClickAndSettle("Piggybank");
        game.Click("Break");
        game.CancelPurchase();
        game.RunUntil(() => game.Shows("Uh oh"));
        game.Run(0.5f);
        game.Click("OK!");
        game.Run(1);
        Assert.Equal((before, 12_345.75f), (game.Coins, Saved));

        game.ClickAndSettle("Piggybank");
        game.Click("Break");
        game.ConfirmPurchase();
        // Kills the game as the reward opens, which leaves the payout to the next start.
        game.RunUntil(() => IsOpen(PopupId.REWARDS));
        game.KillAndRelaunch();
        game.RunToLobby();
        game.RunUntil(() => game.Shows("Purchase Restored!"));
        Assert.Equal((before + 12_345, 3_000, 1), (game.Coins, Saved, Player.Collections.piggybankPurchaseCount));
    }
}
