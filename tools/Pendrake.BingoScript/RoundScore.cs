using Pendrake.Game.Events.Bingo;
using Pendrake.Game.Events.Model.Payloads;

namespace Pendrake.BingoScript;

/// <summary>What one card wins from the balls of a round: its complete lines, and the first special pattern in table order.</summary>
readonly record struct CardWin(int Lines, BingoBoard.SpecialPatterns Pattern)
{
    public static readonly CardWin Nothing = new(0, BingoBoard.SpecialPatterns.NONE);

    public int Level => BingoBoard.rewardLevel(Pattern);

    public override string ToString() =>
        (Lines, Pattern) switch
        {
            (0, BingoBoard.SpecialPatterns.NONE) => "-",
            (_, BingoBoard.SpecialPatterns.NONE) => $"{Lines}L",
            (0, _) => $"{Pattern}",
            _ => $"{Lines}L+{Pattern}",
        };
}

/// <summary>Scores a scripted round as the game plays it, by the game's tables of lines, patterns and reward levels.</summary>
static class RoundScore
{
    /// <summary>The win of one card; the centre is always daubed.</summary>
    public static CardWin Card(IReadOnlyList<int> numbers, IReadOnlyList<int> balls)
    {
        var daubed = BingoBoard.daubedSquares(numbers, balls, RorurIvezudPayloadContext.BallsPerRound);
        daubed.Add(BingoBoard.CenterSquare);
        return new(BingoBoard.completedLines(daubed).Count(), BingoBoard.firstPattern(daubed));
    }

    /// <summary>The wins of the first <paramref name="cards"/> cards, those that a round at that card tier deals.</summary>
    public static CardWin[] Round(IReadOnlyList<List<int>> numbers, IReadOnlyList<int> balls, int cards) =>
        [.. numbers.Take(cards).Select(card => Card(card, balls))];

    /// <summary>
    /// The coins of a round from the five amounts of a reward table: entry 1 for each line and each green pattern, entries 2
    /// to 4 for blue, red and purple ones, and entry 0 when nothing was won.
    /// </summary>
    public static ulong Coins(IEnumerable<CardWin> wins, IReadOnlyList<ulong> rewards)
    {
        var list = wins.ToList();
        if (list.All(win => win == CardWin.Nothing))
            return rewards[0];
        return list.Aggregate(0UL, (sum, win) => sum + (ulong)win.Lines * rewards[1]
            + (win.Level switch { 0 => 0, 2 => rewards[1], var level => rewards[level - 1] }));
    }
}
