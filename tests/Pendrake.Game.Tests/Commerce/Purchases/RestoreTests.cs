/*
 * Checks what happens to a purchase when the game is killed, restarted or covered by other popups
 * before the payout is complete. Each test owns a GameDriver and usually leaves a charged order
 * waiting, then relaunches and expects the game to pay it from the lobby's popup queue under the
 * notice "Purchase Restored!". The amount comes from the promise stored when buying began, or else
 * from the product's own package. Wallet compares coins, VIP points and number of purchases. Two
 * tests look lower down, at batches of saved preferences and at amounts too large for 32 bits.
 */
using Pendrake.Game.Commerce.Sandbox;
using Pendrake.Game.Tests.Lobby.Grid;
using Pendrake.Platform.Services;
using static Pendrake.Game.Tests.Commerce.Shopping;

namespace Pendrake.Game.Tests.Commerce.Purchases;

public sealed class RestoreTests
{
    /// <summary>
    /// Sweeps the cut-off point through a whole purchase: round 0 is cut off at once, and each
    /// later round lives one turn longer, until one sees the credit before the cut.
    /// </summary>
    [Fact]
    public void A_purchase_cut_off_at_any_frame_is_paid_and_counted_once_if_the_store_took_it()
    {
        using var game = GameDriver.InLobby();
        // Keeps the payment short, so that the sweep needs few rounds to cross it.
        game.Store.PaymentSeconds = 0.05f;
        var credited = false;
        for (var frames = 0; !credited; frames++)
        {
            // Zeroed each round, because the check below expects 100 * sold and not a running
            // total. Coins and purchases are compared with their values before the round instead.
            UserInfo.instance.addVIPPoints(-UserInfo.instance.VipPoints);
            var (before, soldBefore) = (Wallet, SandboxAccount.Load().sold);
            game.StartBuying(Starter);
            for (var frame = 0; frame < frames; frame++)
            {
                if (game.All<SandboxSheet>().Any(sheet => sheet.TakesAnswer))
                    game.Click("ConfirmPurchase");
                else
                    game.Step();
            }
            // Has to be read before the relaunch, which pays whatever is still owed and would hide
            // the difference.
            credited = game.Coins > before.Coins;
            // 0 if the round ended before the store charged, else 1. With 0 the wallet must not
            // change; with 1 it gains 30,000 coins, 100 points and one purchase.
            var sold = SandboxAccount.Load().sold - soldBefore;

            game.RelaunchWithPaid();
            Assert.Equal((before.Coins + 30_000UL * (ulong)sold, 100 * sold, before.Purchases + sold), Wallet);
            Assert.Empty(SandboxAccount.Load().unfinished);
            // The notice belongs only to orders that were charged but not credited before the cut.
            Assert.Equal(sold == 1 && !credited, game.Shows("Purchase Restored!"));
            PopupManager.instance.closeAll();
            game.Run(0.3f);
        }
        // One purchase per charged round, so this is the number of cut-off points tested between
        // charge and credit. It catches a sweep that became too short to mean anything.
        Assert.InRange(UserInfo.instance.Purchases, 60, 80);
    }

    [Fact]
    public void A_purchase_that_the_server_never_heard_of_stays_counted()
    {
        using var game = GameDriver.InLobby();
        game.StopServer();
        game.StartBuying(Starter);
        game.PayAndCollect();

        // The server is started as part of the relaunch. Its record lacks the purchase, and must
        // not replace the newer one on the device.
        game.KillAndRelaunch(game.StartServer);
        game.RunToLobby();

        Assert.Equal((32_000UL, 100, 1), Wallet);
    }

