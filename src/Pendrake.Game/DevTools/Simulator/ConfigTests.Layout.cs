/*
 * Builds the self-test's page and paints its results. Page creates the component and fills its
 * label and column fields while it puts the node tree together, so both Show methods need a
 * component made there. RunAll writes the test machine's line through ShowTestMachine;
 * CheckCatalogue and each later finding then call ShowMachines, which redraws the list from
 * MachineResults.
 */
using Pendrake.Game.DevTools.Debug;

namespace Pendrake.Game.DevTools.Simulator;

public sealed partial class ConfigTests
{
    /// <summary>
    /// A row splits into 380 for the name and 1560 - 400 = 1160 for the result, which leaves a gap
    /// of 20.
    /// </summary>
    const float RowWidth = 1560;
    const float RowHeight = 54;
    const float TextSize = 34;

    static readonly Color PassColor = Color.Hex("#7CFC8AFF");
    static readonly Color FailColor = Color.Hex("#FF6A5CFF");
    static readonly Color WaitColor = Color.Hex("#C8C8C8FF");

    Label _testMachineResult = null!;
    Label _catalogueSummary = null!;
    Column _machineRows = null!;

    internal static Node Page(DebugPopup popup)
    {
        // Made before the tree, because the expressions below store controls in its fields and
        // bind the button to its RunAll.
        var page = new ConfigTests();
        return DevKit.Page(popup, "SelfTest", "SELF-TEST",
            new Node("Screen").Sized(DevKit.ContentWidth, DevKit.ContentHeight).With(page).Add(
                Row("Test machine", out page._testMachineResult).Against(Anchor.Top, 0, -10),
                (page._catalogueSummary = DevKit.Text("", TextSize).Aligned(Anchor.Left).OnOneLine())
                    .Against(Anchor.Top, 0, -90).Sized(RowWidth, RowHeight),
                Kit.Well(RowWidth + 40, 520).Against(Anchor.Top, 0, -160).Add(
                    (page._machineRows = new Column { Alignment = Anchor.Top }).Against(Anchor.Top, 0, -15)
                        .Sized(RowWidth, 490)),
                DevKit.Button("RUN AGAIN", page.RunAll, Tone.Go, width: 360).Against(Anchor.Bottom, 0, 0)));
    }

    /// <summary>A name on the left and what was found on the right, in as many lines as it takes.</summary>
    static Node Row(string name, out Label result) =>
        new Node(name).Sized(RowWidth, RowHeight).Add(
            DevKit.Text(name, TextSize).Aligned(Anchor.Left).OnOneLine().Against(Anchor.Left).Sized(380, RowHeight),
            (result = DevKit.Text("", TextSize - 4).Aligned(Anchor.Left)).Against(Anchor.Right).Sized(RowWidth - 400, RowHeight));

    void ShowTestMachine(string words, bool passed)
    {
        _testMachineResult.Text = words;
        _testMachineResult.Color = passed ? PassColor : FailColor;
    }

    void ShowMachines()
    {
        // Loops over a copy, so that destroying a row cannot disturb the enumeration.
        foreach (var row in _machineRows.Node.Children.ToList())
            row.Destroy();
        foreach (var result in MachineResults)
        {
            Row(result.Name, out var words).Under(_machineRows);
            words.Text = result.Words;
            // The words can be an exception's message, so they are shown as plain text.
            words.Markup = false;
            words.Color = result.Check switch
            {
                MachineCheck.Loads => PassColor,
                MachineCheck.Fails => FailColor,
                _ => WaitColor,
            };
        }
        var failed = MachineResults.Count(result => result.Check == MachineCheck.Fails);
        var loaded = MachineResults.Count(result => result.Check == MachineCheck.Loads);
        // Waiting is tested first, since the counts are partial until then, even when a machine
        // has already failed. With 5 machines and 1 failure it ends as "1 of 5 machines cannot be
        // loaded."; an empty catalogue counts as checked and passes with 0.
        _catalogueSummary.Text = !CatalogueChecked ? $"Checking the sheets of {MachineResults.Count} machines..."
            : failed == 0 ? $"The sheets of all {loaded} machines of the catalogue load."
            : $"{failed} of {MachineResults.Count} machines cannot be loaded.";
        _catalogueSummary.Color = !CatalogueChecked ? WaitColor : failed == 0 ? PassColor : FailColor;
    }
}
