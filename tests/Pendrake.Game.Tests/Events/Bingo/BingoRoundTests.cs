/*
 * Plays bingo rounds on a BingoStage and checks what is daubed, won, rigged and animated. Most
 * tests build a round from the squares it should hit, hand it to Play and compare the boards' won
 * lines and patterns with the stage's Earnings. The timing tests start the daubing or the drop
 * themselves and advance the game in small steps around each expected moment. Squares are numbered
 * 0 to 24 row by row, and the centre, 12, is daubed without a ball.
 */
using Pendrake.Game.Events.Bingo;
using Pendrake.Game.Events.RorurIvezud;
using static Pendrake.Game.Events.Bingo.BingoBoard;
using static Pendrake.Game.Tests.Events.RorurIvezudEvents;

namespace Pendrake.Game.Tests.Events.Bingo;

public sealed class BingoRoundTests
{
    /// <summary>
    /// Lines are all counted but only one pattern is. In the last row 0, 1, 2, 3 and 4 complete the
    /// top line while 0, 4, 20 and 24 make CORNERS, so a square may serve both.
    /// </summary>
    [Theory]
    [InlineData("10 11 13 14", "HORIZONTAL_3", "NONE")] // through the free centre, four balls are a line
    [InlineData("0 1 2 3 4 5 6 7 8 9", "HORIZONTAL_1 HORIZONTAL_2", "NONE")]
    [InlineData("1 3 5 9 15 19 21 23 7 11 13 17", "", "PLUS_CIRCLE")] // a circle and a plus are the larger pattern only
    [InlineData("0 4 20 24 1 2 3", "HORIZONTAL_1", "CORNERS")]
    public void A_dealt_round_daubs_its_balls_and_counts_every_line_and_one_pattern(string squares, string lines, string pattern)
    {
        using var stage = new BingoStage();
        var called = squares.Split(' ').Select(int.Parse).ToArray();

        stage.Play(BingoStage.Round(called));

        var board = stage.Board();
        // The centre is left out because no ball calls it; what remains must be exactly the called
        // squares, in ascending order.
        Assert.Equal([.. called.Order()], stage.Daubed().Where(square => square != CenterSquare));
        Assert.Contains(CenterSquare, stage.Daubed());
        Assert.Equal(lines, string.Join(' ', board._wonBingos));
        Assert.Equal(pattern == "NONE" ? "" : pattern, string.Join(' ', board._wonPatterns));
        Assert.Equal((board._wonBingos.Count, board._wonPatterns.Count), (stage.Earnings.bingos, stage.Earnings.patterns));
        Assert.Equal(board._wonPatterns, stage.Earnings.wonPatterns);
        // Every square of a won line lights, the centre included, each once.
        var lit = board._wonBingos.SelectMany(line => Lines.First(entry => entry.Line == line).Squares).Distinct().Order();
        // Two crossing lines share a square, so the expected squares are made distinct; a
        // duplicate in _winnerIndex would fail here.
        Assert.Equal(lit, board._winnerIndex.Order());
        if (pattern != "NONE")
            Assert.Contains(CenterSquare, board._specialIndex);
        Assert.Equal(RorurIvezudEvent.State.CHEST_AWARDING, stage.Content.state);
    }

    [Fact]
    public void Balls_past_the_count_are_shown_but_never_daubed()
    {
        using var stage = new BingoStage();
        // Row 1 short of its last square in the first 20 balls; that square is the 21st.
        var round = BingoStage.Round(0, 1, 2, 3);
        // Number(0, 4) is the number on square 4 of the first card. The list is now longer than
        // the ball count, and only its daubing, not its presence, is ruled out.
        round.ballsToCall.Add(Number(0, 4));

        stage.Play(round);

        Assert.DoesNotContain(4, stage.Daubed());
        Assert.Empty(stage.Board()._wonBingos);
        Assert.Equal(0, stage.Earnings.bingos);

        // With fewer balls called, a line in the script beyond them is not won either.
        using var shorter = new BingoStage();
        // With a count of 4 only the balls for squares 0 to 3 are daubed; the fifth, for square 4,
        // would have completed the row.
        shorter.Bingo._ballCount = 4;
        shorter.Play(BingoStage.Round(0, 1, 2, 3, 4));
        Assert.Equal([0, 1, 2, 3, CenterSquare], shorter.Daubed());
        Assert.Empty(shorter.Board()._wonBingos);
    }

