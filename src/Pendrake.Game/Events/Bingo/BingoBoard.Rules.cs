namespace Pendrake.Game.Events.Bingo;

/// <summary>The rules of a card: its lines, its special patterns, and what a set of daubed squares wins.</summary>
public sealed partial class BingoBoard : Component
{
    public enum WinLine
    {
        NONE, CORNERS, HORIZONTAL_1, HORIZONTAL_2, HORIZONTAL_3, HORIZONTAL_4, HORIZONTAL_5,
        VERTICAL_1, VERTICAL_2, VERTICAL_3, VERTICAL_4, VERTICAL_5, DIAGONAL_1, DIAGONAL_2, INSTA,
    }

    public enum SpecialPatterns
    {
        NONE, PLUS, SMALL_X, RETICLE, CORNERS, CIRCLE, DIAMOND, STAMP_SMALL, PLUS_CORNERS, CHECKMARK,
        CORNER_TL, CORNER_TR, CORNER_BL, CORNER_BR, PLUS_CIRCLE, SQUARE, TRI_CORNERS, INVERSE_CROSS,
    }

    /// <summary>The free square, which no line or pattern needs daubed.</summary>
    public const int CenterSquare = 12;

    /// <summary>The lines in the order they are tested, each with its five squares, the centre included where it lies on it.</summary>
    public static readonly IReadOnlyList<(WinLine Line, int[] Squares)> Lines =
    [
        .. Enumerable.Range(0, 5).Select(row => (WinLine.HORIZONTAL_1 + row, Enumerable.Range(row * 5, 5).ToArray())),
        .. Enumerable.Range(0, 5).Select(column => (WinLine.VERTICAL_1 + column, Enumerable.Range(0, 5).Select(row => row * 5 + column).ToArray())),
        (WinLine.DIAGONAL_1, [0, 6, 12, 18, 24]),
        (WinLine.DIAGONAL_2, [4, 8, 12, 16, 20]),
    ];

    /// <summary>The special patterns in the order they are tested, each with its squares besides the centre.</summary>
    public static readonly IReadOnlyList<(SpecialPatterns Pattern, int[] Squares)> Patterns =
    [
        (SpecialPatterns.PLUS_CIRCLE, [1, 3, 5, 7, 9, 11, 13, 15, 17, 19, 21, 23]),
        (SpecialPatterns.SQUARE, [1, 2, 3, 5, 9, 10, 14, 15, 19, 21, 22, 23]),
        (SpecialPatterns.INVERSE_CROSS, [1, 3, 5, 6, 8, 9, 15, 16, 18, 19, 21, 23]),
        (SpecialPatterns.TRI_CORNERS, [0, 1, 3, 4, 5, 9, 15, 19, 20, 21, 23, 24]),
        (SpecialPatterns.CIRCLE, [1, 3, 5, 9, 15, 19, 21, 23]),
        (SpecialPatterns.DIAMOND, [2, 6, 8, 10, 14, 16, 18, 22]),
        (SpecialPatterns.STAMP_SMALL, [6, 7, 8, 11, 13, 16, 17, 18]),
        (SpecialPatterns.PLUS_CORNERS, [0, 4, 7, 11, 13, 17, 20, 24]),
        (SpecialPatterns.CORNER_TL, [0, 1, 2, 5, 6, 10]),
        (SpecialPatterns.CORNER_TR, [2, 3, 4, 8, 9, 14]),
        (SpecialPatterns.CORNER_BL, [10, 15, 16, 20, 21, 22]),
        (SpecialPatterns.CORNER_BR, [14, 18, 19, 22, 23, 24]),
        (SpecialPatterns.PLUS, [7, 11, 13, 17]),
        (SpecialPatterns.SMALL_X, [6, 8, 16, 18]),
        (SpecialPatterns.RETICLE, [2, 10, 14, 22]),
        (SpecialPatterns.CORNERS, [0, 4, 20, 24]),
    ];

    /// <summary>The reward level of a pattern: 2 (green) to 5 (purple); 0 for one that pays nothing.</summary>
    public static int rewardLevel(SpecialPatterns pattern) => pattern switch
    {
        SpecialPatterns.PLUS or SpecialPatterns.SMALL_X or SpecialPatterns.RETICLE or SpecialPatterns.CORNERS => 2,
        SpecialPatterns.CORNER_TL or SpecialPatterns.CORNER_TR or SpecialPatterns.CORNER_BR or SpecialPatterns.CORNER_BL => 3,
        SpecialPatterns.STAMP_SMALL or SpecialPatterns.CIRCLE or SpecialPatterns.DIAMOND or SpecialPatterns.PLUS_CORNERS => 4,
        SpecialPatterns.PLUS_CIRCLE or SpecialPatterns.SQUARE or SpecialPatterns.INVERSE_CROSS or SpecialPatterns.TRI_CORNERS => 5,
        _ => 0,
    };

    /// <summary>Whether every square of the set other than the centre is daubed.</summary>
    public static bool allDaubed(IEnumerable<int> squares, IReadOnlySet<int> daubed) =>
        squares.All(square => square == CenterSquare || daubed.Contains(square));

    /// <summary>The lines that the daubed squares complete, in testing order.</summary>
    public static IEnumerable<WinLine> completedLines(IReadOnlySet<int> daubed) =>
        Lines.Where(line => allDaubed(line.Squares, daubed)).Select(line => line.Line);

    /// <summary>The first pattern in testing order that the daubed squares complete; a card wins at most one.</summary>
    public static SpecialPatterns firstPattern(IReadOnlySet<int> daubed) =>
        Patterns.FirstOrDefault(pattern => allDaubed(pattern.Squares, daubed)).Pattern;

    /// <summary>The squares of the card whose numbers are among the first <paramref name="ballCount"/> balls.</summary>
    public static HashSet<int> daubedSquares(IReadOnlyList<int> cardNumbers, IReadOnlyList<int> balls, int ballCount)
    {
        var called = balls.Take(ballCount).ToHashSet();
        return [.. Enumerable.Range(0, cardNumbers.Count).Where(square => called.Contains(cardNumbers[square]))];
    }
}
