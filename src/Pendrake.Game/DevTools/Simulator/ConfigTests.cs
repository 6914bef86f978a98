using Pendrake.Engine;
using Pendrake.Engine.Configuration;
using Pendrake.Engine.Sheets;

namespace Pendrake.Game.DevTools.Simulator;

/// <summary>Checks the engine's loading of sheets against a test machine whose every value is known, and reports the first fault.</summary>
/// <remarks>
/// A test machine is one text resource holding all the sheets of its "Main" set, each begun by a line with its name in
/// brackets, such as "[_symbols]".
/// </remarks>
public sealed partial class ConfigTests : Component
{
    public const string TestSheetPath = "TestAssets/SelfTestMachine_base";
    public const string PaylinesSheetPath = "TestAssets/SelfTestMachine_paylines";
    public const string PassMessage = "All Config tests pass!";

    const string ResourceFolder = "data/";
    const string SheetExtension = ".csv";
    const string SheetStart = "[";
    const string SheetEnd = "]";

    /// <summary>The test sheet as loaded; none when the resource is missing.</summary>
    public string? PhysicalConfigAsset { get; private set; }

    public SlotsConfig? SlotsConfig { get; private set; }

    /// <summary>The text resource at a path under the game's data, without its extension; none when there is no such file.</summary>
    public static string? LoadExcelFile(string path) => Resources.FindText(ResourceFolder + path + SheetExtension);

    /// <summary>Loads the test machine, and its configuration unless the sheet is missing.</summary>
    public void LoadExcelFile()
    {
        PhysicalConfigAsset = LoadExcelFile(TestSheetPath);
        SlotsConfig = PhysicalConfigAsset is null ? null : InitSlotsConfig(PhysicalConfigAsset);
    }

    /// <summary>Builds a machine's configuration from a test sheet, as the "Main" set of a machine.</summary>
    /// <exception cref="SlotsConfigException">A sheet is broken.</exception>
    public static SlotsConfig InitSlotsConfig(string configAsset) =>
        SlotsConfig.LoadMain(new ConfigAssetDictionary { [SlotsConfig.MainSet] = SplitSheets(configAsset) }, new EngineContext(0));

    /// <summary>Loads the test machine and runs every check in order; the first that fails throws its message.</summary>
    /// <returns>The message of success, which also goes to the log.</returns>
    public string RunTests()
    {
        LoadExcelFile();
        return RunChecks();
    }

    /// <summary>Runs every check on another test sheet, as a sheet with a known fault.</summary>
    public string RunTests(string configAsset)
    {
        PhysicalConfigAsset = configAsset;
        SlotsConfig = InitSlotsConfig(configAsset);
        return RunChecks();
    }

    string RunChecks()
    {
        MachineConfig();
        SymbolsTab();
        ReelLayout();
        Paylines();
        Anticipation();
        Rewards();
        Log.Info(PassMessage);
        return PassMessage;
    }

    public void MachineConfig()
    {
        var keys = Loaded.MachineConfig.ParsedMachineConfigKeys.Count;
        Check(keys == 12, "Failed MachineConfig Test: got " + keys);
    }

    public void SymbolsTab()
    {
        var symbols = Loaded.SymbolsConfig.Symbols;
        Check(symbols.Count == 12, "Failed SymbolsTab Test 1");
        Check(symbols[3].Type == "Wild", "Failed SymbolsTab Test 2");
        Check(symbols[0].Multiplier == 5, "Failed SymbolsTab Test 4");
    }

    public void ReelLayout()
    {
        var strips = Loaded.ReelConfig.ReelLayout;
        Check(strips.Count == Loaded.MachineConfig.ReelCount, "Failed ReelLayout Test 1");
        Check(strips[1][10].BaseWeight == 15, "Failed ReelLayout Test 2");
        Check(strips[2][10].Symbol?.Name == "Blank", "Failed ReelLayout Test 3");
    }

    /// <summary>A second test machine, three reels by three rows with five lines: three rows across, a V and its reverse.</summary>
    public void Paylines()
    {
        var sheet = LoadExcelFile(PaylinesSheetPath) ?? throw new ConfigTestException("Failed Paylines Test: no sheet at " + PaylinesSheetPath);
        var config = InitSlotsConfig(sheet);
        var lines = config.PaylineConfig.Paylines;
        Check(lines.Count == 5, "Failed Paylines Test 1");
        Check(lines.All(line => line.Cells.Select(cell => cell.x).SequenceEqual([0, 1, 2])), "Failed Paylines Test 2");
        Check(lines[0].Cells.All(cell => cell.y == 1), "Failed Paylines Test 3");
        Check(lines[3].Cells.SequenceEqual([(0, 0), (1, 1), (2, 2)]), "Failed Paylines Test 4");
        Check(lines[4].Cells.SequenceEqual([(0, 2), (1, 1), (2, 0)]), "Failed Paylines Test 5");
        Check(config.PaylineConfig.OverallPayline.Cells.Count() == 3
            && config.PaylineConfig.OverallPayline.Mask.All(reel => reel.All(cell => cell)), "Failed Paylines Test 6");
    }

    public void Anticipation()
    {
        var rules = Loaded.AnticipationConfig.Anticipation;
        Check(rules[0].Symbols.Count == 1, "Failed Anticipation Test 1");
        Check(rules[6].Symbols.Count == 3, "Failed Anticipation Test 2");
    }

    public void Rewards()
    {
        var rows = Loaded.RewardsConfig.Payouts;
        Check(rows.Count == 15, "Failed Rewards Test 1");
        Check(rows[10].Type == "SetLine", "Failed Rewards Test 2");
        Check(rows[11].RawSymbols == "Wildx2:Wildx3:Wildx4:Wildx5", "Failed Rewards Test 3");
        Check(rows[12].RewardType == "Credits", "Failed Rewards Test 4");
    }

    /// <summary>The sheets of a test machine: each "[name]" line starts one, and the lines up to the next are its text.</summary>
    public static TextAssetContext SplitSheets(string text)
    {
        var sheets = new List<Sheet>();
        string? name = null;
        var lines = new List<string>();
        foreach (var line in text.Split(["\r\n", "\r", "\n"], StringSplitOptions.None))
        {
            if (line.StartsWith(SheetStart, StringComparison.Ordinal) && line.EndsWith(SheetEnd, StringComparison.Ordinal))
            {
                Finish();
                name = line[SheetStart.Length..^SheetEnd.Length];
            }
            else
                lines.Add(line);
        }
        Finish();
        return new TextAssetContext { TextAssets = sheets };

        void Finish()
        {
            if (name is not null)
                sheets.Add(new Sheet(name, string.Join("\n", lines).TrimEnd('\n') + "\n", SlotsConfig.MainSet));
            lines.Clear();
        }
    }

    SlotsConfig Loaded => SlotsConfig ?? throw new ConfigTestException($"Failed MachineConfig Test: there is no test sheet at {TestSheetPath}");

    static void Check(bool condition, string message)
    {
        if (!condition)
            throw new ConfigTestException(message);
    }

    /// <summary>The test machine's checks and then the catalogue's machines, each time the page is shown or asked.</summary>
    public void RunAll()
    {
        try
        {
            ShowTestMachine(RunTests(), passed: true);
        }
        catch (Exception exception)
        {
            Log.Warning("The self-test fails: " + exception.Message);
            ShowTestMachine(exception.Message, passed: false);
        }
        CheckCatalogue();
    }

    protected override void OnEnabled() => RunAll();
}
