/*
 * Drives the whole game through the sandbox store and checks that a charged purchase is paid,
 * counted and finished exactly once, whatever interrupts it. A test starts a purchase, confirms or
 * cancels it on the store's sheet, lets game time run, then compares Wallet, which holds coins,
 * VIP points and the number of purchases in that order. SandboxAccount is loaded afresh for each
 * check and lists as unfinished what the store will deliver again. Counting comes first and the
 * credit about a second later, so several tests stop or break the game between the two and
 * relaunch it.
 */
using Pendrake.Game.Commerce.Sandbox;
using Pendrake.Platform.Services;
using static Pendrake.Game.Tests.Commerce.Shopping;

namespace Pendrake.Game.Tests.Commerce.Purchases;

public sealed class PurchaseTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so every test starts in a lobby of
    /// its own with 2,000 coins, and Dispose ends that game.
    /// </summary>
    readonly GameDriver game = GameDriver.InLobby();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Stops inside the gap between the two steps of a delivery: isPurchaser is already true, while
    /// the coins are not yet credited and the order is still unfinished.
    /// </summary>
    void BuyUntilCounted()
    {
        game.StartBuying(Popular);
        game.ConfirmPurchase();
        game.RunUntil(() => UserInfo.instance.isPurchaser);
    }

    /// <summary>Frees the disk and starts again: the store delivers the purchase once more, and it is paid once.</summary>
    void RelaunchWithRoomAndSeePaidOnce()
    {
        Prefs.LimitGrowth(long.MaxValue);
        game.RelaunchWithPaid();
        game.RunUntil(() => game.Shows("Purchase Restored!"));
        // 2,000 + 90,000 coins. The count stays at 1 although the order was delivered twice,
        // because the first delivery had already counted it.
        Assert.Equal((92_000UL, 250, 1), Wallet);
        Assert.Empty(SandboxAccount.Load().unfinished);
    }

    [Fact]
    public void A_purchase_is_counted_on_delivery_and_is_credited_and_finished_a_second_later()
    {
        game.StartBuying(Popular);
        game.ConfirmPurchase();
        game.RunUntil(() => UserInfo.instance.isPurchaser);
        // Must stay shorter than the delay before the credit, or the checks below would miss the
        // state in between.
        game.Run(0.7f);
        game.Screenshot("store-coins-fly");
        // Counted but not paid. The order has to be unfinished here, since only then does the
        // store deliver it again if the game dies before the credit.
        Assert.Equal((2_000UL, 0, 1), Wallet);
        Assert.Single(SandboxAccount.Load().unfinished);

        game.Collect();
        Assert.Equal((92_000UL, 250, 1), Wallet);
        Assert.True(UserInfo.instance.ForcePush);
        Assert.Empty(SandboxAccount.Load().unfinished);
        Assert.Empty(OpenPopups);
        Assert.Equal([Popular, "4.99", "90000", "store"], game.AnalyticsEvents("purchase_success").Single().Values);
    }

    [Fact]
    public void A_credit_that_a_full_disk_refused_reaches_neither_the_disk_nor_the_server_and_is_paid_once_after_a_kill()
    {
        BuyUntilCounted();
        // Small enough for the server to take the record, large enough that the credit needs more room than the file has.
        UserInfo.instance.Name = new string('x', 100_000);
        // The limit comes after the count has been saved, so it is the credit that fails. Set
        // earlier, it would stop the count too, as in the test of a delivery that cannot be
        // counted.
        Prefs.LimitGrowth(0);
        game.Run(2);
        Assert.True(game.Shows("Your disk is full"));
        // The credit is gone from memory as well as from the disk, and the order stays open so
        // that a relaunch can pay it.
        Assert.Equal((2_000UL, 0, 1), Wallet);
        Assert.Single(SandboxAccount.Load().unfinished);
        RelaunchWithRoomAndSeePaidOnce();
    }

    [Fact]
    public void A_credit_inside_a_batch_that_the_disk_refuses_as_it_ends_is_taken_back_and_paid_once_at_the_next_start()
    {
        BuyUntilCounted();
        // A restore credits inside a batch of its own, and a full disk refuses a batch as it commits it, after the credit.
        Prefs.LimitGrowth(64 << 10);
        // The credit fits into the 65,536 bytes allowed, but the filler of 1,000,000 characters
        // does not, so the refusal comes only when the batch is committed. Together then returns
        // false and the credit must be undone with the rest.
        Assert.False(Prefs.Together(() =>
        {
            IAPManager.instance.grantPurchaseCurrency(Popular, 90_000, 250);
            Prefs.SetString("filler", new string('x', 1_000_000));
        }));
        Assert.Equal((2_000UL, 0, 1), Wallet);

        Prefs.LimitGrowth(long.MaxValue);
        // A forced save with room on the disk must not bring back the refused coins: the relaunch
        // has to end at 92,000, not at 182,000.
        UserInfo.instance.save(force: true);
        RelaunchWithRoomAndSeePaidOnce();
    }

    [Fact]
    public void A_delivery_that_a_full_disk_cannot_count_is_counted_once_when_it_comes_again()
    {
        game.StartBuying(Popular);
        UserInfo.instance.Name = new string('x', 100_000);
        // Set before the payment is confirmed, so that even the count is refused. That is why the
        // third number of the wallet is still 0 below.
        Prefs.LimitGrowth(0);
        game.ConfirmPurchase();
        game.Run(2);
        Assert.True(game.Shows("Your disk is full"));
        Assert.Equal((2_000UL, 0, 0), Wallet);

        Prefs.LimitGrowth(long.MaxValue);
        UserInfo.instance.save(force: true);
        game.RelaunchWithPaid();
        game.RunUntil(() => game.Shows("Purchase Restored!"));
        Assert.Equal((92_000UL, 250, 1), Wallet);
    }

    [Fact]
    public void Only_the_first_purchase_is_a_conversion_and_the_server_learns_the_favourite()
    {
        Assert.DoesNotContain(game.Log, entry => entry.Message.StartsWith("Setting player's fp to"));
        for (var i = 0; i < 2; i++)
        {
            game.StartBuying(Starter);
            game.PayAndCollect();
        }
        // Single holds over both purchases: the second one must not send another FTD event.
        Assert.Equal("1.99", game.AnalyticsEvents("FTD").Single()["af_price"]);
        Assert.Equal("2", game.UserProperty("purchasesCount"));

        game.RelaunchWithPaid();
        Assert.Equal(Starter, IAPManager.instance.playersFavoriteCoinPackage);
        Assert.Contains(game.Log, entry => entry.Message == $"Setting player's fp to {Starter}");
        Assert.Equal((62_000UL, 200, 2), Wallet);
    }

    /// <summary>
    /// With 0 the second click comes with no frames stepped in between; with 8 the game has had
    /// time to react to the first. The buy button and the sheet's confirm button both get this
    /// treatment.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(8)]
    public void Double_clicks_buy_and_pay_once(int framesApart)
    {
        game.OpenStore();
        DoubleClick(game.BuyButtonOf(Starter));
        game.WaitForPurchaseSheet();
        DoubleClick(game.The<SandboxSheet>().Node.Find("ConfirmPurchase")!);
        game.Collect();

        Assert.Equal((32_000UL, 100, 1), Wallet);
        Assert.Equal(1, SandboxAccount.Load().sold);
        Assert.Single(game.AnalyticsEvents("purchase"));

        void DoubleClick(IElement button)
        {
            // The point is taken before the first click, so the second one lands on the same spot
            // even if the button has moved or gone by then.
            var point = button.Node.WorldBounds.Centre;
            game.ClickAt(point);
            game.Step(framesApart);
            game.ClickAt(point);
        }
    }

    [Theory]
    [InlineData("Cancel", "UserCancelled")]
    [InlineData("Escape", "UserCancelled")]
    [InlineData("Buy", "PaymentDeclined")]
    public void A_cancelled_or_failed_purchase_pays_nothing_and_leaves_no_spinner(string answer, string reason)
    {
        // Set for all three cases, but only "Buy" gets as far as the payment. The two ways of
        // cancelling must still report UserCancelled.
        game.Store.Failure = PurchaseFailureReason.PaymentDeclined;
        game.StartBuying(Popular);
        game.WaitForPurchaseSheet();
        if (answer == "Escape")
            game.PressBack();
        else
            game.Click(answer);
        game.Run(1.5f);
        Assert.True(game.Shows("Uh oh"));
        game.Answer("OK!");

        Assert.Empty(OpenPopups);
        Assert.Empty(game.All<SandboxSheet>());
        Assert.False(IAPManager.instance.purchaseInProgress);
        Assert.Equal(reason, game.AnalyticsEvents("purchase_invalid").Single()["reason"]);
        // A relaunch would deliver anything the store had charged after all, so an unchanged
        // wallet shows that no order was left behind.
        game.RelaunchWithPaid();
        Assert.Equal((2_000UL, 0, 0), Wallet);
    }

    [Fact]
    public void A_spinner_taken_down_in_the_call_that_put_it_up_leaves_nothing_behind()
    {
        // No frame passes between the two calls, so the spinner is hidden before it has had a
        // frame to open. The second that follows gives a late opening time to show itself.
        LoadIAPPopup.show();
        LoadIAPPopup.hide();
        game.Run(1);
        Assert.Empty(OpenPopups);
    }

    [Theory]
    [InlineData(4, true)]
    [InlineData(11, false)]
    public void A_store_that_is_not_ready_gets_ten_seconds(float connectSeconds, bool succeeds)
    {
        // The game has to start without a store. Only then is the store made available, with a
        // delay on either side of the ten seconds: 4 succeeds and 11 is too late.
        game.Store.Available = false;
        game.RelaunchWithPaid();
        (game.Store.Available, game.Store.ConnectSeconds) = (true, connectSeconds);
        game.StartBuying(Popular);
        // The promised amount is stored as soon as buying starts, before the store has connected.
        Assert.Equal("90000", Prefs.GetString("LastPurchaseCoinAmount"));
        game.Run(12);

        Assert.Equal(!succeeds, game.Shows("Look's like there is an issue connecting to the shop!"));
        if (succeeds)
            game.PayAndCollect();
        else
            game.Answer("GOT IT!");
        Assert.Equal(succeeds ? 92_000UL : 2_000, game.Coins);
        Assert.Empty(OpenPopups);
        // Holds for the case that pays too: a purchase begun before the store was ready records no
        // such event, whereas the double-click test expects one.
        Assert.Empty(game.AnalyticsEvents("purchase"));
    }

    [Fact]
    public void Popups_opened_over_a_purchase_lose_nothing()
    {
        game.StartBuying(Popular);
        game.ConfirmPurchase();
        ErrorPopup.showMessage("Hello", "Before the delivery");
        game.RunUntil(() => OpenPopups.Contains(PopupId.REWARDS));
        RewardPopup.open(5, 0, () => UserInfo.instance.Coins += 5);
        StorePopup.open("store");
        game.Run(3);
        // Nothing is clicked after the confirmation, yet both rewards arrive: 2,000 + 90,000 + 5.
        Assert.Equal((92_005UL, 250, 1), Wallet);
    }

    [Fact]
    public void A_payment_that_goes_through_after_a_failure_counts_and_other_deliveries_are_restored()
    {
        game.StartBuying(Popular);
        game.CancelPurchase();
        game.Run(1);
        // Three charged orders arrive after the cancelled attempt. One for Popular may stand for
        // the payment that was started, and the others must be paid as restored purchases.
        foreach (var sku in new[] { Starter, Popular, Popular })
            IAPManager.instance.ProcessPurchase(SandboxAccount.Charge(sku).ToProduct(ProductType.Consumable));
        game.Run(3);
        // Answers whichever popup is up, a reward or a restore notice, until neither is left, so
        // the test does not depend on their order.
        while (game.CanClick("Collect") || game.CanClick("Great!"))
        {
            game.Answer(game.CanClick("Great!") ? "Great!" : "Collect");
            game.Run(1);
        }

        // VIP points add up in the same way: 100 + 2 * 250 = 600.
        Assert.Equal((2_000UL + 30_000 + 2 * 90_000, 600, 3), Wallet);
        Assert.Empty(SandboxAccount.Load().unfinished);
    }

    [Fact]
    public void A_payment_answered_after_the_store_started_again_and_delivered_it_is_paid_once()
    {
        game.Store.PaymentSeconds = 8;
        game.StartBuying(Popular);
        game.ConfirmPurchase();
        // The store starts again while the payment's answer is on its way, and delivers the charged order as unfinished.
        App.Service<IAppStore>().Initialize(IAPManager.instance, [new ProductDefinition(Popular, ProductType.Consumable)]);
        game.RunUntil(() => UserInfo.instance.Coins > 2_000);
        Assert.Equal((92_000UL, 250, 1), Wallet);
        Assert.Empty(SandboxAccount.Load().unfinished);

        // Lets the payment's own answer arrive, eight seconds after it was asked for. By then the
        // order has been paid through the other delivery, and a second credit would show as
        // 182,000.
        game.Run(game.Store.PaymentSeconds);
        if (game.CanClick("Collect"))
            game.Collect();
        game.Run(3);
        Assert.False(game.Shows("Purchase Restored!"));
        Assert.Equal((92_000UL, 250, 1), Wallet);
        Assert.Empty(OpenPopups);
    }

    [Fact]
    public void The_promotional_product_opens_its_machines_and_pays_no_coins()
    {
        // Makes "promo" the promotional product's id, so it must run before the product is
        // processed.
        ExperimentManager.instance.Initialize([new() { id = "ios_promo_nonconsumable", success = "promo", ug_max = 1000 }]);
        var result = IAPManager.instance.ProcessPurchase(new Product("promo", ProductType.NonConsumable, "1", ""));
        game.Run(0.2f);

        Assert.Equal(PurchaseProcessingResult.Complete, result);
        Assert.True(UserInfo.instance.hasUserFlag(UserFlags.IOS_PROMO_NONCONSUMABLE));
        var unlock = UserInfo.instance.isTemporaryUnlockedMachine("EmberPeak");
        Assert.Equal(Clock.UtcNow.AddDays(7).Date, unlock?.expirationDateTime.Date);
        Assert.Equal((2_000UL, 0, 0), Wallet);
    }

    /// <summary>
    /// The order id lies in JSON nested as strings three levels deep. An emptied id, a payload that
    /// is not JSON and a receipt that breaks off must each fall back to the transaction id "T"
    /// without throwing.
    /// </summary>
    [Fact]
    public void The_order_number_comes_from_the_receipt_or_else_from_the_transaction()
    {
        const string Receipt = """{"Payload":"{\"json\":\"{\\\"orderId\\\":\\\"A.1\\\"}\"}"}""";
        string[] receipts = [Receipt, Receipt.Replace("A.1", ""), """{"Payload":"no"}""", "[", ""];
        Assert.Equal(["A.1", "T", "T", "T", "T"], receipts.Select(receipt =>
            PurchaseContext.From(new Product(Popular, ProductType.Consumable, "T", receipt), 1, 1, "", false).order_number));
    }
}
