using System.Globalization;
using Pendrake.Engine;
using Pendrake.Engine.Configuration;
using Pendrake.Engine.Sheets;
using Pendrake.Platform.Services;

namespace Pendrake.Game.DevTools.Simulator;

/// <summary>
/// The return-to-player simulator's page: spins machines of the catalogue many times at a bet of one, on a worker thread,
/// and shows their return, hit rate and spread, with three reports of the first machine's wins.
/// </summary>
/// <remarks>
/// Several names, separated by commas, run one after another, each with meters of its own. The figures on the page and the
/// reports describe the first; the line under them gives the total return of each.
/// </remarks>
public sealed partial class SimMachineList : Component
{
    public const string LastMachineNameKey = "SIM-LastMachineName";
    public const string LastSpinCountKey = "SIM-LastSpinCount";
    public const string EmptyFieldsMessage = "Some fields are empty.";
    public const string BadSpinCountMessage = "The spin count must be a whole number, 0 or more.";

    const float FadeSeconds = 0.25f;
    const float StartDelaySeconds = 1;
    const float InputsBackSeconds = 1;
    const string NoFigure = "-";

    readonly string[] thinkingTexts =
    [
        "Calculating...", "Thinking...", "Crunching...", "It Hurts...", "Spinning...", "Crashing...", "Mining Crypto...",
        "PI to ???...", "Beep Boop...",
    ];

    readonly string defaultTextFormat = SimResults.DefaultTextFormat;

    /// <summary>The runs of the latest start that have finished, in the order of the names.</summary>
    readonly List<SimRun> finishedRuns = [];

    SimRun? run;
    int nextItem;

    /// <summary>The inputs' return after a run, and their latest fade; a new run stops both, so the inputs stay away.</summary>
    Tween? inputsBack, inputsFade;

    public List<SimMachineConfigItem> MachineConfigItems { get; } = [];

    /// <summary>Spins of the machine being spun so far.</summary>
    public int spinCounter => run?.spinCounter ?? 0;

    public bool isSimThreadRunning => run?.isSimThreadRunning == true;

    /// <summary>From the press of the run button until its results are shown or its failure is told.</summary>
    public bool isRunning { get; private set; }

    /// <summary>The run that the figures and the reports describe; none before a run has finished.</summary>
    public SimRun? ReportedRun => finishedRuns.FirstOrDefault();

    public SimMeterSimpleThresholds? _baseWinResults => ReportedRun?.BaseWinResults;
    public SimMeterSimpleThresholds? _allWinResults => ReportedRun?.AllWinResults;
    public SimMeterSimpleThresholds? _featureWinResults => ReportedRun?.FeatureWinResults;
    public SimMeterDynamicWins? _organizedWinsFromSpins => ReportedRun?.OrganizedWinsFromSpins;
    public SimMeterSymbols? _symbolWinResults => ReportedRun?.SymbolWinResults;

    /// <summary>A machine's configuration from all its sets of sheets, the free spins' feature first.</summary>
    /// <exception cref="SlotsConfigException">A sheet is broken, or there is no "Main" set.</exception>
    public static SlotsConfig InitSlotsConfig(ConfigAssetDictionary sheets, int seed)
    {
        var config = SlotsConfig.LoadMain(sheets, new EngineContext(seed) { RecycleResults = true });
        config.reorderFreeSpinFeature();
        return config;
    }

