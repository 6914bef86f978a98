/*
 * Runs the game under a SoakRun, either with a seeded random player or through scripted steps, and
 * judges it by the run's report. The random tests play until a condition holds or thirty minutes
 * are up. The ledger tests act on run.Game themselves and then call Play with no playing time, to
 * learn whether the coins gained so far are explained. Several also add coins by hand, and expect
 * exactly that sum back as unexplained. ClearTheWay comes before many scripted clicks, because
 * popups opened after a start would cover the buttons.
 */
using Pendrake.Game.Commerce.Ads.House;
using Pendrake.Game.Commerce.Rewards.Promos;
using Pendrake.Game.Events.RazaVivUzoraru;
using Pendrake.Game.Lobby.Mailbox;
using Pendrake.Game.Tests.Events.RazaVivUzoraru;
using Pendrake.Game.Tests.Lobby.Mailbox;
using Pendrake.Testing.Soak;
using static Pendrake.Game.Tests.Commerce.Shopping;

namespace Pendrake.Game.Tests.Soak;

public partial class SoakTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    public void A_random_player_finds_nothing(int seed)
    {
        using var run = new SoakRun(seed);
        // Any change to the game sends a seed another way, so the run lasts until it has been in a machine.
        var report = run.Play(TimeSpan.FromMinutes(30), until: played => played is { Played.TotalMinutes: >= 2, Spins: > 0 });
        Assert.True(report is { IsClean: true, Spins: > 0 }, $"{report}");
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void A_new_player_set_on_a_machine_above_its_level_is_let_in_and_spends_most_of_its_spins_there(int seed)
    {
        using var run = new SoakRun(seed: seed, machine: "ClockworkCabaret");
        // While the machine and the event's screens download at the start, it plays a machine that is on the device.
        var report = run.Play(TimeSpan.FromMinutes(30), until: played => played.Spins >= 100);
        Assert.True(report.IsClean, $"{report}");
        // More than half, by whole-number division: of 100 spins at least 51 must be on the chosen
        // machine, which leaves room for those made during the download.
        Assert.True(report.Reached("spins", "ClockworkCabaret") > report.Spins / 2, $"{report}");
    }

    [Fact]
    public void The_ledger_catches_a_win_that_is_paid_twice()
    {
        using var run = new SoakRun(seed: 2);
        var planted = 0UL;
        void PayAgain(ulong coins, bool bigWin, bool ultraWin)
        {
            // Only the first win above zero is paid again. The assignment sets planted as it adds
            // the coins, so later calls do nothing.
            if (planted == 0)
                UserInfo.instance.Coins += planted = coins;
        }
        // There is no slot game until a machine is entered, so the subscription is tried at each
        // step. It may thus be made many times over, which the check in PayAgain makes harmless.
        run.Game.Stepped += () => SlotGame.existing?.SpinWinEvent.Subscribe(PayAgain);

        var report = run.Play(TimeSpan.FromMinutes(30), until: _ => planted > 0);
        Assert.NotEqual(0UL, planted);
        Assert.Equal((long)planted, report.UnexplainedCoins);
    }

    [Fact]
    public void The_ledger_explains_the_new_lobby_gift_once_for_each_player()
    {
        using var run = new SoakRun(seed: 0);
        var promotion = PopupService.instance.rules.Single(rule => rule.PopupName == PopupId.NEWUI_PROMO);
        // Opening the promotion through its rule twice pays the gift twice, and only one of the
        // two may be explained.
        for (var gift = 0; gift < 2; gift++)
        {
            promotion.OpenPopup();
            run.Game.Run(1);
            run.Game.Click("COLLECT");
            run.Game.Run(2);
        }

        // The second is paid to a player who already has the mark, which the promotion never does of itself.
        Assert.Equal((long)NewUIPromoAwardCalculator.instance.AwardValueForUser, run.Play(TimeSpan.Zero).UnexplainedCoins);
    }

    [Fact]
    public void The_ledger_explains_the_three_item_store_at_each_place_also_when_the_credit_is_cut_off()
    {
        using var run = new SoakRun(seed: 1);
        var game = run.Game;
        game.ClickAndSettle("I AGREE");
        ClearTheWay(game);
        for (var place = 0; place < 3; place++)
        {
            ThreeItemStorePopup.open(null);
            game.Run(1);
            var tiles = PopupManager.instance.getOpenPopup<ThreeItemStorePopup>(PopupId.THREE_ITEM_STORE)!.iapDisplays;
            game.Click(tiles[place].buyButton);
            game.ConfirmPurchase();
            // The purchase at the middle place is cut off while the rewards popup is open and not
            // yet collected. The relaunch must still credit it, or the purchase count and the
            // ledger would not come out even at the end.
            if (place == 1)
            {
                game.RunUntil(() => PopupManager.instance.isPopupOpenAndActive(PopupId.REWARDS));
                game.KillAndRelaunch();
                game.RunToLobby();
            }
            else
            {
                game.Collect();
            }
            ClearTheWay(game);
        }

        var report = run.Play(TimeSpan.Zero);
        Assert.True(report is { IsClean: true, UnexplainedCoins: 0 }, $"{report}");
        Assert.Equal(3, UserInfo.instance.Purchases);
    }

    [Fact]
    public void The_ledger_lets_a_break_restored_after_more_spins_pay_what_the_piggybank_holds_by_then()
    {
        using var run = new SoakRun(seed: 1);
        var game = run.Game;
        game.ClickAndSettle("I AGREE");
        ClearTheWay(game);
        game.ClickAndSettle("Piggybank");
        game.Click("Break");
        game.ConfirmPurchase();
        game.RunUntil(() => PopupManager.instance.isPopupOpenAndActive(PopupId.REWARDS));
        // With the store shut before the relaunch, the paid break stays open while the player goes
        // on spinning.
        game.Store.Available = false;
        game.QuitAndRelaunch();
        game.RunToLobby();
        ClearTheWay(game);
        game.EnterMachine("CherryParlor");
        var saved = UserInfo.instance.Collections.piggybankContribution;
        // Spins until the piggybank's contribution differs from the saved one, so that the amount
        // at the purchase and the amount at the restore are not the same.
        while (UserInfo.instance.Collections.piggybankContribution == saved)
        {
            game.Click("Spin");
            game.RunUntilIdle();
        }

        var report = run.Play(TimeSpan.Zero);
        Assert.True(report is { IsClean: true, UnexplainedCoins: 0 }, $"{report}");
        Assert.Equal(1, UserInfo.instance.Collections.piggybankPurchaseCount);
    }

    [Fact]
    public void The_ledger_lets_a_lobby_video_pay_that_was_off_its_cooldown_when_asked_for_though_the_clock_goes_back_meanwhile()
    {
        using var run = new SoakRun(seed: 2);
        var game = run.Game;
        game.ClickAndSettle("I AGREE");
        ClearTheWay(game);
        // The advert fails to show, yet WatchAndCollect still expects the full reward.
        game.Adverts.Outcome = HouseAdverts.Fate.FailsToShow;
        WatchAndCollect(() => { });
        // Moves the clock on by the whole cooldown, so that the second video may be asked for.
        game.GoAway(TimeSpan.FromHours(VideoParameterSettings.instance.RewardedVideoCooldownHours));
        ClearTheWay(game);
        game.Adverts.LoadSeconds = 3;
        // The advert takes three seconds to load, and in that time the clock goes back two hours.
        // When the reward falls due the cooldown seems to be running again, but what counts is the
        // moment of the request.
        WatchAndCollect(() => game.GoAway(TimeSpan.FromHours(-2)));

        var report = run.Play(TimeSpan.Zero);
        Assert.True(report is { IsClean: true, UnexplainedCoins: 0 }, $"{report}");

        // Runs the given action after the video is asked for and before its reward can be
        // collected, then checks that the balance rose by exactly one reward.
        void WatchAndCollect(Action meanwhile)
        {
            var coins = game.Coins;
            game.Click("Watch to earn");
            meanwhile();
            game.RunUntil(() => game.CanClick("Collect"));
            game.ClickAndSettle("Collect");
            game.Run(2);
            Assert.Equal(coins + (ulong)VideoParameterSettings.instance.RewardedVideoCreditsReward, game.Coins);
        }
    }

    [Fact]
    public void The_ledger_explains_what_the_mailbox_pays_and_catches_a_gift_paid_again()
    {
        using var run = new SoakRun(seed: 1);
        var game = run.Game;
        game.ClickAndSettle("I AGREE");
        ClearTheWay(game);
        var mail = new MailServer(game);
        mail.Add(TestMail.Gift(11, 5000, TestMail.Always(1)));
        mail.Add(TestMail.Promo(14, MailboxMessage.PromoType.IAP, $"{{'_sku':'{TestMail.Package}','_multiplier':2}}"));
        mail.Add(TestMail.Promo(13, MailboxMessage.PromoType.MACHINE,
            $"{{'_machineName':'Tidewater','_sku':'{TestMail.Package}','_unlockMinutes':60}}"));
        MailboxManager.instance.refreshMailbox(force: true);
        game.Run(1);
        // One message is dealt with at each opening: the gift first, then the two offers. These
        // have the same price, so it does not matter which of them the click finds first.
        foreach (var button in new[] { "COLLECT", "$4.99", "$4.99" })
        {
            MailboxPopup.open();
            // The buttons can be clicked only after the popup's loading time, hence the extra half
            // second.
            game.Run(MailboxPopup.LOADING_SECONDS + 0.5f);
            game.Click(button);
            if (button != "COLLECT")
                game.ConfirmPurchase();
            game.Run(2);
            // Not each message need end in a collect popup, so the click is made only where there
            // is one.
            if (game.CanClick("Collect"))
                game.ClickAndSettle("Collect");
            ClearTheWay(game);
        }
        // Shows that the machine offer took effect, which the coins alone would not tell.
        Assert.NotNull(UserInfo.instance.isTemporaryUnlockedMachine("Tidewater"));
        Assert.Equal(0, run.Play(TimeSpan.Zero).UnexplainedCoins);

        // The same sum as the gift, but with no message behind it, so that the ledger must not
        // match it to the one already claimed.
        UserInfo.instance.Coins += 5000;
        Assert.Equal(5000, run.Play(TimeSpan.Zero).UnexplainedCoins);
    }

    [Fact]
    public void The_ledger_explains_the_amazing_deal_also_when_it_is_restored_after_a_kill()
    {
        using var run = new SoakRun(seed: 1);
        var game = run.Game;
        game.ClickAndSettle("I AGREE");
        foreach (var killed in new[] { false, true })
        {
            ClearTheWay(game);
            var coins = game.Coins;
            AmazingDealPopup.open(null);
            game.Run(1);
            // The price tile's text is kept before the purchase, and the coins really gained are
            // later formatted the same way: 1234567 gives "1,234,567".
            var shown = game.The<AmazingDealPopup>().tile.creditsTextNoSale!.Text;
            game.Click("Buy");
            game.ConfirmPurchase();
            if (killed)
            {
                game.RunUntil(() => PopupManager.instance.isPopupOpenAndActive(PopupId.REWARDS));
                game.KillAndRelaunch();
                game.RunToLobby();
                // After a kill the restored purchase is first announced in a popup of its own,
                // which must be closed before the coins can be collected.
                game.RunUntil(() => game.CanClick("Great!"));
                game.ClickAndSettle("Great!");
            }
            game.RunUntil(() => game.CanClick("Collect"));
            game.ClickAndSettle("Collect");
            game.Run(2);
            Assert.Equal($"{game.Coins - coins:n0}", shown);
        }
        var report = run.Play(TimeSpan.Zero);
        Assert.True(report is { IsClean: true, UnexplainedCoins: 0 }, $"{report}");
    }

    [Fact]
    public void The_ledger_explains_a_milestone_chest_once_and_catches_the_same_chest_paid_again()
    {
        using var run = new SoakRun(seed: 0);
        var game = run.Game;
        var running = RazaVivUzoraruStage.Run(TimeSpan.FromDays(2));
        // Enough currency to open the first milestone's chest; the assertion below finds the
        // progress at 1 after the claim.
        running.getProgress<RazaVivUzoraruProgressContext>()!.addCurrency(EventType.RazaVivUzoraru, 1, 70);
        var content = RazaVivUzoraruStage.Show(running);
        game.Step();
        content.OnIntroAcknowledgeClicked();
        content.onCurrentMilestoneRewardOpenClick();
        game.Run(2);
        content.onRewardChestClick();
        // The coins are credited while the award timer runs, so the run outlasts it by a second.
        game.Run(content._coinAwardTimer + 1);
        Assert.Equal(1, running.getProgress<RazaVivUzoraruProgressContext>()!.currentMilestone);

        // As a claim that forgot its guard would pay it.
        var reward = (ulong)RazaVivUzoraruStage.Reward(0);
        UserInfo.instance.Coins += reward;
        // A logged completion goes with the extra coins, and the whole reward must still come out
        // as unexplained: the log entry by itself is no proof of a claim.
        AnalyticsManager.instance.LogEvent("razavivuzoraru_milestone_complete", new() { ["milestone_completed"] = "2" });

        var report = run.Play(TimeSpan.Zero);
        Assert.Equal((long)reward, report.UnexplainedCoins);
        Assert.Equal(1, report.Reached("coins", "milestone chest"));
    }

    [Fact]
    public void A_lobby_that_stays_blocked_counts_as_stuck()
    {
        using var run = new SoakRun(seed: 1);
        // The block is set again at every step, so nothing that the game does to lift it can last.
        run.Game.Stepped += () => MainLobby.existing?.blockLobbyInput(true);
        Assert.NotEqual(0, run.Play(TimeSpan.Zero).Stuck);
    }

    /// <summary>Closes whatever the lobby's queue opens after a start, as a player would who came to do something else.</summary>
    static void ClearTheWay(GameDriver game)
    {
        const float QuietSeconds = 3;
        var quietFrames = 0;
        game.RunUntil(() =>
        {
            PopupManager.instance.closeAll();
            var quiet = PostLoginManager.instance.Complete && PopupManager.instance.openPopups.Count == 0;
            // A popup, or a login sequence that is not complete, sets the count back to zero.
            // Three unbroken seconds are asked for because the queue may open its next popup some
            // time after the last one closed.
            quietFrames = quiet ? quietFrames + 1 : 0;
            return quietFrames * GameDriver.FrameSeconds >= QuietSeconds;
        });
    }
}
