/*
 * Drives the event's content through its own screens: the intro, the table, the info page and the
 * cards. A test builds a RorurIvezudStage with the rounds held, the card tier, the rounds played
 * and the first-visit flag it needs, and disposes it at the end. It then presses buttons by node
 * name or calls the content directly, and lets game time run so that transitions finish before it
 * checks the content, the progress and the hub's close button. The stage starts at the intro, so
 * tests of the table press LetsPlay first.
 */
using Pendrake.Game.Events.RorurIvezud;
using ContentState = Pendrake.Game.Events.Model.EventContent.ContentState;
using State = Pendrake.Game.Events.RorurIvezud.RorurIvezudEvent.State;

namespace Pendrake.Game.Tests.Events.RorurIvezud;

public sealed class RorurIvezudScreenTests
{
    /// <summary>
    /// Three rounds and none take the same path and part only at the table: with rounds the button
    /// works and the badge and ReadyToPlay show, without them the button is off and SpinMore shows.
    /// </summary>
    [Theory]
    [InlineData(3, State.GAMES_AVAILABLE)]
    [InlineData(0, State.NO_GAMES)]
    public void The_intro_leads_to_the_table_whose_play_button_and_sign_follow_the_rounds_held(long rounds, State expected)
    {
        using var stage = new RorurIvezudStage(rounds: rounds);
        var (game, content) = (stage.Game, stage.Content);
        Assert.Equal(State.INTRO_DISPLAY, content.state);
        Assert.True(stage.Progress.seenIntroPopup && content.freshGame);
        Assert.True(stage.IsShown("Intro") && !stage.IsShown("Game") && !stage.IsShown("Loading"));
        Assert.Contains("rorurivezud_bg_music", game.Sounds);
        // The same call answers true at the table below, so its result follows the state and not
        // the stage's setup.
        Assert.False(content.onClosingAfterIntro());
        // The second argument is the failure message, which lists the texts that were found.
        Assert.True(game.Shows("1,000"), string.Join(" | ", game.Texts));
        if (rounds > 0)
            game.Screenshot("rorurivezud/intro");

        // The click starts the change of view, and the half second lets it end. Checked at once,
        // the intro could still be on show.
        game.Click("LetsPlay");
        game.Run(0.5f);
        Assert.Equal(expected, content.state);
        Assert.Equal(State.INTRO_DISPLAY, content.lastState);
        Assert.True(stage.IsShown("Game") && !stage.IsShown("Intro") && !stage.IsShown("InfoPanel"));
        Assert.False(stage.Hub.Node.Find("Header")!.Active);
        Assert.True(content.onClosingAfterIntro() && stage.CanClose);
        Assert.Equal(rounds > 0, content._playButton.Interactable);
        Assert.Equal(rounds > 0, stage.IsShown("Badge"));
        Assert.Equal(rounds > 0, stage.IsShown("ReadyToPlay"));
        Assert.Equal(rounds == 0, stage.IsShown("SpinMore"));
        // A scale of 1 to three decimals means that the sign has grown to full size, not merely
        // become visible.
        Assert.Equal(1, stage.Content.Node.Find(rounds > 0 ? "ReadyToPlay" : "SpinMore")!.UniformScale, 3);
        if (rounds > 0)
        {
            Assert.Equal("3", content._roundsAvailableText.Text);
            Assert.True(game.Shows("3"));
            // The button is enabled, so a band of light crosses it.
            Assert.InRange(content._playButtonSheen.position, -2, 1.99f);
            // Cancelling must park the band at OffButton and keep it there, so time runs before
            // the position is read.
            content._playButtonSheen.cancelSheen();
            game.Run(0.5f);
            Assert.Equal(RorurIvezudPlaySheen.OffButton, content._playButtonSheen.position);
        }
        else
        {
            // A disabled button gets no band.
            var resting = content._playButtonSheen.position;
            content._playButtonSheen.Sheen();
            game.Run(0.5f);
            Assert.Equal(resting, content._playButtonSheen.position);
            // The band may rest on either side of the button, hence the absolute value.
            Assert.True(Math.Abs(resting) >= RorurIvezudPlaySheen.OffButton);
        }

        content.switchState(State.PLAYING_GAME);
        Assert.False(stage.CanClose);
        Assert.Equal(ContentState.PLAYING, content.contentState);
        // Switching to the current state must change nothing. If it were taken as a real change,
        // lastState would become PLAYING_GAME and lose the state that came before the round.
        content.switchState(State.PLAYING_GAME);
        Assert.Equal(State.PLAYING_GAME, content.state);
        Assert.Equal(expected, content.lastState);
    }

