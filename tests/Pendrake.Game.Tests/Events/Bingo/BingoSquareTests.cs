/*
 * Plays a bingo card on a BingoStage bench and checks which squares get a daub, how a line win and
 * a pattern win take turns on one square, and what a reset clears. Two tests call the board and
 * its squares directly, while the third deals a whole round through the stage's Play. Daubs and
 * celebrations unfold in game time, so each check holds only at the point reached by adding up the
 * Run and Step calls before it. Changing one duration moves the later checks in that test.
 */
using Pendrake.Game.Events.Bingo;
using static Pendrake.Game.Events.Bingo.BingoBoard;
using static Pendrake.Game.Tests.Events.RorurIvezudEvents;

namespace Pendrake.Game.Tests.Events.Bingo;

public sealed class BingoSquareTests
{
    [Fact]
    public void A_square_takes_one_daub_however_often_its_number_is_called_and_the_centre_none_from_a_ball()
    {
        using var stage = new BingoStage();
        var board = stage.Board();
        board.init(0, Card(0));
        var square = board.squares[7];

        // Four calls, one daub: the repeat is ignored, the centre's number is recorded as winning
        // but leaves its square bare, and 99 is neither recorded nor daubed.
        board.selectNumber(Number(0, 7), ignoreAnim: false);
        board.selectNumber(Number(0, 7), ignoreAnim: false);
        board.selectNumber(Number(0, CenterSquare), ignoreAnim: false);
        board.selectNumber(99, ignoreAnim: false);
        stage.Game.Run(0.6f);

        Assert.Equal([7], stage.Daubed());
        Assert.Single(square.Node.GetAllBelow<BingoSquareDaub>());
        Assert.Equal([Number(0, 7), Number(0, CenterSquare)], board._winningNumbers);
        Assert.Equal(BingoSquare.DaubedScale, square.Node.UniformScale, 3);
        Assert.False(square.numberText.Node.Active);

        // The free daub belongs to the centre square alone: a second call there adds no second
        // daub node, and the call on square 6 does nothing.
        board.squares[CenterSquare].animateFreeDaub(0);
        board.squares[CenterSquare].animateFreeDaub(0);
        board.squares[6].animateFreeDaub(0);
        stage.Game.Run(0.4f);
        Assert.Equal([7, CenterSquare], stage.Daubed());
        Assert.True(board.squares[CenterSquare]._freeDaubbed);
        Assert.Single(board.squares[CenterSquare].Node.GetAllBelow<BingoSquareDaub>());

        // While a win plays, only the daub sequence's own calls get through; a reset clears the card for the next round.
        board._animatingBingo = true;
        board.selectNumber(Number(0, 8), ignoreAnim: false);
        Assert.DoesNotContain(Number(0, 8), board._winningNumbers);
        board.selectNumber(Number(0, 8), ignoreAnim: true);
        Assert.Contains(Number(0, 8), board._winningNumbers);
        board.resetBoard();
        stage.Game.Step(2);
        Assert.Empty(stage.Daubed());
        Assert.Empty(board._winningNumbers);
        Assert.Empty(board.Node.GetAllBelow<BingoSquareDaub>());
        Assert.True(square.numberText.Node.Active);
    }

    [Fact]
    public void A_pattern_on_a_square_of_a_won_line_waits_for_the_line_then_shows_and_gives_back_the_line_face()
    {
        using var stage = new BingoStage();
        var game = stage.Game;
        var board = stage.Board();
        board.init(0, Card(0));
        var square = board.squares[6];
        board.selectNumber(Number(0, 6), ignoreAnim: true);
        game.Run(0.6f);

        square.animateBingo(0.15f, null);
        // The pattern is asked for with no delay and the line with 0.15 s, yet the line must play
        // first. The square is idle on the line face at 1.6 s and animating again at 1.7 s, so the
        // held pattern starts in between.
        square.animatePatternBingo(0, null);
        game.Run(1.6f);
        Assert.False(square.animating);
        Assert.Equal(board._bingoSprite, square.squareImage.Sprite);

        game.Run(0.1f);
        Assert.True(square.animating);
        // Asking again while the pattern plays must not queue a second showing: by 4.9 s (1.6 +
        // 0.1 + 0.7 + 2.5) the square is at rest on its line face.
        square.animatePatternBingo(0, null);
        game.Run(0.7f);
        Assert.Equal(board._patternSprite, square.squareImage.Sprite);
        Assert.True(square.squareImage.Node.Active);

        game.Run(2.5f);
        Assert.False(square.animating);
        Assert.Equal(board._bingoSprite, square.squareImage.Sprite);
        Assert.False(square.daub!.Node.Active);
        Assert.Equal(1, square.Node.UniformScale, 3);

        // A new deal in the middle of a celebration stops it: nothing of the old round comes back on the fresh square.
        board.squares[8].animateBingo(0, null);
        board.squares[8].animatePatternBingo(0, null);
        game.Run(1.6f);
        // At 1.6 s the line has lit and the pattern is still waiting, as above, so the reset has
        // to drop the pending pattern too. The next 3 s would give it time to appear.
        board.resetBoard();
        game.Run(3);
        Assert.False(board.squares[8].squareImage.Node.Active);
        Assert.Null(board.squares[8].daub);
        Assert.Equal(1, board.squares[8].Node.UniformScale, 3);
    }

    [Fact]
    public void A_card_that_wins_a_line_and_a_pattern_lights_the_line_first_and_holds_the_pattern_about_three_seconds()
    {
        using var stage = new BingoStage();
        // Squares 0 to 4 make the line, and 0, 4, 20 and 24 are the corners, so 0 and 4 belong to
        // both wins. Tier 1 deals two cards, of which the first is checked.
        stage.Play(BingoStage.Round(0, 1, 2, 3, 4, 20, 24), tier: 1);
        var board = stage.Board();
        stage.Game.Run(0.35f);
        stage.Game.Screenshot("bingo/line-and-pattern");
        Assert.True(board._animatingBingo);
        Assert.True(board._animatingPattern);
        // Two wins on one card still sound the win only once.
        Assert.Single(stage.Game.Sounds, sound => sound == "tournament_win");

        // The last of the line's five squares starts 0.6 s in; the last of the pattern's five 0.28 s in, and it holds 3 s.
        stage.Game.Run(0.35f);
        Assert.False(board._animatingBingo);
        stage.Game.Run(1.2f);
        stage.Game.Screenshot("bingo/line-and-pattern-lit");
        // The pattern should end at 3.28 s (0.28 + 3). This run reaches 3.2 s, just before it, and
        // the next 0.1 s reaches 3.3 s, just past it.
        stage.Game.Run(1.3f);
        Assert.True(board._animatingPattern);
        stage.Game.Run(0.1f);
        Assert.False(board._animatingPattern);
        // The corners that are also on the line showed the pattern only once their line had lit, and then went back to it.
        stage.Game.Run(2);
        Assert.All(board._winnerIndex, square => Assert.Equal(board._bingoSprite, board.squares[square].squareImage.Sprite));
    }
}