    [Fact]
    public void A_restore_waits_for_the_claim_and_the_terms_and_goes_before_the_daily_bonus()
    {
        using var game = GameDriver.InLobby();
        var record = UserInfo.instance.Collections;
        (record.rewardUpdate, record.acceptedTOS, record.acceptedPrivacyPolicy) = (true, false, false);
        // Leaves a daily bonus due, so that the last check can show it comes after the restore.
        record.LastBonusLoginDate = null;
        UserInfo.instance.save();
        game.RelaunchWithPaid(Starter);

        foreach (var answer in new[] { "Claim!", "I AGREE", "Great!" })
        {
            // One popup at a time: none of the later ones may open before the current one is
            // answered.
            Assert.Single(OpenPopups);
            game.Answer(answer);
            game.Run(1);
        }
        game.Collect();

        Assert.Contains(PopupId.DAILY_BONUS, OpenPopups);
        // 6,000 from the claim and 30,000 from Starter. The daily bonus is open but not collected,
        // so it adds nothing.
        Assert.Equal((2_000UL + 6_000 + 30_000, 100, 1), Wallet);
    }

    [Fact]
    public void A_restore_pays_what_was_promised_after_the_sale_has_ended_and_only_shows_it_afterwards()
    {
        using var game = GameDriver.InLobby(DuringSale);
        game.StartBuying(Popular);
        game.ConfirmPurchase();
        // Dates the last bonus to the day the game comes back, so that no daily bonus is due then.
        // It is saved because the relaunch reads the record again.
        UserInfo.instance.Collections.LastBonusLoginDate = Clock.Now.AddDays(3);
        UserInfo.instance.save();
        game.Clock.Advance(TimeSpan.FromDays(3));
        game.RelaunchWithPaid();
        Assert.False(StorePopup.SaleIsGoingOn);
        // The sale promised 180,000, twice the usual 90,000, and that is paid although the sale is
        // over. The coins are there before any button is clicked; the popups that follow only show
        // them.
        Assert.Equal((182_000UL, 250, 1), Wallet);
        game.Screenshot("purchase-restored");

        game.Click("Great!");
        game.Run(1.2f);
        Assert.True(game.Shows("180,000"));
        game.Collect();
        Assert.Equal((182_000UL, 250, 1), Wallet);
        Assert.Equal("0", game.AnalyticsEvents("purchase_success").Single()["cost"]);
        Assert.Empty(game.AnalyticsEvents("FTD"));
        // The stored promise is cleared once it is paid, so it cannot set the amount of a later
        // purchase.
        Assert.All(
            ["CoinAmount", "VipAmount", "Source", "SaleMultiplier"],
            key => Assert.False(Prefs.HasKey("LastPurchase" + key)));
    }

    [Fact]
    public void Waiting_products_are_each_paid_from_their_own_package_whatever_was_bought_before_or_is_started_meanwhile()
    {
        using var game = GameDriver.InLobby();
        // Plays a multiplier left over from an earlier sale. Starting a purchase outside a sale
        // has to remove it, or 90,000 would be paid five times over.
        Prefs.SetFloat("LastPurchaseSaleMultiplier", 5);
        game.StartBuying(Popular);
        Assert.False(Prefs.HasKey("LastPurchaseSaleMultiplier"));
        game.PayAndCollect();

        game.Store.ConnectSeconds = 5;
        game.RelaunchWithPaid(Starter, Starter);
        game.RunUntil(() => IAPManager.instance.initialized);
        // Starts another product while the two Starter orders wait, so that its promise is the
        // newest one. Each order must still pay 30,000.
        game.StartBuying("kesra_vault");
        game.CancelPurchase();
        game.Run(1);
        game.Answer("OK!");

        Assert.True(game.Shows("Purchase Restored!"));
        Assert.Equal((2_000UL + 90_000 + 2 * 30_000, 450, 3), Wallet);
    }

    [Fact]
    public void A_payment_that_the_soft_restart_overtakes_is_restored()
    {
        using var game = GameDriver.InLobby();
        game.Store.PaymentSeconds = 30;
        game.StartBuying(Starter);
        game.ConfirmPurchase();
        UserInfo.instance.Collections.LastBonusLoginDate = Clock.Now.AddHours(25);
        UserInfo.instance.save();
        game.GoAway(TimeSpan.FromHours(25));
        // The limit of 25 seconds is below the 30 that the payment takes, so the notice must come
        // from the restart's delivery and not from the payment's own answer.
        game.RunUntil(() => game.Shows("Purchase Restored!"), seconds: 25);
        // Runs past the late answer, which must not pay a second time.
        game.Run(31);
        Assert.Equal((32_000UL, 100, 1), Wallet);
        Assert.Empty(game.All<SandboxSheet>());
    }