    public void OnSimClick()
    {
        if (isRunning)
            return;
        isRunning = true;
        SetButtons(false);
        MachineConfigItems.Clear();
        finishedRuns.Clear();
        run = null;

        if (_nameInput.Text.Length == 0 || _spinInput.Text.Length == 0)
        {
            OnSimError(EmptyFieldsMessage);
            return;
        }
        if (!int.TryParse(_spinInput.Text.Trim(), NumberStyles.None, CultureInfo.InvariantCulture, out var spins))
        {
            OnSimError(BadSpinCountMessage);
            return;
        }

        inputsBack?.Cancel();
        inputsFade?.Cancel();
        inputsFade = Fade(_inputCanvas, 0);
        Fade(_thinkingCanvas, 1);
        _thinkingText.Text = thinkingTexts[Rng.Range(0, thinkingTexts.Length)];
        _outputMsgText.Text = "";
        Prefs.SetString(LastMachineNameKey, _nameInput.Text);
        Prefs.SetString(LastSpinCountKey, _spinInput.Text);
        var names = _nameInput.Text.Split(',').Select(name => name.Trim()).ToList();
        Tween.After(this, StartDelaySeconds, () => LoadMachines(names, spins, SimMachines)).Unscaled();
    }

    /// <summary>Reads the sheets of each named machine in turn; the first that cannot be read ends the run with its reason.</summary>
    public void LoadMachines(List<string> names, int spins, Action onLoaded)
    {
        MachineConfigItems.Clear();
        LoadNext(0);

        void LoadNext(int index)
        {
            if (index == names.Count)
            {
                onLoaded();
                return;
            }
            if (MachineSheets.Find(names[index]) is not { } machine)
            {
                OnSimError($"There is no machine named \"{names[index]}\" in the catalogue.");
                return;
            }
            MachineSheets.Load(machine, (sheets, problem) =>
            {
                if (!this.Exists())
                    return;
                if (sheets is null)
                {
                    OnSimError(problem!);
                    return;
                }
                try
                {
                    MachineConfigItems.Add(new SimMachineConfigItem(machine.name, InitSlotsConfig(sheets, Rng.NextSeed()), spins));
                }
                catch (Exception exception)
                {
                    OnSimError($"The sheets of {machine.name} cannot be loaded: {exception.Message}");
                    return;
                }
                LoadNext(index + 1);
            });
        }
    }

    /// <summary>Spins the machines one after another, each on a worker of its own.</summary>
    public void SimMachines()
    {
        nextItem = 0;
        SimNext();
    }

    public void OnSimEnd()
    {
        isRunning = false;
        run = null;
        SetButtons(true);
        Fade(_thinkingCanvas, 0);
        inputsBack = Tween.After(this, InputsBackSeconds, () => inputsFade = Fade(_inputCanvas, 1)).Unscaled();
    }

    /// <summary>Tells what went wrong, under the figures and in the log, and ends the run.</summary>
    public void OnSimError(string message)
    {
        Utils.LogError(message);
        if (message != EmptyFieldsMessage)
            Log.Warning("The simulator stopped: " + message);
        _outputMsgText.Text = message;
        OnSimEnd();
    }

    public void OnWinThresholdHistButtonClick()
    {
        if (ReportedRun is not { } reported)
            return;
        CopyToClipboard(Histograms.instance.GetHistogramByThreshold(reported.Item.SlotsConfig.MachineConfig.Name,
            defaultTextFormat, reported.AllWinResults, reported.BaseWinResults, reported.FeatureWinResults));
        _outputMsgText.Text = "The wins by size are on the clipboard.";
    }

    public void OnPayTypeHistButtonClick()
    {
        if (ReportedRun is not { } reported)
            return;
        CopyToClipboard(Histograms.instance.GetHistogramByPayType(reported.Item.SlotsConfig, reported.SymbolWinResults,
            reported.FeatureWinResults, reported.Item.SimSpinCount));
        _outputMsgText.Text = "The wins by pay type are on the clipboard.";
    }

    public void OnExportFullHistButtonClick()
    {
        if (ReportedRun is not { } reported)
            return;
        Histograms.instance.ExportHistogramAllWins(reported.Item.SlotsConfig, defaultTextFormat,
            reported.OrganizedWinsFromSpins, reported.Item.SimSpinCount, _outputMsgText);
    }

    public void CopyToClipboard(string text) => App.Service<IClipboard>().Text = text;