    [Fact]
    public void The_info_button_acts_once_for_two_quick_presses_and_not_at_all_during_a_round_or_its_award()
    {
        using var stage = new RorurIvezudStage(rounds: 1);
        var (game, content) = (stage.Game, stage.Content);
        game.Click("LetsPlay");
        game.Run(0.5f);

        // No time runs between the two presses, so the second arrives while the page is still
        // opening. If it counted, it could close the page again or start the movement twice.
        game.Click("Info");
        game.Click("Info");
        game.Run(0.5f);
        Assert.True(content.isInfoPanelShowing && stage.IsShown("InfoPanel"));
        Assert.False(stage.CanClose);
        game.Screenshot("rorurivezud/info");
        game.Click("InfoClose");
        game.Run(0.5f);
        Assert.False(content.isInfoPanelShowing || stage.IsShown("InfoPanel"));
        Assert.True(stage.CanClose);

        // The states follow each other on one stage with the page closed. Checking
        // isInfoPanelMoving as well catches a page that has begun to open but does not show yet.
        foreach (var busy in new[] { State.PLAYING_GAME, State.CHEST_AWARDING, State.CHEST_DIALOG })
        {
            content.switchState(busy);
            game.Click("Info");
            game.Run(0.5f);
            Assert.False(content.isInfoPanelShowing || content.isInfoPanelMoving, $"{busy}");
        }
    }

    [Fact]
    public void No_round_is_dealt_while_the_info_page_opens_or_shows()
    {
        using var stage = new RorurIvezudStage(rounds: 1);
        var (game, content) = (stage.Game, stage.Content);
        game.Click("LetsPlay");
        game.Run(0.5f);

        // The handlers are called directly, so no cover over the button can stop the call and the
        // content itself has to refuse. The first play call comes while the page is opening, the
        // second half a second later when it stands open.
        content.onInfoButtonClick();
        content.onPlayBingoClicked();
        game.Run(0.5f);
        content.onPlayBingoClicked();
        // The round held is still there and none counts as played, so a refused press costs
        // nothing.
        Assert.Equal((State.GAMES_AVAILABLE, 1L, 0), (content.state, stage.Progress.roundsAvailable, stage.Progress.bingoRoundsPlayed));

        game.Click("InfoClose");
        game.Run(0.5f);
        // The same call with the page closed takes the round, from 1 to 0, which shows that the
        // page alone held it back.
        content.onPlayBingoClicked();
        Assert.Equal((State.PLAYING_GAME, 0L), (content.state, stage.Progress.roundsAvailable));
    }

    [Fact]
    public void A_first_visit_opens_the_info_page_once_and_the_hub_cannot_be_closed_until_it_is_closed()
    {
        using var stage = new RorurIvezudStage(rounds: 2, firstTime: true);
        var (game, content) = (stage.Game, stage.Content);
        game.Click("LetsPlay");
        game.Run(0.5f);
        Assert.True(stage.IsShown("InfoPanel"));
        // The flag is cleared when the page opens, not when it is closed.
        Assert.False(stage.Progress.firstTimePlayer);
        Assert.False(stage.CanClose);
        // Three more seconds show that waiting does not release the close button; closing the page
        // does.
        game.Run(3);
        Assert.False(stage.CanClose);

        game.Click("InfoClose");
        game.Run(0.5f);
        Assert.True(stage.CanClose && !stage.IsShown("InfoPanel"));

        // Going back to the intro and in again repeats the entry with the flag already cleared, so
        // the page must stay away.
        content.switchState(State.INTRO_DISPLAY);
        game.Click("LetsPlay");
        game.Run(0.5f);
        Assert.False(stage.IsShown("InfoPanel"));
        Assert.True(stage.CanClose);
    }

