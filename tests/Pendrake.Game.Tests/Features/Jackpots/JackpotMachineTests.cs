/*
 * Follows Ember Peak's jackpot inside the machine: the bet select shown on entry, the toast and
 * meter that react to the bet, and the payment of a win. Tests of the bet select enter through
 * Entering, which leaves that popup open, while the others start in the machine or register a
 * scaled event first. Wins are driven by setting the player's queueJackpot flag and then making
 * spins that pay nothing, so that the coins change only by the bets and the jackpot.
 */
namespace Pendrake.Game.Tests.Features.Jackpots;

public sealed class JackpotMachineTests : JackpotTest
{
    const string TooSmall = "Your bet is not big enough to qualify for the jackpot. Min Bet: ";
    const string Eligible = "Your current bet is eligible for the jackpot. Good Luck!";

    static UserInfo Player => UserInfo.instance;

    [Theory]
    [InlineData("Jackpot bet", 60)]
    [InlineData("Standard bet", 20)]
    public void A_small_bet_is_offered_the_qualifying_one(string choice, ulong bet)
    {
        using var game = Entering(coins: 700);
        Assert.True(game.Shows("BET\n40") && game.Shows("BET\n60"));
        if (bet == 60)
            game.Photograph("jackpot-bet-select");
        game.Click(choice);
        game.Run(0.5f);
        // The second value makes sure that choosing either bet also closes the popup.
        Assert.Equal((bet, false), (SlotGame.instance.CurrentBet, PopupManager.instance.isAnyGamePopupOpenAndActive));
    }

    [Fact]
    public void A_qualifying_bet_is_kept()
    {
        using var game = Entering(coins: 10_000);
        game.Photograph("jackpot-qualified");
        game.Click("LET'S PLAY");
        game.Run(0.5f);
        Assert.Equal((600UL, true), (SlotGame.instance.CurrentBet, game.CanClick("Spin")));
    }

    [Fact]
    public void The_bet_select_gives_way_to_another_popup_and_leaves_with_the_machine()
    {
        using var game = Entering(coins: 10_000);
        SlotGame.instance.onCloseButtonClick();
        game.Run(1.5f);
        Assert.False(PopupManager.instance.isPopupOpenAndActive(PopupId.JACKPOT_BET_SELECT));

        // The reward popup has to be open before the machine is entered, since the test is that
        // the bet select then stays away instead of joining it.
        RewardPopup.open(1, 0, null);
        game.EnterMachine(Ember, dismissBetSelect: false);
        Assert.Equal([PopupId.REWARDS], PopupManager.instance.openPopups.Select(popup => popup.id));
    }

    [Fact]
    public void The_toast_speaks_once_for_each_change_of_side_and_the_meter_climbs()
    {
        using var game = GameDriver.InMachine(Ember, bet: 40);
        game.Photograph("jackpot-not-eligible");
        Assert.True(game.Shows(TooSmall + 60));
        var before = ulong.Parse(Meter(game).Replace(",", ""));
        game.Run(2);
        Assert.InRange(ulong.Parse(Meter(game).Replace(",", "")), before + 250, Pool.currentJackpotAmount);

        // Going from 40 to 20 stays below the qualifying 60, so the toast must not speak again.
        // Only the step to 60 changes sides and brings the other text.
        game.SetBet(20);
        game.Run(0.3f);
        Assert.False(game.Shows(TooSmall));
        game.SetBet(60);
        game.Photograph("jackpot-eligible");
        Assert.True(game.Shows(Eligible));
        game.Click("Spin");
        game.Run(0.3f);
        Assert.False(game.Shows(Eligible));

        game.RunUntilIdle();
        SlotGame.instance.onCloseButtonClick();
        game.EnterMachine("CherryParlor");
        // Both toast texts contain "the jackpot", so this rules out either of them as well as the
        // meter's own title.
        Assert.False(game.Shows("JACKPOT") || game.Shows("the jackpot"));
    }

    [Fact]
    public void A_scaled_pool_grows_in_whole_multiples_of_the_qualifying_bet()
    {
        using var game = GameDriver.InLobby(new GameSetup { Player = player => player.Level = 20 });
        AddEvent(Ember, "'_type':0,'_minBetIndex':2,'_scalesWithBet':true");
        game.EnterMachine(Ember);
        // The multiple is the whole part of the bet divided by the qualifying bet. With 60 as the
        // qualifying bet, 100 gives 1, 200 gives 3, and 40 and 20 give 0, where the meter asks for
        // a higher bet instead of showing an amount.
        foreach (var (bet, multiple) in new (ulong, int)[] { (100, 1), (40, 0), (20, 0), (200, 3) })
        {
            game.SetBet(bet);
            game.Run(0.1f);
            // The unscaled amount is worked out from the pool's present progress, so the ratio
            // does not depend on how far the pool has grown.
            double unscaled = Pool.jackpotByNormalizedProgress(Pool.normalizedProgress);
            Assert.Equal(multiple, Pool.currentJackpotAmount / unscaled, 3);
            Assert.Equal(multiple == 0, Meter(game) == "RAISE BET");
        }
    }

