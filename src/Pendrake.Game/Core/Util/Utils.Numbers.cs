namespace Pendrake.Game.Core.Util;

public static partial class Utils
{
    const int MostRoundingPlaces = 28;
    const int MostDoubleDecimals = 15;
    const float FullTurn = 360;

    /// <summary>A whole number with thousands separators, halves rounded away from zero.</summary>
    public static string formatWhole(double value) => Math.Round(value, MidpointRounding.AwayFromZero).ToString("n0");

    /// <summary>Abbreviates with the largest of the allowed suffixes that applies: "12K", "1.5M", "2B".</summary>
    public static string convertTruncatedNumberString(long amount, bool K = true, bool M = true, bool B = true) => amount switch
    {
        >= 1_000_000_000 when B => $"{amount / 1e9f:G7}B",
        >= 1_000_000 when M => $"{amount / 1e6f:G7}M",
        >= 10_000 when K => $"{formatWhole(amount / 1e3f)}K",
        _ => amount.ToString("n0"),
    };

    public static string convertTruncatedNumberString(double amount, bool K = true, bool M = true, bool B = true) =>
        convertTruncatedNumberString((long)amount, K, M, B);

    public static string DetermineWholeOrDecimalValue(float num) =>
        float.IsInteger(num) ? num.ToString("N0") : ((decimal)num).ToString("N1");

    /// <summary>
    /// Rounds to so many decimals, halves to even; or, when negative, to tens, hundreds and so on, halves away from zero.
    /// </summary>
    public static double RoundLeftOfDecimal(double number, int roundTo)
    {
        if (Math.Abs(roundTo) > MostRoundingPlaces)
            throw new ArgumentOutOfRangeException(nameof(roundTo), "Maximum rounding allowed is 28 places");
        if (roundTo >= 0)
            return Math.Round(number, Math.Min(roundTo, MostDoubleDecimals), MidpointRounding.ToEven);
        var unit = Math.Pow(10, -roundTo);
        return Math.Round(number / unit, MidpointRounding.AwayFromZero) * unit;
    }

    public static bool AboutEqual(double a, double b) => Math.Abs(a - b) <= double.Epsilon;

    public static bool AboutEqual(float a, float b) =>
        Math.Abs(a - b) < Math.Max(1e-6f * Math.Max(Math.Abs(a), Math.Abs(b)), 8 * float.Epsilon);

    /// <summary>Turns a negative angle into its positive twin; a whole turn backwards gives 360.</summary>
    public static float unwrapAngle(float angle) => angle >= 0 ? angle : FullTurn - -angle % FullTurn;
}
