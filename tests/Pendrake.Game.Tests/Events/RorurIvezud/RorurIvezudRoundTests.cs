/*
 * Checks the life of a bingo round around its rewards: spending it, refusing it when its data is
 * short, readying the next one and reporting it. Play takes a round from those held and counts it
 * as played; finishing sets the state by the rounds still held and the number of cards by the
 * rounds played. The report must go out before that rise, so that it names the tier the round was
 * played at. Counts are often set directly on the stage's progress, to reach a threshold without
 * playing up to it.
 */
using Pendrake.Game.Events.RorurIvezud;
using Pendrake.Game.Tests.Core.Analytics;
using static Pendrake.Game.Events.Bingo.BingoBoard.SpecialPatterns;
using static Pendrake.Game.Tests.Events.RorurIvezudEvents;
using State = Pendrake.Game.Events.RorurIvezud.RorurIvezudEvent.State;

namespace Pendrake.Game.Tests.Events.RorurIvezud;

public sealed class RorurIvezudRoundTests
{
    [Fact]
    public void Play_spends_one_round_and_saves_it_before_the_deal_however_often_it_is_pressed()
    {
        using var stage = new RorurIvezudRoundStage(rounds: 3);
        var play = stage.Content.Node.Find("PlayBingo")!.WorldBounds.Centre;

        stage.Game.ClickAt(play);
        stage.Game.ClickAt(play);
        // The direct call passes by the disabled button, so the handler itself must refuse a
        // second round.
        stage.Content.onPlayBingoClicked();

        Assert.Equal(State.PLAYING_GAME, stage.Content.state);
        // One of three rounds is gone, and both the lifetime count and the count for this popup
        // stand at 1.
        Assert.Equal((2L, 1, 1), (stage.Progress.roundsAvailable, stage.Progress.bingoRoundsPlayed, stage.Content.roundsPlayedThisPopup));
        Assert.False(stage.Content._playButton.Interactable);
        Assert.Equal("2", stage.Content._roundsAvailableText.Text);
        var stored = Prefs.GetString(EventProgressStoreKey);
        Assert.Contains("\"_bingoRoundsPlayed\":1", stored);
    }

    /// <summary>
    /// Each row gives a round and the tier to play it at. Tier 0 deals one card, so the first row
    /// lacks only balls. In the second, the replacement closes the card list after its first card
    /// and moves the others under a name of their own, which keeps the text well formed.
    /// </summary>
    public static TheoryData<string, int> ShortRounds => new()
    {
        // Ten balls where twenty are called.
        { "{'_ballsToCall':[1,2,3,4,5,6,7,8,9,10],'_bingoCards':[{'_bingoCardNumbers':[" + string.Join(',', Card()) + "]}]}", 0 },
        // One card where the tier deals two.
        { Round().Replace("]},{'_bingoCardNumbers'", "]}],'_unused':[{'_bingoCardNumbers'"), 1 },
    };

    [Theory]
    [MemberData(nameof(ShortRounds))]
    public void A_round_whose_data_is_short_spends_nothing_and_the_table_stays_ready(string round, int tier)
    {
        using var stage = new RorurIvezudRoundStage(Payload(rounds: [round]), rounds: 2);
        stage.Progress.currentBingoTier = tier;
        // Taken before the click and compared at the end, so a refused round must leave this count
        // alone too.
        var saves = UserInfo.instance.Plays;

        stage.Game.Click("PlayBingo");
        stage.Game.Step(2);

        Assert.Equal(State.GAMES_AVAILABLE, stage.Content.state);
        Assert.Equal((2L, 0, 0), (stage.Progress.roundsAvailable, stage.Progress.bingoRoundsPlayed, stage.Content.roundsPlayedThisPopup));
        Assert.True(stage.Content._playButton.Interactable);
        Assert.Equal(saves, UserInfo.instance.Plays);
    }

    /// <summary>
    /// A tier is reached when the rounds played equal its threshold: 29 still gives tier 2 and 30
    /// gives tier 3. With 5 played and none held the tier rises to 1 although there is nothing to
    /// play.
    /// </summary>
    [Theory]
    // Thresholds 5, 15 and 30: the rounds played raise the cards; rounds held decide the state.
    [InlineData(4, 0, 1, State.GAMES_AVAILABLE, 0)]
    [InlineData(5, 0, 0, State.NO_GAMES, 1)]
    [InlineData(15, 1, 2, State.GAMES_AVAILABLE, 2)]
    [InlineData(29, 0, 1, State.GAMES_AVAILABLE, 2)]
    [InlineData(30, 2, 1, State.GAMES_AVAILABLE, 3)]
    // The tier never falls, whatever the rounds played say.
    [InlineData(6, 3, 1, State.GAMES_AVAILABLE, 3)]
    public void The_end_of_a_round_readies_the_next_and_raises_the_cards_by_the_rounds_played(
        int played, int tier, long held, State state, int tierAfter)
    {
        using var stage = new RorurIvezudRoundStage(rounds: held);
        stage.Progress.bingoRoundsPlayed = played;
        stage.Progress.currentBingoTier = tier;
        // Far above the last threshold, so a tier taken from the rounds collected would fail the
        // first row, which expects 0 after 4 played.
        stage.Progress.totalRoundsOfBingoCollected = 100;
        // Puts the content in the state of a running round without dealing one, so that only the
        // ending is tested.
        stage.Content.switchState(State.PLAYING_GAME);

        stage.Content.finishBingoRound();

        Assert.Equal((state, tierAfter), (stage.Content.state, stage.Progress.currentBingoTier));
        Assert.Equal(held > 0, stage.Content._playButton.Interactable);
        // The tier must be in the stored record as well, or the raised cards would be lost with
        // the session.
        Assert.Contains($"\"_currentBingoTier\":{tierAfter}", Prefs.GetString(EventProgressStoreKey));
    }