    [Theory]
    [InlineData(7, "1,000")]
    [InlineData(99, "200,000")]
    public void A_new_player_is_told_a_qualifying_bet_beyond_the_cut_ladder(int index, string bet)
    {
        using var game = GameDriver.InLobby();
        AddEvent(Ember, $"'_type':1,'_resetDelaySeconds':600,'_minBetIndex':{index},'_scalesWithBet':true");
        game.EnterMachine(Ember, dismissBetSelect: false);
        // The index lies past the end of the machine's own bets, so the bet that is shown cannot
        // have been read from that list.
        Assert.True(SlotGame.instance.CurrentBets.Count <= index);
        Assert.True(game.Shows($"BET\n{bet}") && game.Shows(TooSmall + bet) && game.Shows("RAISE BET"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_queued_jackpot_waits_for_a_qualifying_bet_and_is_paid_once(bool hurried)
    {
        using var game = GameDriver.InMachine(Ember, coins: 10_000, bet: 40);
        Player.Collections.queueJackpot = true;
        var won = 0UL;
        // The amounts are summed, so a second award would push the total past the 400,000 checked
        // below, as one win is at least 250,000.
        Manager.LocalJackpotWonEvent.Subscribe((_, amount) => won += amount);
        Lose(game);
        game.RunUntilIdle();
        // The bet of 40 is taken but does not qualify, so the jackpot stays queued for a later
        // spin.
        Assert.Equal((9_960UL, true), (game.Coins, Player.Collections.queueJackpot));

        game.SetBet(60);
        Lose(game);
        game.RunUntil(() => game.Shows("COLLECT"));
        // Only the two bets, 40 and 60, are gone at this point: the win reaches the coins after
        // the popup has appeared.
        Assert.Equal(9_900UL, game.Coins);
        if (hurried)
        {
            // The hurried case collects as soon as the popup allows it, while the other lets the
            // amount finish counting. Both must pay the same.
            game.RunUntil(() => game.The<ProgressiveJackpotRewardPopup>().canClose);
        }
        else
        {
            game.Run(0.8f);
            game.Photograph("jackpot-win");
            game.Run(2);
            game.Screenshot("jackpot-win-settled");
            Assert.True(game.Shows($"{won:n0}") && SlotGame.instance.spinning);
        }
        game.Click("COLLECT");
        game.RunUntilIdle();
        game.Run(0.5f);
        // One more qualifying spin shows that the queue was emptied: it costs 60 and brings no
        // second jackpot, which leaves 10,000 - 40 - 60 - 60 = 9,840 plus the win.
        Lose(game);
        game.RunUntilIdle();
        Assert.InRange(won, 250_000UL, 400_000UL);
        Assert.Equal(9_840 + won, game.Coins);

        game.KillAndRelaunch();
        game.RunToLobby();
        Assert.False(Player.Collections.queueJackpot);
        // The win must survive the kill. The range is 60 wide, one bet, so the coins may or may
        // not include the last spin's cost.
        Assert.InRange(game.Coins, 9_840 + won, 9_900 + won);
    }

    [Fact]
    public void A_win_on_a_machine_that_has_left_the_catalogue_is_announced_under_its_name_and_paid()
    {
        using var game = GameDriver.InMachine(Ember, coins: 10_000, bet: 60);
        // The machine is removed only after it has been entered. Pool looks the machine up in the
        // catalogue, so it must not be used from here on.
        DownloadManager.instance.machines.Remove(Ember);
        Player.Collections.queueJackpot = true;
        Lose(game);
        game.RunUntil(() => game.Shows("COLLECT") && game.The<ProgressiveJackpotRewardPopup>().canClose);
        Assert.True(game.Shows("Someone just won the EmberPeak jackpot!"));
        game.Click("COLLECT");
        game.RunUntilIdle();
        // This is 10,000 less the bet of 60, plus a win between 250,000 and 400,000.
        Assert.InRange(game.Coins, 259_940UL, 409_940UL);
    }

    static GameDriver Entering(ulong coins)
    {
        var game = GameDriver.InLobby(new GameSetup { Player = player => player.Level = 20 });
        // The coins are set before the machine is entered because the bets that the popup offers
        // depend on them: 700 leads to a small bet, 10,000 to a qualifying one. The caller
        // disposes of the returned game.
        Player.Coins = coins;
        game.EnterMachine(Ember, dismissBetSelect: false);
        return game;
    }

    static string Meter(GameDriver game) => game.The<JackpotPoolDisplay>().Node.GetAllBelow<Label>().First().PlainText;

    static void Lose(GameDriver game)
    {
        // The outcome must be forced before the click. Additional spins are ruled out too, as they
        // could pay something later.
        game.ForceSpin(spin => spin.GetCreditsAwarded() == 0 && spin.Result.AdditionalSpins.Count == 0);
        game.Click("Spin");
    }
}
