namespace Pendrake.Game.DevTools.Simulator;

/// <summary>Counts wins, and the whole credits they paid, in twelve bands of size measured in bets.</summary>
public sealed class SimMeterSimpleThresholds
{
    public enum ThresholdLevel
    {
        Level_Base, Level_0, Level_1, Level_2, Level_3, Level_4, Level_5, Level_6, Level_7, Level_8, Level_9, Level_Max,
        Count,
    }

    /// <summary>The upper bound of each band up to the last, inclusive, so that a win on a boundary belongs to the lower band.</summary>
    static readonly double[] UpperBounds = [1, 5, 10, 20, 30, 40, 50, 75, 100, 250, 500];

    static readonly string[] Labels =
    [
        "< 1x", "1x-5x", "5x-10x", "10x-20x", "20x-30x", "30x-40x", "40x-50x", "50x-75x", "75x-100x", "100x-250x",
        "250x-500x", "> 500x",
    ];

    readonly long[] _totalCreditsWonAtThreshold = new long[(int)ThresholdLevel.Count];
    readonly long[] _totalWinsAtThreshold = new long[(int)ThresholdLevel.Count];

    public static string Label(ThresholdLevel level) => Labels[(int)level];

    /// <param name="win">In bets. A value that is not a number lands in the lowest band.</param>
    public static ThresholdLevel GetThresholdLevelForWin(double win)
    {
        if (!(win >= UpperBounds[0]))
            return ThresholdLevel.Level_Base;
        for (var level = 1; level < UpperBounds.Length; level++)
        {
            if (win <= UpperBounds[level])
                return (ThresholdLevel)level;
        }
        return ThresholdLevel.Level_Max;
    }

    /// <summary>Counts a win, and its credits truncated toward zero to whole ones.</summary>
    public void AddWin(double win)
    {
        var level = (int)GetThresholdLevelForWin(win);
        _totalCreditsWonAtThreshold[level] += (long)win;
        _totalWinsAtThreshold[level]++;
    }

    public long GetCreditsWon() => _totalCreditsWonAtThreshold.Sum();

    public long GetTotalWins() => _totalWinsAtThreshold.Sum();

    public long GetTotalWinsAtThreshold(ThresholdLevel level) => _totalWinsAtThreshold[(int)level];

    public long GetCreditsWonAtThreshold(ThresholdLevel level) => _totalCreditsWonAtThreshold[(int)level];
}
