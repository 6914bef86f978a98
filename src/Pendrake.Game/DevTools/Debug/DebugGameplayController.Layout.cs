/*
 * Builds the gameplay page and fills the controller's fields with the controls it later reads,
 * hides or updates. Both reel rows are made at full size here; populateReelDropDowns then gives
 * them their options and hides what the open machine lacks. Choosing a stop only stores it, while
 * APPLY and the win buttons arm the reels for the next spin.
 */
namespace Pendrake.Game.DevTools.Debug;

public sealed partial class DebugGameplayController
{
    /// <summary>More than any machine has reels; a machine with fewer hides the rest.</summary>
    const int ReelDropDownCount = 6;

    const float StopSize = 170;
    /// <summary>
    /// Measured centre to centre, so 196 − 170 leaves a gap of 26 between neighbouring dropdowns.
    /// </summary>
    const float StopSpacing = 196;
    const float RowLabelWidth = 330;
    /// <summary>
    /// The centre of reel 0's dropdown: its left edge meets the end of the label column, 330 in
    /// from the content's left edge.
    /// </summary>
    const float FirstStopX = -DevKit.ContentWidth / 2 + RowLabelWidth + StopSize / 2;
    const float BaseRowY = 300;
    const float FreeSpinRowY = 95;
    const float ApplyRowY = -70;
    const float WinRowY = -195;
    const float SpeedRowY = -325;
    const float WinButtonWidth = 300;
    const float WinButtonSpacing = 330;
    const float MaxTimeScale = 4;

    /// <summary>The width of the kit's switch, with its label.</summary>
    const float SwitchWidth = 420;

    internal static Node Page(DebugPopup popup)
    {
        var page = new DebugGameplayController();
        // Both arrays must exist before ReelRow places their dropdowns, and their order is the
        // reel order used for store keys and overrides.
        page._setReelDropDowns = StopRow(page.onSetReelDropdown);
        page._setFreeSpinReelDropDowns = StopRow(page.onSetFreeSpinReelDropdown);
        page._freeSpinRow = ReelRow("FreeSpinRow", "FIRST FREE SPIN", FreeSpinRowY, page._setFreeSpinReelDropDowns);
        page._freeSpinOverrideSwitch = DevKit.Switch("USE THIS ROW", out page._freeSpinOverrideToggle)
            .At(-DevKit.ContentWidth / 2 + SwitchWidth / 2, ApplyRowY);

        // The reward type must equal a payout's RewardType exactly, or setBonusWin finds no payout
        // and does nothing.
        var freeSpin = DevKit.Button("FREE SPINS", () => page.setBonusWin(FreeSpinRewardType), width: WinButtonWidth);
        var bonus = DevKit.Button("BONUS", () => page.setBonusWin(BonusRewardType), width: WinButtonWidth);
        (page._freeSpinButton, page._bonusButton) = (freeSpin.Node, bonus.Node);
        // Row takes the gap, not the spacing: 330 − 300 = 30. Five buttons then span 5 × 300 + 4 ×
        // 30 = 1620.
        var wins = new Node("Wins").With(new Row(WinButtonSpacing - WinButtonWidth)).Sized(DevKit.ContentWidth, 100).At(y: WinRowY).Add(
            DevKit.Button("SMALL WIN", page.setSmallWin, width: WinButtonWidth),
            DevKit.Button("BIG WIN", page.setBigWin, width: WinButtonWidth),
            DevKit.Button("ULTRA WIN", page.setUltraWin, width: WinButtonWidth),
            freeSpin,
            bonus);

        // The minimum of 0 makes onTimeScaleSliderChanged pass values below 1 through unchanged:
        // 0.5 gives (0.5 − 0) / (1 − 0) = 0.5.
        var slider = DevKit.Slider(0, MaxTimeScale, out page._timeScaleSlider, out page._timeScaleSliderAmountText);
        page._timeScaleSlider.Changed += page.onTimeScaleSliderChanged;

        // The note about free spins shares its height with the free-spin row;
        // populateReelDropDowns shows one or the other.
        return DevKit.Page(popup, "Gameplay", "GAMEPLAY",
        [
            ReelRow("BaseRow", "NEXT SPIN", BaseRowY, page._setReelDropDowns),
            page._freeSpinRow,
            page._noFreeSpinsText = DevKit.Text("This machine has no free spins.").OnOneLine().Sized(1000, 100).At(y: FreeSpinRowY).Hidden(),
            page._freeSpinOverrideSwitch,
            DevKit.Button("APPLY", page.setReelOverrride, Tone.Go, width: 360).At(DevKit.ContentWidth / 2 - 180, ApplyRowY),
            wins,
            DevKit.Labelled("TIME SCALE", slider, width: 1120, labelWidth: 300).At(-DevKit.ContentWidth / 2 + 560, SpeedRowY),
            DevKit.Button("WIN TOURNAMENTS", page.setTournamentPoints, width: 440).At(DevKit.ContentWidth / 2 - 220, SpeedRowY),
        ]).With(page);
    }

    /// <summary>
    /// One handler serves the whole row, since it ignores the value passed and stores every
    /// dropdown again.
    /// </summary>
    static Dropdown[] StopRow(Action<int> onChanged)
    {
        var row = new Dropdown[ReelDropDownCount];
        for (var i = 0; i < row.Length; i++)
        {
            row[i] = DevKit.Dropdown(StopSize, StopSize, pictures: true);
            row[i].Changed += onChanged;
        }
        return row;
    }

    static Node ReelRow(string name, string label, float y, Dropdown[] dropdowns)
    {
        var row = new Node(name).Sized(DevKit.ContentWidth, StopSize).At(y: y).Add(
            DevKit.Text(label).Aligned(Anchor.Left).OnOneLine().Against(Anchor.Left).Sized(RowLabelWidth - 30, StopSize));
        foreach (var (i, dropdown) in dropdowns.Index())
            row.Add(dropdown.Node.Named($"{name}Reel{i}").At(FirstStopX + i * StopSpacing, 0));
        return row;
    }
}
