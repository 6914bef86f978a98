using System.Globalization;

namespace Pendrake.Game.DevTools.Simulator;

/// <summary>The figures of one finished run, in bets, as the simulator's screen and the headless command show them.</summary>
/// <remarks>A run of 0 spins divides by 0, and its figures are not numbers.</remarks>
public sealed record SimResults(
    double TotalRTP, double BaseRTP, double FeatureRTP, string FeatureName, double HitRate, double WinRate, double STD,
    double MaxWin, double CILower, double CIUpper, TimeSpan Elapsed)
{
    public const string DefaultTextFormat = "{0:0.000}";
    const string MaxWinFormat = "{0:0.00}";

    /// <summary>As " hh:mm:ss.hh", with hundredths of a second.</summary>
    public string ElapsedText =>
        string.Format(CultureInfo.InvariantCulture, " {0:00}:{1:00}:{2:00}.{3:00}",
            (int)Elapsed.TotalHours, Elapsed.Minutes, Elapsed.Seconds, Elapsed.Milliseconds / 10);

    public static string Format(double value, string format = DefaultTextFormat) =>
        string.Format(CultureInfo.InvariantCulture, format, value);

    public string MaxWinText => Format(MaxWin, MaxWinFormat);

    /// <summary>Each figure with its name, one a line, for a terminal.</summary>
    public IEnumerable<(string Name, string Value)> Lines =>
    [
        ("Total RTP", Format(TotalRTP)), ("Base RTP", Format(BaseRTP)), ("Feature RTP", Format(FeatureRTP)),
        ("Features", FeatureName.TrimEnd('\n').Replace("\n", ", ")), ("Hit rate", Format(HitRate)),
        ("Win rate", Format(WinRate)), ("Deviation", Format(STD)), ("Largest win", MaxWinText),
        ("95% lower", Format(CILower)), ("95% upper", Format(CIUpper)),
    ];
}
