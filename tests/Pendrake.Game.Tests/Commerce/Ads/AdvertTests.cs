/*
 * Plays the game through a driver to check its adverts: when rewarded videos and interstitials are
 * offered, how they end, what they pay and what a player without coins is offered next. A test
 * starts in the lobby or in a machine, clicks controls by their text and runs game time forward so
 * that popups and adverts can follow. The player and the managers are reached through statics, so
 * the driver is created before they are touched, and it is disposed when the test ends.
 */
using Fate = Pendrake.Game.Commerce.Ads.House.HouseAdverts.Fate;

namespace Pendrake.Game.Tests.Commerce.Ads;

public sealed class AdvertTests : BonusTest
{
    /// <summary>
    /// The seconds are how long the loading overlay stays open. A video that needs 25 seconds to
    /// load is given up at 20, and the player still gets the completion, as with one that is
    /// unavailable or fails to show. Only cancelling withholds it.
    /// </summary>
    [Theory]
    [InlineData(Fate.Plays, 0, 6, 1)]
    [InlineData(Fate.Plays, 2.5f, 9, 1)]
    [InlineData(Fate.Plays, 25, 20, 1)]
    [InlineData(Fate.Unavailable, 0, 0, 1)]
    [InlineData(Fate.FailsToShow, 0, 0, 1)]
    [InlineData(Fate.Cancelled, 0, 0, 0)]
    public void Every_end_but_an_early_close_completes_once_and_none_leaves_the_overlay(
        Fate fate, float load, int seconds, int completions)
    {
        using var game = GameDriver.InLobby();
        (game.Adverts.Outcome, game.Adverts.LoadSeconds) = (fate, load);
        var (called, raised, start) = (0, 0, Time.Elapsed);
        AdManager.instance.OnAdCompleteEvent.Subscribe(() => raised++);
        AdManager.instance.RequestRewarded(AdManager.RewardedPlacementID.LOBBY, () => called++);
        Assert.True(IsOpen(PopupId.LOAD_IAP));

        game.RunUntil(() => !IsOpen(PopupId.LOAD_IAP));
        Assert.InRange(Time.Elapsed - start, seconds - 0.1, seconds + 0.5);
        // Runs well past the 25 seconds of the slowest load, so that a video arriving after the
        // overlay has gone would be caught playing or completing a second time.
        game.Run(22);
        Assert.Equal((completions, completions), (called, raised));
        Assert.False(game.AdvertIsPlaying);
    }

    /// <summary>
    /// Seven requests are made, numbered from 0. At level 7 each sixth is shown, at level 10 each
    /// third, starting with the first; at level 4, or after a purchase, none is.
    /// </summary>
    [Theory]
    [InlineData(4, 0, new int[0])]
    [InlineData(7, 0, new[] { 0, 6 })]
    [InlineData(10, 0, new[] { 0, 3, 6 })]
    [InlineData(10, 1, new int[0])]
    public void Interstitials_are_rationed_by_level_and_spare_purchasers(int level, int purchases, int[] shown)
    {
        using var game = InLobby(player => (player.Level, player.Purchases) = (level, purchases));
        var placement = AdManager.InterstitialPlacementID.ROUND_OVER;
        List<int> completed = [];
        foreach (var request in Enumerable.Range(0, 7))
        {
            // A refused request returns false and there is nothing to close. For a shown one, the
            // callback records its number.
            if (!AdManager.instance.RequestInterstitial(placement, () => completed.Add(request)))
                continue;
            game.Run(0.3f);
            game.Click("Close advert");
        }
        Assert.Equal(shown, completed);
        Assert.Equal(shown.Length, game.AnalyticsEvents("ad_impression").Count(entry => entry["type"] == "interstitial"));
        // Refused requests are counted as well, even when no advert was shown at all.
        Assert.Equal(7, Prefs.GetInt("interstitial_requests_count"));
    }

    [Fact]
    public void Watch_to_earn_opens_at_its_level_pays_only_a_whole_video_and_then_waits_four_hours()
    {
        using var game = InLobby(player => player.Level = 9);
        var before = game.Coins;
        game.Click("Locked video");
        game.RunUntil(() => game.Shows("Unlock this feature at lvl. 10"));

        Player.Level = 10;
        // Closing the video after a second pays nothing and must not start the wait either, as the
        // same button is used again straight after.
        game.Click("Watch to earn");
        game.Run(1);
        game.Photograph("house-advert");
        game.Click("Close advert");
        game.Run(2);
        Assert.Equal(before, game.Coins);

        // The second click must not bring a second video or payment: the coins rise by 800 once.
        DoubleClick(game, "Watch to earn");
        game.WatchAdvert();
        game.Collect();
        game.Run(3);
        game.Screenshot("watch-to-earn-cooldown");
        Assert.Equal(before + 800, game.Coins);
        // Only the start of the time is matched, so a few seconds more or less since collecting do
        // not matter.
        Assert.True(game.Shows("WATCH AGAIN IN") && game.Shows("3:59:5"));
        game.Click("Watch to earn");
        game.Run(0.2f);
        Assert.False(game.AdvertIsPlaying);

        // The clock is moved instead of playing four hours; the short run after it lets the button
        // catch up.
        game.Clock.Advance(TimeSpan.FromHours(4));
        game.Run(1.1f);
        Assert.True(game.Shows("WATCH TO EARN") && game.Shows("+800 CREDITS"));
    }