    /// <summary>
    /// The limit belongs to the red side: 1800 seconds are red and 1801 are plain. Hours appear
    /// from one hour up, and with days the minutes are dropped, so 2 days, 5 hours and 30 minutes
    /// read "2d 5h".
    /// </summary>
    [Theory]
    [InlineData(30 * 60, "<color=#FF4040>30:00</color>")]
    [InlineData(30 * 60 + 1, "30:01")]
    [InlineData(3 * 3600 + 5, "3:00:05")]
    [InlineData(2 * 86400 + 5 * 3600 + 1800, "2d 5h")]
    public void The_countdown_turns_red_for_the_last_half_hour(int secondsLeft, string expected)
    {
        var end = new DateTime(2026, 3, 4, 12, 0, 0, DateTimeKind.Utc);
        Assert.Equal(expected, RorurIvezudEvent.countdownText(end, end.AddSeconds(-secondsLeft)));
    }

    [Fact]
    public void Both_countdowns_show_the_time_left_and_stop_at_the_end()
    {
        // Ten minutes lie within the last half hour, so both texts start with the red colour tag.
        using var stage = new RorurIvezudStage(left: TimeSpan.FromMinutes(10));
        var content = stage.Content;
        Assert.StartsWith("<color=#FF4040>", content._introExpirationTimer.Text);
        Assert.Equal(RorurIvezudEvent.countdownText(content.expirationDateTime!.Value, Clock.UtcNow), content._introExpirationTimer.Text);
        Assert.Equal(content._introExpirationTimer.Text, content._expirationTimer.Text);

        // Eleven minutes away pass the end, which was ten minutes ahead. The 1.5 seconds after it
        // give the timers an update in which to notice this and switch themselves off.
        stage.Game.GoAway(TimeSpan.FromMinutes(11));
        stage.Game.Run(1.5f);
        Assert.False(content._introTimerUpdateComponent.Enabled || content._expirationTimerUpdateComponent.Enabled);
    }

    /// <summary>
    /// A trough fills by the share of its own span: 4 of 5 rounds give 0.8, 10 rounds at tier 1
    /// give (10 - 5) / (15 - 5) = 0.5, and 20 at tier 2 give (20 - 15) / (30 - 15) = 1/3. No rounds
    /// still show a sliver of 0.07. Troughs below the tier are full whatever the rounds played, as
    /// 2 rounds at tier 3 show.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0.07f, 0, 0)]
    [InlineData(0, 4, 0.8f, 0, 0)]
    [InlineData(1, 10, 1, 0.5f, 0)]
    [InlineData(2, 20, 1, 1, 1 / 3f)]
    [InlineData(3, 2, 1, 1, 1)]
    [InlineData(3, 90, 1, 1, 1)]
    public void The_meter_fills_the_trough_of_the_current_tier_by_rounds_played(
        int tier, int played, float first, float second, float third)
    {
        using var stage = new RorurIvezudStage(tier: tier, roundsPlayed: played);
        var meter = stage.Content._meterManager;
        Assert.Equal([5, 15, 30], meter.cardThresholds);
        Assert.Equal((first, second, third), (meter.fill1, meter.fill2, meter.fill3));
        Label[] labels = [meter._label1, meter._label2, meter._label3, meter._label4];
        // Comparing the whole sequence proves that the label of the current tier is lit and that
        // no other is.
        Assert.Equal(Enumerable.Range(0, 4).Select(i => i == tier), labels.Select(label => label.Color == RorurIvezudMeterManager.LitLabel));
        Assert.All(labels.Where((_, i) => i != tier), label => Assert.Equal(RorurIvezudMeterManager.DimLabel, label.Color));
    }