    public void ResetAllText()
    {
        foreach (var text in ResultTexts)
            text.Text = NoFigure;
    }

    public void SetRTPText(SimResults results)
    {
        _totalRTP.Text = Format(results.TotalRTP);
        _baseRTP.Text = Format(results.BaseRTP);
        _featureRTP.Text = Format(results.FeatureRTP);
        _featureName.Text = results.FeatureName.TrimEnd('\n');
    }

    public void SetRateText(SimResults results)
    {
        _hitRate.Text = Format(results.HitRate);
        _winRate.Text = Format(results.WinRate);
        _maxWin.Text = results.MaxWinText;
    }

    public void SetConfidenceIntervalText(SimResults results)
    {
        _CILower.Text = Format(results.CILower);
        _CIUpper.Text = Format(results.CIUpper);
        _STD.Text = Format(results.STD);
    }

    protected override void OnCreated()
    {
        if (Prefs.HasKey(LastMachineNameKey))
            _nameInput.Text = Prefs.GetString(LastMachineNameKey);
        if (Prefs.HasKey(LastSpinCountKey))
            _spinInput.Text = Prefs.GetString(LastSpinCountKey);
        _thinkingCanvas.Alpha = 0;
        _outputMsgText.Text = "";
        ResetAllText();
        SetButtons(true);
    }

    /// <summary>While a machine spins, the progress; when its worker is done, its figures, and the next machine.</summary>
    protected override void OnUpdate()
    {
        if (run is not { } current)
            return;
        if (current.isSimThreadRunning)
        {
            _outputMsgText.Text = "Spin: " + current.spinCounter.ToString(CultureInfo.InvariantCulture);
            return;
        }
        if (current.Finish() is not { } results)
        {
            OnSimError($"{current.Item.Name} failed after {current.spinCounter:n0} spins: {current.Failure!.Message}");
            return;
        }
        finishedRuns.Add(current);
        Log.Info("Simulation completed:" + results.ElapsedText);
        if (finishedRuns.Count == 1)
            ShowResults(results);
        SimNext();
    }

    /// <summary>A page that goes away takes its run with it.</summary>
    protected override void OnDestroyed() => run?.Cancel();

    void SimNext()
    {
        if (nextItem == MachineConfigItems.Count)
        {
            var summary = finishedRuns.Count > 1
                ? "\n" + string.Join("   ", finishedRuns.Select(done => $"{done.Item.Name}: {Format(done.Results!.TotalRTP)}"))
                : "";
            OnSimEnd();
            _outputMsgText.Text = "Simulation Complete!~" + ReportedRun?.Results?.ElapsedText + summary;
            return;
        }
        SimMachine(MachineConfigItems[nextItem++]);
    }

    /// <summary>
    /// Starts the spins of one machine with its own engine, totals and meters on a worker; the frames that follow show its
    /// progress until the worker is done.
    /// </summary>
    public void SimMachine(SimMachineConfigItem item)
    {
        run = new SimRun(item);
        if (finishedRuns.Count == 0)
            ResetAllText();
        run.Start();
    }

    void ShowResults(SimResults results)
    {
        SetConfidenceIntervalText(results);
        SetRTPText(results);
        SetRateText(results);
    }

    string Format(double value) => SimResults.Format(value, defaultTextFormat);

    void SetButtons(bool on)
    {
        _spinButton.Interactable = on;
        foreach (var report in (Button[])[_winThresholdHistButton, _payTypeHistButton, _exportFullHistButton])
            report.Interactable = on && ReportedRun is not null;
    }

    Tween Fade(CanvasGroup group, float to) => Tween.Alpha(group, to, FadeSeconds).Unscaled();

    IEnumerable<Label> ResultTexts =>
        [_totalRTP, _baseRTP, _featureRTP, _featureName, _hitRate, _winRate, _STD, _maxWin, _CILower, _CIUpper];
}