    [Fact]
    public void A_cheat_on_the_first_round_rigs_every_card_from_the_rounds_own_balls_and_is_spent()
    {
        using var stage = new BingoStage();
        var round = BingoStage.Round();
        // A copy is kept because the check below must notice if rigging rewrote the round's own
        // list.
        var scripted = round.ballsToCall.ToList();
        stage.Content.SetCheatState(RorurIvezudEvent.CheatStates.GreenChestBingo);

        // Tier 1 plays two cards, boards 0 and 1.
        stage.Play(round, tier: 1);
        stage.Game.Screenshot("bingo/two-cards-rigged");

        var card = Card(0);
        // Four balls fill the middle column around the free centre. The other 16 repeat one
        // number, which daubs only square 0, so the count reaches 20 without winning anything
        // more.
        Assert.Equal([card[2], card[7], card[17], card[22], .. Enumerable.Repeat(card[0], 16)], stage.Bingo._currentBalls);
        Assert.Equal(scripted, round.ballsToCall);
        foreach (var board in new[] { stage.Board(0), stage.Board(1) })
        {
            // Both boards carry the first card's numbers, so the same rigged balls win on each,
            // giving the two bingos counted below.
            Assert.Equal(card, board._boardNumbers);
            Assert.Equal([WinLine.VERTICAL_3], board._wonBingos);
            Assert.Empty(board._wonPatterns);
        }
        Assert.Equal((2, 0), (stage.Earnings.bingos, stage.Earnings.patterns));
        Assert.Equal(RorurIvezudEvent.CheatStates.NoCheatsActive, stage.Content.cheatState);
        // The third board is outside this tier and must stay without numbers.
        Assert.Empty(stage.Board(2)._boardNumbers);
    }

    [Theory]
    [InlineData(RorurIvezudEvent.CheatStates.PurpleChestPattern, "", "TRI_CORNERS")]
    [InlineData(RorurIvezudEvent.CheatStates.RedChestPattern, "", "STAMP_SMALL")]
    [InlineData(RorurIvezudEvent.CheatStates.BlueChestPattern, "", "CORNER_TL")]
    [InlineData(RorurIvezudEvent.CheatStates.GreenChestPattern, "", "CORNERS")]
    [InlineData(RorurIvezudEvent.CheatStates.GreenChestBingo, "VERTICAL_3", "")]
    [InlineData(RorurIvezudEvent.CheatStates.NoWins, "", "")]
    public void Each_cheat_rigs_a_round_that_wins_what_it_names_and_nothing_else(
        RorurIvezudEvent.CheatStates cheat, string lines, string pattern)
    {
        using var stage = new BingoStage();
        // A round that would win a line of its own, so that only the rigged balls decide.
        stage.Content.SetCheatState(cheat);

        // Unrigged, these squares would win the two top lines, so an empty result for NoWins shows
        // that the round's own balls were set aside.
        stage.Play(BingoStage.Round(0, 1, 2, 3, 4, 5, 6, 7, 8, 9));

        var board = stage.Board();
        Assert.Equal(lines, string.Join(' ', board._wonBingos));
        Assert.Equal(pattern, string.Join(' ', board._wonPatterns));
        Assert.Equal((board._wonBingos.Count, board._wonPatterns.Count), (stage.Earnings.bingos, stage.Earnings.patterns));
        // Rigged balls must still fill the whole ball count, whatever number of squares the cheat
        // needs.
        Assert.Equal(stage.Bingo._ballCount, stage.Bingo._currentBalls.Count);
    }

    [Fact]
    public void The_balls_are_daubed_in_bursts_of_seven_seven_and_six_each_with_its_sound()
    {
        using var stage = new BingoStage();
        var game = stage.Game;
        // Twenty squares of card 0, none the centre, and every ball on the card.
        int[] squares = [.. Enumerable.Range(0, 25).Where(square => square != CenterSquare).Take(20)];
        // The board and the balls are set directly, without a round, so that the clock starts at
        // daubAllNumbers and not at the drop.
        stage.Board().init(0, Card(0));
        stage.Bingo._currentBalls = [.. squares.Select(square => Number(0, square))];
        int Daubs() => stage.Daubed().Count(square => square != CenterSquare);

        // The first seven are daubed within the call. The steps below look at 0.45 s and 0.55 s,
        // which places the second burst about half a second later, and the third is in by 1.05 s.
        stage.Bingo.daubAllNumbers(0);
        Assert.Equal(7, Daubs());
        Assert.Equal(["rorurivezud_daub_1"], game.Sounds.Where(sound => sound.StartsWith("rorurivezud_daub")));
        game.Run(0.45f);
        Assert.Equal(7, Daubs());
        game.Run(0.1f);
        Assert.Equal(14, Daubs());
        game.Run(0.5f);
        Assert.Equal(20, Daubs());
        Assert.Equal(["rorurivezud_daub_1", "rorurivezud_daub_2", "rorurivezud_daub_3"],
            game.Sounds.Where(sound => sound.StartsWith("rorurivezud_daub")));
        Assert.NotEqual(RorurIvezudEvent.State.CHEST_AWARDING, stage.Content.state);
        // The chests do not follow the last burst at once: the state is still unchanged at 1.05 s
        // and has moved on by 1.65 s.
        game.Run(0.6f);
        Assert.Equal(RorurIvezudEvent.State.CHEST_AWARDING, stage.Content.state);
    }

