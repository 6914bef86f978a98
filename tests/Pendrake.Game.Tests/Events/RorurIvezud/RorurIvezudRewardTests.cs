/*
 * Checks what a finished bingo round pays, shows and records, from the won or lost state to the
 * claim. Some tests fill the round's record with stage.Won and hand it to showWonState, which
 * fixes the outcome without dealing; others play a scripted round through PlayRound. The totals in
 * the progress rise when the result is shown, but the player's coins change only at the claim.
 * Each test builds its own stage, whose bench is disposed at the end.
 */
using Pendrake.Game.Events.RorurIvezud;
using static Pendrake.Game.Events.Bingo.BingoBoard.SpecialPatterns;
using static Pendrake.Game.Tests.Events.RorurIvezudEvents;
using Patterns = Pendrake.Game.Events.Bingo.BingoBoard.SpecialPatterns;
using State = Pendrake.Game.Events.RorurIvezud.RorurIvezudEvent.State;

namespace Pendrake.Game.Tests.Events.RorurIvezud;

public sealed class RorurIvezudRewardTests
{
    const ulong Coins = 1_000_000;
    /// <summary>
    /// Seconds added to the content's own award timer, or run alone, to let a coin award finish
    /// before the balance is read.
    /// </summary>
    const float AwardOver = 3f;

    /// <summary>
    /// A pattern of level L pays entry L - 1 of the table 3,500, 10,500, 35,000, 70,000, 140,000.
    /// The last row is one line, two level-2 patterns, one of level 3 and one of level 5: 10,500 +
    /// 21,000 + 35,000 + 140,000 = 206,500.
    /// </summary>
    public static TheoryData<int, Patterns[], ulong, string> WonRounds => new()
    {
        // Lines pay entry 1 each and a red pattern entry 3: a higher pattern shows the super banner.
        { 2, [DIAMOND], 2 * 10_500 + 70_000, "banner-super" },
        // A green pattern shares entry 1 with the lines and is a lower pattern.
        { 0, [PLUS], 10_500, "banner-mega" },
        { 3, [], 3 * 10_500, "banner-big" },
        // One pattern a card, four cards: each counts on its own level, in any order.
        { 1, [CORNERS, CORNER_BL, TRI_CORNERS, SMALL_X], 10_500 + 2 * 10_500 + 35_000 + 140_000, "banner-super" },
    };

    [Theory]
    [MemberData(nameof(WonRounds))]
    public void A_won_round_pays_its_lines_and_patterns_from_the_table_shows_its_banner_and_adds_to_the_totals(
        int bingos, Patterns[] patterns, ulong pays, string banner)
    {
        using var stage = new RorurIvezudRoundStage(coins: Coins);
        // A total that is not zero shows that the win is added to it rather than written over it.
        stage.Progress.totalCoinsWon = 5;

        stage.Rewards.showWonState(stage.Won(bingos, patterns));
        stage.Game.Run(1);

        Assert.True(stage.IsShown("OpenRewards"));
        Assert.Equal(pays, stage.Rewards.totalEarnings);
        Assert.Equal((int)pays, stage.Earnings.coins);
        Assert.Equal(bingos > 0, stage.IsShown("Level1Won"));
        Assert.Equal(bingos > 0 ? $"{bingos}" : "", stage.Rewards._level1RewardText.Text);
        // Levels 2, 3, 4 and 5 are counted as green, blue, red and purple chests, in that order.
        var levels = patterns.Select(BingoBoardLevel).ToList();
        Assert.Equal(
            (bingos, levels.Count(l => l == 2), levels.Count(l => l == 3), levels.Count(l => l == 4), levels.Count(l => l == 5), 5 + pays),
            (stage.Progress.totalBingosWon, stage.Progress.totalGreenChestsWon, stage.Progress.totalBlueChestsWon,
                stage.Progress.totalRedChestsWon, stage.Progress.totalPurpleChestsWon, stage.Progress.totalCoinsWon));
        // Only the won patterns' icons are lit.
        var lit = stage.Content.Node.GetAllBelow<Image>().Where(image => image.Node.Name.StartsWith("Pattern-", StringComparison.Ordinal)
            && image.Color == stage.Rewards._highlightedState).Select(image => image.Node.Name).Order();
        Assert.Equal(patterns.Select(IconName).Order(), lit);
        Assert.Single(stage.Game.Sounds, sound => sound.StartsWith("rorurivezud_winsound", StringComparison.Ordinal));
        stage.Game.Screenshot($"rorurivezud/won-{bingos}-{string.Join('-', patterns)}");

        // Press also runs the screen past the credit roll-up, so the reward text has reached its
        // final amount when it is read.
        stage.Press("OpenRewards");
        Assert.True(stage.IsShown(banner));
        Assert.Single(new[] { "banner-big", "banner-mega", "banner-super" }, stage.IsShown);
        Assert.Equal(pays.ToString("n0"), stage.Rewards._rewardText.Text);
        stage.Game.Screenshot($"rorurivezud/reward-{banner}");
        // Opening the rewards pays nothing yet; the balance must wait for the claim.
        Assert.Equal(Coins, stage.Game.Coins);

        stage.Press("ClaimRewards", AwardOver + stage.Content._coinAwardTimer);
        Assert.Equal(Coins + pays, stage.Game.Coins);
    }