    /// <summary>
    /// Tier n plays with n + 1 cards, so tier 0 shows one card and tier 3 shows four.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_round_on_more_cards_lays_them_out_apart_inside_the_table_and_hides_the_rest(int tier)
    {
        using var stage = new RorurIvezudStage(rounds: 1, tier: tier);
        var (game, boards) = (stage.Game, stage.Content._boardManager);
        game.Click("LetsPlay");
        boards.setUpBoardPositions(tier);
        // Read before time runs: the cards start at scale 0 and grow into their places.
        Assert.All(boards.bingoBoards.Take(tier + 1), board => Assert.Equal(0, board.Node.UniformScale));
        game.Run(0.5f);

        var shown = boards.bingoBoards.Where(board => GameDriver.IsShown(board.Node)).ToList();
        // The order counts too: the cards in use are the first ones of bingoBoards, and places[i]
        // belongs to card i.
        Assert.Equal(boards.bingoBoards.Take(tier + 1), shown);
        var table = boards.Node.WorldBounds;
        var places = boards.placesFor(tier);
        for (var i = 0; i < shown.Count; i++)
        {
            Assert.Equal(places[i].Scale, shown[i].Node.UniformScale, 3);
            var bounds = shown[i].Node.WorldBounds;
            Assert.True(table.Contains(bounds.Min) && table.Contains(bounds.Max), $"card {i} {bounds} leaves {table}");
            for (var j = 0; j < i; j++)
                Assert.False(bounds.Overlaps(shown[j].Node.WorldBounds), $"cards {j} and {i} overlap");
        }
        // Dealt, the cards keep their places while the balls drop and the numbers are daubed.
        stage.Content.setUpBingoRound(stage.Content.payloadContext.bingoRounds[0], tier);
        game.Run(4.5f);
        Assert.Equal(shown, boards.bingoBoards.Where(board => GameDriver.IsShown(board.Node)));
        game.Screenshot($"rorurivezud/cards-{tier + 1}");
    }

    [Fact]
    public void One_more_card_gathers_the_cards_into_the_middle_and_spreads_them_to_the_new_layout()
    {
        // Tier 1 has two cards, and 14 rounds played is one short of the threshold of 15 that
        // brings the third.
        using var stage = new RorurIvezudStage(tier: 1, roundsPlayed: 14);
        var (game, boards) = (stage.Game, stage.Content._boardManager);
        game.Click("LetsPlay");
        game.Run(0.5f);
        boards.bringInNewBoard(2);
        // At 0.2 seconds the cards are gathered and small; a second after the call they have
        // spread out again.
        game.Run(0.2f);
        Assert.All(boards.bingoBoards.Take(3), board => Assert.True(board.Node.UniformScale < 0.5f));
        game.Run(0.8f);
        var places = boards.placesFor(2);
        Assert.Equal(boards.bingoBoards.Take(3), boards.bingoBoards.Where(board => GameDriver.IsShown(board.Node)));
        // The comparison has no tolerance, so the movement must end exactly on the places and not
        // just near them.
        for (var i = 0; i < 3; i++)
            Assert.Equal((places[i].X, places[i].Y, places[i].Scale),
                (boards.bingoBoards[i].Node.X, boards.bingoBoards[i].Node.Y, boards.bingoBoards[i].Node.UniformScale));
    }

    [Fact]
    public void The_tutorial_opens_the_table_without_the_info_page_or_a_change_of_state()
    {
        using var stage = new RorurIvezudStage(rounds: 0, firstTime: true);
        var content = stage.Content;
        // This entry bypasses the LetsPlay press, so the state stays at the intro and the
        // first-visit flag stays set, which leaves the info page for a later normal entry.
        content.EnterGameFTUE();
        stage.Game.Run(0.5f);
        Assert.Equal(State.INTRO_DISPLAY, content.state);
        Assert.True(stage.IsShown("Game") && stage.IsShown("SpinMore"));
        Assert.False(stage.IsShown("Intro") || stage.IsShown("InfoPanel") || stage.IsShown("ReadyToPlay") || stage.IsShown("Badge"));
        Assert.False(content._playButton.Interactable);
        Assert.True(stage.Progress.firstTimePlayer);

        // Entering again must read the rounds afresh: 0 + 4 puts "4" on the badge and swaps
        // SpinMore for ReadyToPlay.
        stage.Progress.addCurrency(EventType.RorurIvezud, (int)RorurIvezudEvent.Currency.BINGO_ROUNDS_AVAILABLE, 4);
        content.EnterGameFTUE();
        stage.Game.Run(0.5f);
        Assert.True(stage.IsShown("ReadyToPlay") && stage.IsShown("Badge"));
        Assert.Equal("4", content._roundsAvailableText.Text);
    }

