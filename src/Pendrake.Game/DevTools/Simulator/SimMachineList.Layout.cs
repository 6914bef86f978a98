/*
 * Lays out the simulator's page and names the machines on this device. Page makes the component,
 * stores each control in its fields while the node tree is put together, and attaches it to the
 * screen node last. Those fields link the layout to the run logic, which handles the buttons and
 * writes progress, errors and figures into the labels.
 */
using Pendrake.Game.DevTools.Debug;

namespace Pendrake.Game.DevTools.Simulator;

public sealed partial class SimMachineList
{
    /// <summary>
    /// Figure rows are 60 narrower, 720, which the 400 of the name and the 320 of a one-line value
    /// fill exactly.
    /// </summary>
    const float ColumnWidth = 780;
    const float FigureRowHeight = 52;
    const float FigureTextSize = 36;

    /// <summary>
    /// Page assigns these controls; in a component made any other way they stay null and OnCreated
    /// fails.
    /// </summary>
    Button _spinButton = null!;
    Button _winThresholdHistButton = null!;
    Button _payTypeHistButton = null!;
    Button _exportFullHistButton = null!;
    CanvasGroup _inputCanvas = null!;
    CanvasGroup _thinkingCanvas = null!;
    Label _thinkingText = null!;
    TextField _nameInput = null!;
    TextField _spinInput = null!;
    Label _machinesOnDevice = null!;
    Label _outputMsgText = null!;
    /// <summary>
    /// A label added here also belongs in ResultTexts, or ResetAllText leaves the last run's value
    /// in it.
    /// </summary>
    Label _totalRTP = null!, _baseRTP = null!, _featureRTP = null!, _featureName = null!, _hitRate = null!;
    Label _winRate = null!, _STD = null!, _maxWin = null!, _CILower = null!, _CIUpper = null!;

    internal static Node Page(DebugPopup popup)
    {
        var page = new SimMachineList();
        // Ten digits have room for int.MaxValue, 2147483647, but also for 9999999999, which
        // int.TryParse refuses, so OnSimClick answers with BadSpinCountMessage.
        var inputs = new Node("Inputs").Sized(ColumnWidth, 330).Against(Anchor.TopLeft).With(page._inputCanvas = new CanvasGroup())
            .Add(
                DevKit.Labelled("Machines", DevKit.Field("names, separated by commas", out page._nameInput, limit: 200),
                    ColumnWidth, 240).Against(Anchor.Top),
                (page._machinesOnDevice = DevKit.Text("", 30).Aligned(Anchor.Left)).Against(Anchor.Top, 0, -100)
                    .Sized(ColumnWidth, 90),
                DevKit.Labelled("Spins", DevKit.Field("how many", out page._spinInput, limit: 10), 520, 240)
                    .Against(Anchor.TopLeft, 0, -210));
        // Lies over the inputs at the same anchor and size, so the two take turns by alpha:
        // OnSimEnd fades this out in 0.25 seconds and brings the inputs back only after a full
        // second.
        var working = new Node("Working").Sized(ColumnWidth, 330).Against(Anchor.TopLeft).With(page._thinkingCanvas = new CanvasGroup())
            .Add(
                Kit.Spinner(150).At(y: 60),
                (page._thinkingText = Kit.Heading("", 56).OnOneLine()).At(y: -80).Sized(ColumnWidth, 90));

        // The button and the message stand outside both canvas groups, so progress and errors stay
        // readable while the inputs are faded out.
        var left = new Node("Run").Sized(ColumnWidth, DevKit.ContentHeight).Against(Anchor.Left).Add(
            inputs,
            working,
            (page._spinButton = DevKit.Button("RUN", page.OnSimClick, Tone.Go, width: 300)).Against(Anchor.TopLeft, 0, -360),
            (page._outputMsgText = DevKit.Text("", 34).Aligned(Anchor.TopLeft)).Against(Anchor.TopLeft, 0, -480)
                .Sized(ColumnWidth, 180));

        // Nine rows of one line and one of four take 13 x 52 = 676 of the 680; another figure
        // needs more height here and in the well.
        var figures = new Column { Alignment = Anchor.Top }.Sized(ColumnWidth - 60, 680);
        figures.Add(
            Figure("Total RTP", out page._totalRTP), Figure("Base RTP", out page._baseRTP),
            Figure("Feature RTP", out page._featureRTP), Figure("Hit rate", out page._hitRate),
            Figure("Wins of a bet or more", out page._winRate), Figure("Deviation", out page._STD),
            Figure("95% interval, low", out page._CILower), Figure("95% interval, high", out page._CIUpper),
            Figure("Largest win", out page._maxWin), Figure("Features", out page._featureName, lines: 4));
        var right = Kit.Well(ColumnWidth, 720).Against(Anchor.TopRight).Add(figures.Against(Anchor.Top, 0, -20));

        // SetButtons enables these only between runs and once a machine has finished; if the
        // second of two machines fails, they still report the first.
        var reports = Kit.Row(Anchor.Bottom, y: 50, spacing: 30).Add(
            (page._winThresholdHistButton = DevKit.Button("COPY WINS BY SIZE", page.OnWinThresholdHistButtonClick,
                width: 520)).Named("COPY WINS BY SIZE"),
            (page._payTypeHistButton = DevKit.Button("COPY WINS BY PAY TYPE", page.OnPayTypeHistButtonClick,
                width: 560)).Named("COPY WINS BY PAY TYPE"),
            (page._exportFullHistButton = DevKit.Button("EXPORT CSV", page.OnExportFullHistButtonClick, width: 400))
                .Named("EXPORT CSV"));

        return DevKit.Page(popup, "Simulator", "RTP SIMULATOR",
            new Node("Screen").Sized(DevKit.ContentWidth, DevKit.ContentHeight).With(page, new Histograms())
                .Add(left, right, reports));
    }

    /// <summary>A figure's name on the left and its value on the right.</summary>
    static Node Figure(string name, out Label value, int lines = 1) =>
        new Node(name).Sized(ColumnWidth - 60, FigureRowHeight * lines).Add(
            DevKit.Text(name, FigureTextSize).Aligned(Anchor.Left).OnOneLine().Against(Anchor.TopLeft).Sized(400, FigureRowHeight),
            (value = DevKit.Text("", FigureTextSize).Aligned(Anchor.TopRight)).Against(Anchor.TopRight)
                .Sized(lines == 1 ? 320 : 460, FigureRowHeight * lines));

    protected override void OnEnabled()
    {
        var machines = MachineSheets.Catalogue.ToList();
        var onDevice = machines.Where(machine => machine.isOnDevice).Select(machine => machine.name).ToList();
        // Only a hint for typing: LoadMachines looks names up in the catalogue and does not check
        // isOnDevice.
        _machinesOnDevice.Text = onDevice.Count == 0 ? "No machine is on this device yet."
            : "On this device: " + string.Join(", ", onDevice);
    }
}