    [Fact]
    public void A_payment_delivered_in_the_lobby_while_a_notice_lies_over_it_is_restored_when_the_notice_closes()
    {
        using var game = GameDriver.InLobby();
        game.Stock(new MachineContext("Blank") { displayName = "Lost Lagoon" });
        game.Click("Lost Lagoon");
        game.Run(0.5f);
        // Not the started purchase, as after a restart: it waits in the lobby's queue, which has run for this visit.
        IAPManager.instance.ProcessPurchase(SandboxAccount.Charge(Starter).ToProduct(ProductType.Consumable));
        game.Run(0.5f);
        // The restore is queued but cannot open while the notice is up.
        Assert.False(PopupManager.instance.noQueuedPopups);

        game.Click("Close");
        game.RunUntil(() => game.CanClick("Great!"));
        game.Answer("Great!");
        game.Collect();
        // The lobby counts as showing and takes clicks again only after the popup has faded out.
        game.Run(MainLobby.PopupFadeSeconds);
        Assert.Equal((32_000UL, 100, 1), Wallet);
        Assert.Empty(OpenPopups);
        Assert.True(MainLobby.instance.showing);
        Assert.True(game.CanClick("Lost Lagoon"));
    }

    [Fact]
    public void Changes_saved_together_reach_the_disk_only_as_a_whole()
    {
        using var game = GameDriver.Blank();
        Prefs.Together(() =>
        {
            // The end of an inner batch writes nothing. Both keys reach the disk when the outer
            // one ends, so a kill in between leaves neither.
            Prefs.Together(() => Prefs.SetInt("credited", 1));
            Assert.Empty(KeysOnDisk());
            Prefs.SetInt("finished", 1);
        });
        Assert.Equal(2, KeysOnDisk().Count);

        // Opens the stored data a second time, and so sees what has been committed, not what the
        // running game holds in memory.
        List<string> KeysOnDisk()
        {
            using var file = new KeyValueStore(Path.Combine(game.DataFolder, KeyValueStore.FileName), Assert.Fail);
            return [.. file.Keys];
        }
    }

    [Fact]
    public void A_promise_beyond_32_bits_survives_a_restart()
    {
        using var game = GameDriver.InLobby();
        // Cut to 32 bits, 5,000,000,000 would become 705,032,704. The relaunch makes the amount
        // pass through the stored promise.
        IAPManager.instance.buyAndReward(MainGame.instance.findIap(Starter)!, "event - Big", 5_000_000_000, 0);
        game.ConfirmPurchase();
        game.RelaunchWithPaid();
        Assert.Equal(5_000_002_000UL, game.Coins);
    }

    /// <summary>
    /// An unknown package is neither paid nor counted and shows no restore to answer. In both cases
    /// the store popup must still open afterwards, as proof that the queue was not left blocked.
    /// </summary>
    [Theory]
    [InlineData("withdrawn_package", 0)]
    [InlineData(Starter, 1)]
    public void The_lobby_queue_goes_on_after_a_restore_and_after_one_that_stops(string sku, int purchases)
    {
        using var game = GameDriver.InLobby();
        UserInfo.instance.Level = 30;
        UserInfo.instance.save();
        game.RelaunchWithPaid(sku);
        if (purchases > 0)
        {
            game.Answer("Great!");
            Assert.Equal([PopupId.REWARDS], OpenPopups);
            game.Collect();
        }
        Assert.Equal([PopupId.STORE], OpenPopups);
        Assert.False(IAPManager.instance.purchaseInProgress);
        Assert.Equal(purchases, UserInfo.instance.Purchases);
    }
}
