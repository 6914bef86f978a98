/*
 * Checks the bingo rules as plain calculations, with no stage or game running. Daubed squares go
 * through completedLines and firstPattern, called numbers through daubedSquares, and payload
 * contexts through roundIndex and playableRound. Squares run from 0 to 24 row by row, with column
 * and row given by square % 5 and square / 5.
 */
using Pendrake.Game.Events.Bingo;
using static Pendrake.Game.Events.Bingo.BingoBoard;

namespace Pendrake.Game.Tests.Events.Bingo;

public sealed class BingoRulesTests
{
    /// <summary>
    /// The centre is not in the sets passed in, so the rules must count it themselves. Order
    /// matters when patterns overlap: the last row holds all four corners and also 6, 8, 16 and 18,
    /// and SMALL_X wins over CORNERS.
    /// </summary>
    [Theory]
    [InlineData("10 11 13 14", "HORIZONTAL_3", "NONE")] // through the centre, four are enough
    [InlineData("0 1 2 3 4 5 6 7 8 9", "HORIZONTAL_1 HORIZONTAL_2", "NONE")]
    [InlineData("0 1 2 5 6 10", "", "CORNER_TL")]
    [InlineData("1 3 5 9 15 19 21 23 7 11 13 17", "", "PLUS_CIRCLE")] // a circle and a plus are one pattern
    [InlineData("0 1 2 3 4 20 24", "HORIZONTAL_1", "CORNERS")]
    [InlineData("0 6 18 24 4 8 16 20", "DIAGONAL_1 DIAGONAL_2", "SMALL_X")]
    public void Daubed_squares_win_every_line_and_the_first_pattern(string squares, string lines, string pattern)
    {
        var daubed = squares.Split(' ').Select(int.Parse).ToHashSet();
        Assert.Equal(lines, string.Join(' ', completedLines(daubed)));
        Assert.Equal(pattern, firstPattern(daubed).ToString());
    }

    [Fact]
    public void Only_the_balls_called_daub_and_each_pattern_has_its_level()
    {
        // Each column has its own range of 15 numbers: square 0 holds 1, square 1 holds 16, square
        // 5 holds 2 and square 24 holds 65.
        int[] card = [.. Enumerable.Range(0, 25).Select(square => 1 + 15 * (square % 5) + square / 5)];
        // The first two balls, 1 and 16, daub squares 0 and 1. The 2 is on the card at square 5
        // but lies past the count, and the free centre is not part of this result.
        Assert.Equal([0, 1], daubedSquares(card, [1, 16, 2, 99], ballCount: 2).Order());
        Assert.Equal([2, 3, 4, 5], Patterns.Select(entry => rewardLevel(entry.Pattern)).Distinct().Order());
        // CHECKMARK has level 0, so it cannot be among Patterns, whose levels run from 2 to 5.
        Assert.Equal(0, rewardLevel(SpecialPatterns.CHECKMARK));
        Assert.Equal(BingoBall.BallType.G, BingoBall.ballTypeByNumber(46));
        Assert.Equal(BingoBall.BallType.N, BingoBall.ballTypeByNumber(45));
    }

    /// <summary>
    /// With ten entries and a third threshold of 6, entries 6 to 9 repeat. The expected values
    /// follow 6 + played % 4, so round 10 gives 8 and round 12 gives 6, while round 9 is still its
    /// own entry.
    /// </summary>
    [Theory]
    [InlineData(9, 9)]
    [InlineData(10, 8)]
    [InlineData(11, 9)]
    [InlineData(12, 6)]
    [InlineData(13, 7)]
    public void Rounds_past_the_end_repeat_the_entries_from_the_third_card_threshold(int played, int entry)
    {
        var payload = new RorurIvezudPayloadContext
        {
            bingoCardThresholds = [2, 4, 6],
            bingoRounds = [.. Enumerable.Range(0, 10).Select(_ => new BingoRounds())],
        };
        Assert.Equal(entry, payload.roundIndex(played));
    }

    [Fact]
    public void A_round_is_playable_only_with_its_cards_and_its_balls()
    {
        List<int> card = [.. Enumerable.Range(0, 25).Select(square => 1 + 15 * (square % 5) + square / 5)];
        List<int> balls = [.. Enumerable.Range(1, 20)];
        // Whatever is not passed falls back to a valid card and 20 valid balls, so each case below
        // breaks one thing only.
        BingoRounds Round(int cards, List<int>? numbers = null, List<int>? called = null) => new()
        {
            ballsToCall = called ?? balls,
            bingoCards = [.. Enumerable.Range(0, cards).Select(_ => new BingoCardNumbers { bingoCardNumbers = numbers ?? card })],
        };
        RorurIvezudPayloadContext Payload(BingoRounds round) => new() { bingoCardThresholds = [5, 15, 30], bingoRounds = [round] };

        Assert.NotNull(Payload(Round(2)).playableRound(0, cardTier: 1, ballCount: 20));
        // Card tiers count from zero, so tier 1 needs two cards and a round with one is refused.
        Assert.Null(Payload(Round(1)).playableRound(0, cardTier: 1, ballCount: 20));
        Assert.Null(Payload(Round(2, called: balls[..19])).playableRound(0, cardTier: 1, ballCount: 20));
        // The last square repeats the number of square 0, and a card with a duplicate number makes
        // the round unplayable.
        Assert.Null(Payload(Round(1, numbers: [.. card[..24], card[0]])).playableRound(0, 0, 20));
        Assert.Null(Payload(Round(1, numbers: [.. card[..24], 1])).playableRound(0, 0, 20));
        // Past the end of a list no longer than the third threshold nothing repeats.
        Assert.Null(Payload(Round(1)).playableRound(1, 0, 20));
    }
}