    [Fact]
    public void A_claim_pays_once_however_often_it_is_pressed_saves_with_force_and_hands_back_a_clean_table()
    {
        // Row 1 and the red stamp around the centre: one line and a level-4 pattern.
        using var stage = new RorurIvezudRoundStage(Payload(rounds: [Round(0, 1, 2, 3, 4, 6, 7, 8, 11, 13, 16, 17, 18)]),
            rounds: 1, coins: Coins);
        var game = stage.Game;
        stage.PlayRound();
        // The point is kept because the later clicks must land on the same spot even after the
        // button has reacted. The direct call that follows tries the handler without going through
        // the pointer.
        var open = stage.Content.Node.Find("OpenRewards")!.WorldBounds.Centre;
        game.ClickAt(open);
        game.ClickAt(open);
        stage.Rewards.onOpenAllWonRewards();
        Assert.Single(game.Sounds, sound => sound == "chestpopup_rollup");
        game.Run(RorurIvezudRewardManager.CREDIT_ROLL_UP + 0.1f);

        var claim = stage.Content.Node.Find("ClaimRewards")!.WorldBounds.Centre;
        game.ClickAt(claim);
        game.ClickAt(claim);
        // Both handlers are called after the claim, so neither a repeated claim nor the
        // consolation may add to the 80,500 coins.
        stage.Rewards.onClaimRewardsClick();
        stage.Rewards.onConsolationClick();
        const ulong pays = 10_500 + 70_000;
        Assert.Equal(Coins + pays, game.Coins);
        // No time is run between the claim and this check, so the stored record must hold the
        // coins before the award animation ends.
        Assert.Equal(Coins + pays, CoinsThatAKillLeaves());
        Assert.Equal(State.CHEST_AWARDING, stage.Content.state);
        Assert.True(stage.Content._clickBlocker.ActiveInTree);

        game.Run(stage.Content._coinAwardTimer + 0.2f);
        Assert.False(stage.Content._clickBlocker.ActiveInTree);
        // The stage held a single round and it is spent, so the table has none left to offer.
        Assert.Equal(State.NO_GAMES, stage.Content.state);
        Assert.Equal((1, 1, (ulong)pays), (stage.Progress.totalBingosWon, stage.Progress.totalRedChestsWon, stage.Progress.totalCoinsWon));
        Assert.Single(game.AnalyticsEvents(RorurIvezudEvent.RoundCompleteEvent));
        // The record is reused for the next round, so anything left in it would be counted again
        // there.
        Assert.True(stage.Earnings is { coins: 0, bingos: 0, tier4PatternsWon: 0, wonPatterns: [] });
        Assert.False(stage.IsShown("Darkener") || stage.IsShown("RewardState") || stage.IsShown("Level1Won"));
        Assert.Equal(0UL, stage.Rewards.totalEarnings);

        // Nothing is left to claim, and no further round is reported.
        stage.Rewards.onClaimRewardsClick();
        stage.Rewards.onConsolationClick();
        game.Run(AwardOver + stage.Content._coinAwardTimer);
        Assert.Equal(Coins + pays, game.Coins);
        Assert.Single(game.AnalyticsEvents(RorurIvezudEvent.RoundCompleteEvent));
    }