    [Theory]
    [InlineData(1600, 900)]
    [InlineData(2208, 1242)]
    public void Every_view_lies_inside_the_content_area_and_the_rack_cards_meter_and_controls_keep_apart(float width, float height)
    {
        // Tier 3 puts four cards on the table, the fullest layout, and a first visit makes the
        // info page open by itself, so one pass goes through the intro, the info page and the
        // table.
        using var stage = new RorurIvezudStage(rounds: 2, tier: 3, roundsPlayed: 30, firstTime: true, width: width, height: height);
        var (game, content) = (stage.Game, stage.Content);
        var area = content.Node.Parent!.WorldBounds;
        void AssertInside(string view)
        {
            // Labels and the graphics of buttons are checked, since these must be read or pressed.
            // Other pictures, such as a backdrop, may reach past the area.
            var outside = game.All<Graphic>()
                .Where(graphic => graphic.Node.IsWithin(content.Node) && GameDriver.IsShown(graphic.Node))
                .Where(graphic => graphic is Label || graphic.Node.Get<Button>() is not null)
                // The balls that wait above the rack's tubes are cut off by them.
                .Where(graphic => graphic.Node.GetAbove<Clip>() is not { } clip || clip.Node.WorldBounds.Overlaps(graphic.Node.WorldBounds))
                .Where(graphic => !Contains(area, graphic.Node.WorldBounds))
                .Select(graphic => graphic.Node.ToString());
            Assert.True(!outside.Any(), $"{view}: {string.Join(", ", outside)}");
        }

        AssertInside("intro");
        game.Screenshot($"rorurivezud/intro-{width}x{height}");
        game.Click("LetsPlay");
        game.Run(0.5f);
        AssertInside("info");
        game.Click("InfoClose");
        game.Run(0.5f);
        AssertInside("table");
        var controls = content._popupDisplayContainer.Children.Where(GameDriver.IsShown);
        // Gathered after the info page has closed, so the controls taken from the popup container
        // are those shown with the table.
        Node[] blocks = [content._ballManager.Node, .. content._boardManager.bingoBoards.Select(board => board.Node),
            content._meterManager.Node, .. controls, content._boardManager.readyToPlayObj];
        // Taking a pair only when the first index is the lower compares two blocks once and never
        // a block with itself. A failure names the pairs that overlap.
        Assert.Empty(from a in blocks.Index()
                     from b in blocks.Index()
                     where a.Index < b.Index && a.Item.WorldBounds.Overlaps(b.Item.WorldBounds)
                     select $"{a.Item} over {b.Item}");
        game.Screenshot($"rorurivezud/table-{width}x{height}");
    }

    [Fact]
    public void The_chests_pattern_icons_stand_clear_of_the_button_that_opens_them()
    {
        using var stage = new RorurIvezudStage(rounds: 1, tier: 0, roundsPlayed: 0, firstTime: false);
        // The layout is measured without playing a round. Icons are recognised by the name prefix
        // "Pattern-", which they must keep to be counted here.
        var won = stage.Content.Node.Find("WonState")!;
        var button = won.Find("OpenRewards")!.WorldBounds;
        var overlapping = won.SelfAndDescendants()
            .Where(node => node.Name.StartsWith("Pattern-") && node.WorldBounds.Overlaps(button))
            .Select(node => node.Name);
        Assert.Empty(overlapping);
    }

    /// <summary>
    /// Allows one unit of overrun on each side, so that rounding in the layout does not fail a
    /// view: an edge 1 outside passes, 1.5 does not.
    /// </summary>
    static bool Contains(Rect outer, Rect inner) =>
        inner.Min.X >= outer.Min.X - 1 && inner.Min.Y >= outer.Min.Y - 1 && inner.Max.X <= outer.Max.X + 1 && inner.Max.Y <= outer.Max.Y + 1;
}