    [Fact]
    public void A_claimed_round_is_reported_with_every_count_under_its_own_name_before_its_cards_rise()
    {
        // Four cards; card 3 has card 0's numbers. Cards 0 and 3: row 3 and the red stamp. Card 1: the blue corner at the top
        // left. Card 2: the green corners.
        var round = RorurIvezudRoundStage.RoundOf(
            (0, [10, 11, 13, 14, 6, 7, 8, 16, 17, 18]), (1, [0, 1, 2, 5, 6, 10]), (2, [0, 4, 20, 24]));
        // Five rounds are already played, so the scripted one stands sixth in the list, at index
        // 5, and tier 3 deals its four cards.
        using var stage = new RorurIvezudRoundStage(Payload(rounds: [.. Enumerable.Repeat(Round(), 5), round]), rounds: 1,
            tier: VIPTier.GOLD, telemetry: true);
        var history = new HistoryTap(stage.Game);
        // The seeded totals differ from one another, so a count reported under another's name
        // shows up.
        var progress = stage.Progress;
        (progress.bingoRoundsPlayed, progress.currentBingoTier, progress.totalShardsCollected) = (5, 3, 123_456);
        (progress.totalRoundsOfBingoCollected, progress.totalBingosWon, progress.totalRoundsWonNothing) = (9, 10, 2);
        (progress.totalGreenChestsWon, progress.totalBlueChestsWon, progress.totalRedChestsWon) = (20, 30, 40);
        (progress.totalPurpleChestsWon, progress.totalCoinsWon) = (50, 1_000);
        // Start and current tier now differ, and the report carries both: the first by name, the
        // second as a number.
        UserInfo.instance.VipTier = VIPTier.RUBY;

        stage.PlayRound();
        stage.Press("OpenRewards");
        stage.Game.Screenshot("rorurivezud/reward-four-cards");
        stage.Press("ClaimRewards", stage.Content._coinAwardTimer + 0.5f);

        // Two lines, one green, one blue and two red patterns: 21,000 + 10,500 + 35,000 + 140,000
        // = 206,500.
        const ulong pays = 2 * 10_500 + 10_500 + 35_000 + 2 * 70_000;
        var reported = Assert.Single(stage.Game.AnalyticsEvents(RorurIvezudEvent.RoundCompleteEvent));
        // The order of the parameters is compared too. Totals already include this round, as 10
        // bingos before and 2 now give 12, while the tier is the one it was played at.
        Assert.Equal(
        [
            ("source", "rorurivezud"), ("total_shards_gained", "123456"), ("total_rounds_of_bingo_collected", "9"),
            ("total_rounds_of_bingo_played", "6"), ("total_rounds_played_this_popup", "1"), ("current_bingo_tier", "3"),
            ("bingos_won_this_round", "2"), ("green_chests_won_this_round", "1"), ("blue_chests_won_this_round", "1"),
            ("red_chests_won_this_round", "2"), ("purple_chests_won_this_round", "0"), ("total_bingos_won", "12"),
            ("total_green_chests_won", "21"), ("total_blue_chests_won", "31"), ("total_red_chests_won", "42"),
            ("total_purple_chests_won", "50"), ("total_rounds_won_nothing", "2"), ("rewards_for_this_round", $"{pays}"),
            ("total_coins_won", $"{1_000 + pays}"), ("vip_at_start_of_event", "GOLD"),
            ("current_vip_at_round_end", $"{(int)VIPTier.RUBY}"),
        ], reported.Select(parameter => (parameter.Key, parameter.Value)));

        // The same round also goes to the history log, which has its own names and keeps numbers
        // as numbers.
        var logged = Assert.Single(history.Data("rorurivezud_round_complete"));
        Assert.Equal(
            (pays, 3, 6, 1, 2, 1, 1, 2, 0),
            ((ulong)logged["deltas"]!["coins"]!, (int)logged["currentBingoTier"]!, (int)logged["totalRoundsPlayed"]!,
                (int)logged["roundsPlayedThisPopup"]!, (int)logged["bingosWon"]!, (int)logged["greenChestsWon"]!,
                (int)logged["blueChestsWon"]!, (int)logged["redChestsWon"]!, (int)logged["purpleChestsWon"]!));
        // The description names the tier at the start of the run, not the RUBY set since.
        Assert.StartsWith("Rorur Ivezud Round Played at the GOLD Tier!", (string)logged["description"]!);
    }

    [Fact]
    public void The_report_tells_the_tier_the_round_was_played_at_and_the_cards_rise_after_it()
    {
        using var stage = new RorurIvezudRoundStage(Payload(rounds: [.. Enumerable.Repeat(Round(), 6)]), rounds: 2);
        // The round played next is the fifth, which reaches the first threshold of 5.
        stage.Progress.bingoRoundsPlayed = 4;

        stage.PlayRound();
        stage.Press("Consolation", stage.Content._coinAwardTimer + 0.5f);

        // The report still says tier 0, and only afterwards does the progress stand at 1. One of
        // the two rounds is left, so the table is open again.
        Assert.Equal("0", Assert.Single(stage.Game.AnalyticsEvents(RorurIvezudEvent.RoundCompleteEvent))["current_bingo_tier"]);
        Assert.Equal((1, State.GAMES_AVAILABLE), (stage.Progress.currentBingoTier, stage.Content.state));
    }

    /// <summary>The event progress is saved inside the player record.</summary>
    const string EventProgressStoreKey = "UserInfo";
}