    /// <summary>
    /// The default round completes no line or pattern, so it pays entry 0 of the table, 3,500. The
    /// loss is counted and the amount added to the totals before it is collected.
    /// </summary>
    [Fact]
    public void A_round_that_won_nothing_pays_the_consolation_once_and_counts_as_won_nothing()
    {
        using var stage = new RorurIvezudRoundStage(coins: Coins);

        stage.PlayRound();

        Assert.Equal("3,500", stage.Rewards._consolationText.Text);
        Assert.Equal((1, 3_500UL, 3_500), (stage.Progress.totalRoundsWonNothing, stage.Progress.totalCoinsWon, stage.Earnings.coins));
        Assert.Contains("rorurivezud_winsound_loss", stage.Game.Sounds);
        stage.Game.Screenshot("rorurivezud/consolation");
        var collect = stage.Content.Node.Find("Consolation")!.WorldBounds.Centre;
        stage.Game.ClickAt(collect);
        // The second click and the claim handler for won rounds must both leave the single payment
        // as it is.
        stage.Game.ClickAt(collect);
        stage.Rewards.onClaimRewardsClick();
        stage.Game.Run(AwardOver + stage.Content._coinAwardTimer);

        Assert.Equal(Coins + 3_500, stage.Game.Coins);
        Assert.Equal(State.GAMES_AVAILABLE, stage.Content.state);
        Assert.Equal("3500", Assert.Single(stage.Game.AnalyticsEvents(RorurIvezudEvent.RoundCompleteEvent))["rewards_for_this_round"]);
    }

    [Fact]
    public void Rewards_come_from_the_table_of_the_vip_tier_at_the_runs_start()
    {
        // Tier t pays 1,000 more than the default for everything.
        var standard = string.Join(',', Enumerable.Repeat("{'_patternRewards':[3500,10500,35000,70000,140000]}", 8));
        // The replacement works only while the default table's text matches exactly. If it did
        // not, the default amounts would be paid and the expected sum below would not be met.
        var byTier = string.Join(',', Enumerable.Range(0, 8).Select(t =>
            $"{{'_patternRewards':[{3500 + 1000 * t},{10500 + 1000 * t},{35000 + 1000 * t},{70000 + 1000 * t},{140000 + 1000 * t}]}}"));
        using var stage = new RorurIvezudRoundStage(Payload().Replace(standard, byTier), tier: VIPTier.GOLD);
        // The tier changes after the run has started, so a payout that used the current tier would
        // differ from the expected one.
        UserInfo.instance.VipTier = VIPTier.RUBY;

        stage.Rewards.showWonState(stage.Won(2, CORNER_TR));

        var gold = (int)VIPTier.GOLD;
        Assert.Equal(VIPTier.GOLD, stage.Progress.startingVipTier);
        // Two lines and one level-3 pattern come to 56,000 by the default table, and each of the
        // three prizes adds 1,000 for every tier.
        Assert.Equal((ulong)(2 * (10_500 + 1000 * gold) + 35_000 + 1000 * gold), stage.Rewards.totalEarnings);
    }

