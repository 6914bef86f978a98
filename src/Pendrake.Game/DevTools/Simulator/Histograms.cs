using System.Globalization;
using System.Text;
using Pendrake.Engine.Configuration;
using Level = Pendrake.Game.DevTools.Simulator.SimMeterSimpleThresholds.ThresholdLevel;

namespace Pendrake.Game.DevTools.Simulator;

/// <summary>Writes the simulator's three reports: wins by size, wins by paytable row, and every win amount to a CSV file.</summary>
public sealed class Histograms : Singleton<Histograms>
{
    /// <summary>The folder of the data folder that the exports go into, and the only one they may be written to.</summary>
    public const string ExportFolder = "SimulatorCSV";

    const string FallbackFileName = "machine";
    const int MostLetters = 100;

    /// <summary>The share of each size of win among all wins, the base game's and the features', as a tabbed table.</summary>
    /// <remarks>Shares of a meter without wins are not numbers; a feature column without any wins reads "N/A".</remarks>
    public string GetHistogramByThreshold(
        string machineName, string numberFormat, SimMeterSimpleThresholds allWins, SimMeterSimpleThresholds baseWins,
        SimMeterSimpleThresholds featureWins)
    {
        var text = new StringBuilder(machineName)
            .Append(" Histogram of all wins, broken down by thresholds\nAll Win\t\t\tBase Win\t\t\tFeature Win\n");
        for (var level = Level.Level_Base; level < Level.Count; level++)
        {
            var label = SimMeterSimpleThresholds.Label(level);
            var feature = featureWins.GetTotalWins() == 0 ? "N/A" : Share(featureWins, level, numberFormat);
            text.Append(label).Append('\t').Append(Share(allWins, level, numberFormat)).Append("\t\t")
                .Append(label).Append('\t').Append(Share(baseWins, level, numberFormat)).Append("\t\t")
                .Append(label).Append('\t').Append(feature).Append('\n');
        }
        return text.ToString();
    }

    /// <summary>How often each paytable row won in <paramref name="spinCount"/> spins and what it paid, then the features'.</summary>
    public string GetHistogramByPayType(
        SlotsConfig config, SimMeterSymbols symbols, SimMeterSimpleThresholds featureWins, int spinCount)
    {
        var text = new StringBuilder(config.MachineConfig.Name)
            .Append(" Histogram by pay type\nSymbol\tType\tCount\tProbability\tTotal Payout\tRTP\n");
        foreach (var (index, row) in config.RewardsConfig.Payouts.Index())
        {
            var key = symbols.KeyAt(index);
            var paid = symbols.SymbolPayouts[key];
            text.Append(row.RawSymbols).Append('\t').Append(row.Type).Append('\t').Append(Number(row.Count)).Append('\t')
                .Append(Number((double)symbols.SymbolTriggerCount[key] / spinCount)).Append('\t')
                .Append(Number(paid)).Append('\t').Append(Number(paid / spinCount)).Append('\n');
        }
        if (config.Features.Count > 0)
            text.Append("\nFeature Details\n");
        foreach (var feature in config.Features)
            text.Append(feature.Name).Append(' ');
        var credits = featureWins.GetCreditsWon();
        var perSpin = Number((double)credits / spinCount);
        text.Append("\t-\t-\t").Append(perSpin).Append('\t').Append(Number(credits)).Append('\t').Append(perSpin).Append('\n');
        return text.ToString();
    }

    /// <summary>
    /// Writes every win amount and how often it came up to "SimulatorCSV/NAME.csv" in the data folder, and tells where,
    /// or why not, in <paramref name="output"/>.
    /// </summary>
    /// <returns>Whether the file was written and closed.</returns>
    public bool ExportHistogramAllWins(
        SlotsConfig config, string numberFormat, SimMeterDynamicWins wins, int spinCount, Label? output)
    {
        var folder = Path.Combine(App.DataFolder, ExportFolder);
        var path = Path.Combine(folder, FileNameFor(config.MachineConfig.Name) + ".csv");
        try
        {
            Directory.CreateDirectory(folder);
            using (var file = new StreamWriter(path, append: false, new UTF8Encoding(false)) { NewLine = "\n" })
            {
                file.WriteLine("Spin Count:," + Number(spinCount));
                file.WriteLine("Payout Amount,Hit Count");
                foreach (var (amount, count) in wins.TotalWinsAtLevel.OrderBy(win => win.Key))
                    file.WriteLine(string.Format(CultureInfo.InvariantCulture, numberFormat, amount) + "," + Number(count));
                file.Flush();
            }
            output?.Text = "File generated at:" + path;
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The simulator's export cannot be written: {exception.Message}");
            output?.Text = "The file could not be written: " + exception.Message;
            return false;
        }
    }

    /// <summary>
    /// A machine's name from its sheet, as a plain file name: anything but letters, digits, "-" and "_" becomes "_", so that
    /// a name from a downloaded sheet cannot lead the file out of its folder.
    /// </summary>
    public static string FileNameFor(string machineName)
    {
        var plain = new string([.. machineName.Take(MostLetters).Select(letter => char.IsAsciiLetterOrDigit(letter) || letter is '-' or '_' ? letter : '_')]);
        if (plain.Length == 0)
            return FallbackFileName;
        return FileNames.IsPlain(plain + ".csv") ? plain : FallbackFileName + "_" + plain;
    }

    protected override void OnCreated() => Predecessor.Destroy();

    static string Share(SimMeterSimpleThresholds meter, Level level, string numberFormat) =>
        string.Format(CultureInfo.InvariantCulture, numberFormat, (double)meter.GetTotalWinsAtThreshold(level) / meter.GetTotalWins());

    static string Number(double value) => value.ToString(CultureInfo.InvariantCulture);
}