    /// <summary>
    /// Back is pressed once during a video and once on the purchase sheet. The final check covers
    /// both: no coins were given, and the key did not also leave the machine.
    /// </summary>
    [Fact]
    public void The_back_key_ends_an_advert_or_a_purchase_and_leaves_the_player_in_the_machine()
    {
        using var game = GameDriver.InMachine("CherryParlor", coins: 0, bet: 100);
        game.ClickAndSettle("Spin");
        game.ClickAndSettle("WATCH");
        game.PressBack();
        game.Run(1);
        Assert.False(game.AdvertIsPlaying);

        game.ClickAndSettle("Spin");
        game.Click(game.BuyButtonOf(Shopping.Starter));
        game.WaitForPurchaseSheet();
        game.PressBack();
        game.Run(1);
        Assert.True(game.Shows("Uh oh"));
        Assert.Equal((GameState.IN_GAME, 0UL), (MainGame.instance.state, game.Coins));
    }

    /// <summary>
    /// The store is closed twice, first after opening it from the machine and then after the offer
    /// to a player without coins. The list of open popups must hold the video alone, so a piggybank
    /// left beneath it would fail the test.
    /// </summary>
    [Fact]
    public void A_video_offered_as_the_store_closes_takes_the_piggybanks_place()
    {
        using var game = GameDriver.InMachine("CherryParlor", coins: 0, bet: 100);
        game.ClickAndSettle("MachineBuy");
        game.ClickAndSettle("Close");
        foreach (var control in new[] { "Spin", "SEE MORE", "Close" })
            game.ClickAndSettle(control);

        Assert.Equal([PopupId.WATCH_VIDEO], Shopping.OpenPopups);
    }

    [Fact]
    public void The_carousel_card_shares_the_buttons_cooldown()
    {
        using var game = InLobby(player => player.Level = 10);
        var before = game.Coins;
        EventManager.instance.handleEventClick(EventManager.instance.WatchVideoEventContext);
        game.WatchAdvert();
        game.Collect();
        // The second click falls within the wait begun by the first video, so it must neither play
        // nor pay, and just one bonus event is logged.
        EventManager.instance.handleEventClick(EventManager.instance.WatchVideoEventContext);
        game.Run(1);
        Assert.False(game.AdvertIsPlaying);
        Assert.True(game.Shows("WATCH AGAIN IN"));
        Assert.Equal(before + 800, game.Coins);
        Assert.Equal("rewarded_video_carousel", Assert.Single(game.AnalyticsEvents("collect_bonus"))["source"]);
    }

    [Fact]
    public void The_new_layouts_button_is_gone_until_its_level()
    {
        using var game = GameDriver.InLobby();
        var button = Template.Build(WatchToEarnButtonNewUI.Build);
        // The button needs a couple of frames before it hides itself. Once the level changes it
        // must be active at once, with no frame in between.
        game.Step(2);
        Assert.False(button.Node.Active);
        Player.Level = 10;
        Assert.True(button.Node.Active);
    }

    /// <summary>
    /// The first video comes from the offer after a spin, the second from the popup that follows
    /// when that offer is declined. The third time, both are used up and the piggybank opens. The
    /// coins are emptied between rounds, so 800 after the second video is one payment and not a
    /// missing one.
    /// </summary>
    [Fact]
    public void A_player_out_of_coins_gets_two_videos_in_a_window_and_then_the_piggybank()
    {
        using var game = GameDriver.InMachine("CherryParlor", coins: 0, bet: 100);
        game.ClickAndSettle("Spin");
        DoubleClick(game, "WATCH");
        game.WatchAdvert();
        game.Collect();
        Assert.Equal(800UL, game.Coins);

        RunOutAndDecline(game);
        game.Photograph("watch-video");
        DoubleClick(game, "WATCH VIDEO");
        game.WatchAdvert();
        game.Collect();
        Assert.Equal(800UL, game.Coins);

        RunOutAndDecline(game);
        Assert.Contains(game.All<Label>(), label => label.Text == "More in 60 min");
        Assert.Equal(PopupId.PIGGY_BANK, Assert.Single(PopupManager.instance.openPopups).id);
        game.Screenshot("out-of-credits-piggybank");
    }

    [Fact]
    public void The_first_close_of_the_store_leads_to_the_piggybank_if_asked_and_later_ones_to_a_video()
    {
        using var game = GameDriver.InMachine("CherryParlor", coins: 0, bet: 100);
        game.ClickAndSettle("Spin");
        game.ClickAndSettle("SEE MORE");
        game.ClickAndSettle("Close");
        Assert.Equal(PopupId.PIGGY_BANK, Assert.Single(PopupManager.instance.openPopups).id);

        // The store is opened from code this time, while the piggybank is still open. After
        // closing it, the video must be the only popup left.
        StorePopup.open(StorePopup.STORE_SOURCE);
        game.Run(1);
        game.ClickAndSettle("Close");
        Assert.Equal(PopupId.WATCH_VIDEO, Assert.Single(PopupManager.instance.openPopups).id);
    }

    /// <summary>
    /// The coins go first: with the 800 just earned, a bet of 100 could be paid and the spin would
    /// bring no offer. Closing the offer leaves whatever comes next open for the caller to check.
    /// </summary>
    static void RunOutAndDecline(GameDriver game)
    {
        Player.Coins = 0;
        game.ClickAndSettle("Spin");
        game.ClickAndSettle("Close");
    }
}