    [Fact]
    public void The_open_button_of_a_won_round_leaves_every_chest_icon_and_caption_clear()
    {
        using var stage = new RorurIvezudRoundStage(coins: Coins);
        stage.Rewards.showWonState(stage.Won(1, [CORNERS, CORNER_BL, DIAMOND, TRI_CORNERS]));
        stage.Game.Run(1);

        var button = stage.Content.Node.Find("OpenRewards")!;
        // Pattern icons count wherever they are, while labels count only outside the button, since
        // its own caption necessarily overlaps it.
        var covered = stage.Rewards._wonState.GetAllBelow<Graphic>()
            .Where(graphic => graphic.Node.Name.StartsWith("Pattern-", StringComparison.Ordinal)
                || graphic is Label && !graphic.Node.IsWithin(button))
            .Where(graphic => GameDriver.IsShown(graphic.Node) && graphic.Node.WorldBounds.Overlaps(button.WorldBounds))
            .Select(graphic => graphic.Node.Name);
        Assert.Empty(covered);
        var shown = stage.Rewards._wonState.GetAllBelow<Graphic>().Where(graphic => GameDriver.IsShown(graphic.Node)).ToList();
        // Pairs each shown pattern icon with each shown label and names the pairs that overlap, so
        // a failure tells which caption is hidden.
        Assert.Empty(from icon in shown.Where(graphic => graphic.Node.Name.StartsWith("Pattern-", StringComparison.Ordinal))
                     from label in shown.OfType<Label>()
                     where icon.Node.WorldBounds.Overlaps(label.Node.WorldBounds)
                     select $"{icon.Node.Name} over {label.Text}");
    }

    /// <summary>A round whose coins were not claimed is gone with the screen that showed it; the round stays spent.</summary>
    [Fact]
    public void Leaving_before_the_claim_forfeits_the_round()
    {
        using var stage = new RorurIvezudRoundStage(rounds: 2, coins: Coins);
        stage.Game.Click("PlayBingo");
        stage.Game.Step();
        stage.Rewards.showWonState(stage.Won(3));
        // The new content has its own reward manager, so the claim that follows is made on one
        // that was never shown the win.
        stage.Reopen();
        stage.Rewards.onClaimRewardsClick();
        stage.Game.Run(AwardOver);

        Assert.Equal(Coins, stage.Game.Coins);
        // Of two rounds one was spent by the play button, and leaving does not give it back.
        Assert.Equal((1L, 1), (stage.Progress.roundsAvailable, stage.Progress.bingoRoundsPlayed));
        Assert.Equal(State.GAMES_AVAILABLE, stage.Content.state);
    }

    /// <summary>
    /// Gives the pattern's level from 2 to 5 as the game itself ranks it, so the expected chest
    /// counts follow its ranking.
    /// </summary>
    static int BingoBoardLevel(Patterns pattern) => Pendrake.Game.Events.Bingo.BingoBoard.rewardLevel(pattern);

    /// <summary>
    /// Turns the enum name into the icon's node name, as CORNER_BL into Pattern-corner-bl.
    /// </summary>
    static string IconName(Patterns pattern) => "Pattern-" + pattern.ToString().ToLowerInvariant().Replace('_', '-');

    /// <summary>The coins in the player's stored record as a kill would leave it: the store's log lost, its file kept.</summary>
    static ulong CoinsThatAKillLeaves()
    {
        var file = Path.Combine(App.DataFolder, KeyValueStore.FileName);
        var left = Path.Combine(Directory.CreateDirectory(Path.Combine(App.DataFolder, "killed")).FullName, KeyValueStore.FileName);
        // The -wal file is left out on purpose, so a write that has reached only the log is
        // missing from the copy. The coins are found there only if the claim forced them into the
        // main file.
        foreach (var suffix in new[] { "", "-shm" })
            File.Copy(file + suffix, left + suffix);
        // The copy is opened from a folder of its own, so the running game's store is not touched.
        using var store = new KeyValueStore(left, _ => { });
        return Json.Read<UserInfo>(store.Find("UserInfo")!).Coins;
    }
}