    [Fact]
    public void The_first_drop_starts_at_once_and_a_later_one_waits_for_the_old_balls_to_leave()
    {
        using var stage = new BingoStage();
        var game = stage.Game;
        var (first, second) = (stage.Rack.group1, stage.Rack.group2);
        // A group counts as moving as soon as one column is away from its waiting height, so this
        // is also true for columns at rest in the rack.
        bool Moving(BingoBallGroup group) => group.columns.Any(column => column.Node.Y != group._columnYReset);

        Assert.True(stage.Content.freshGame);
        stage.Content.setUpBingoRound(BingoStage.Round(10, 11, 13, 14), 3);
        game.Step(2);
        Assert.True(Moving(first));
        game.Run(0.6f);
        game.Screenshot("bingo/drop");
        // Three columns a quarter second apart, then the last one's fall: the daubing starts 2.25 s in.
        game.Run(1.6f);
        Assert.Empty(stage.Daubed());
        game.Run(0.1f);
        Assert.NotEmpty(stage.Daubed());
        // The flag is cleared by the first round, which is what makes the next one wait.
        Assert.False(stage.Content.freshGame);
        Assert.True(first._inHopper);
        game.RunUntil(() => stage.Content.state == RorurIvezudEvent.State.CHEST_AWARDING);

        var next = BingoStage.Round();
        stage.Content.setUpBingoRound(next, 0);
        game.Run(0.4f);
        // At 0.4 s the new group still waits, though the old one has already left the hopper; by
        // 0.5 s it has started.
        Assert.False(Moving(second));
        Assert.False(first._inHopper);
        game.Run(0.1f);
        Assert.True(Moving(second));
        // The old group leaves the rack and waits above it again.
        game.Run(1.5f);
        Assert.All(first.columns, column => Assert.Equal(first._columnYReset, column.Node.Y));
        // The second round's balls are in group 2, and the rack already points at group 1, the
        // group whose turn is next.
        Assert.Equal(BingoBallManager.BallGroups.GROUP1, stage.Rack._currentGroup);
        Assert.Equal(next.ballsToCall, second.balls.Select(ball => ball._number));
    }

    [Fact]
    public void A_ball_shows_its_number_and_its_columns_letter_picture_and_colours()
    {
        using var stage = new BingoStage();
        // The group is taken before setBalls, so the checks read the one that was current when the
        // balls were handed over.
        var group = stage.Rack.currentGroup;

        // Each letter spans 15 numbers, so these sit on the edges: 15 is the last B, 16 the first
        // I, 45 the last N, 46 the first G and 75 the last O.
        stage.Rack.setBalls([15, 16, 45, 46, 75]);

        var balls = group.balls.Take(5).ToList();
        Assert.Equal(["15", "16", "45", "46", "75"], balls.Select(ball => ball.numberText.Text));
        Assert.Equal(["B", "I", "N", "G", "O"], balls.Select(ball => ball.bingoText.Text));
        // Five numbers fill only the first five balls, and the rest must be hidden.
        Assert.All(group.balls.Skip(5), ball => Assert.False(ball.Node.Active));
        foreach (var ball in balls)
        {
            var data = ball._ballData;
            Assert.Same(data._ballMaterials[(int)ball.type], ball.ballImage.Sprite);
            var color = data._ballTextColors[(int)ball.type];
            // The outline is the letter's own colour at 70 percent, with the alpha kept.
            Assert.Equal(color * new Color(0.7f, 0.7f, 0.7f, 1), ball.bingoText.Style.OutlineColor);
        }
    }
}
