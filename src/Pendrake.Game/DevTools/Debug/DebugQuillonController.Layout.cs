/*
 * Lays out the auto-play bot's page and wires its controls to the controller. The controller is
 * both attached to the page node and handed back to the popup, whose showPage calls initialize on
 * each switch to this page to load the live values.
 */
namespace Pendrake.Game.DevTools.Debug;

public sealed partial class DebugQuillonController
{
    const float FigureX = -420;
    const float ButtonX = 520;
    const float FirstRowY = 290;
    const float RowStep = 125;
    /// <summary>
    /// 560 is half of SliderRowWidth, so a row placed by its centre starts at the content's left
    /// edge.
    /// </summary>
    const float SliderX = -DevKit.ContentWidth / 2 + 560;
    const float FigureWidth = 760;
    const float SliderRowWidth = 1120;
    const float MaxTimeScale = 4;
    /// <summary>
    /// Stays above zero so that the panel, this slider included, cannot be faded out completely.
    /// </summary>
    const float MinAlpha = 0.1f;

    internal static Node Page(DebugPopup popup, out DebugQuillonController controller)
    {
        var page = controller = new DebugQuillonController { _popupCanvasGroup = popup.canvasGroup };
        var timeScale = DevKit.Slider(0, MaxTimeScale, out page._timeScaleSlider, out page._timeScaleSliderAmountText);
        var alpha = DevKit.Slider(MinAlpha, 1, out page._alphaSlider, out _);
        // initialize moves the sliders with SetWithoutNotice, so it does not rely on these
        // handlers and calls the time scale one itself.
        page._timeScaleSlider.Changed += page.onTimeScaleSliderChanged;
        page._alphaSlider.Changed += page.onAlphaSliderChanged;
        return DevKit.Page(popup, "Quillon", "AUTO-PLAY BOT",
        [
            Figure("SPINS", out page._totalSpinsText, 0),
            Figure("COIN RTP", out page._coinRTPText, 1),
            Figure("WIN RATE", out page._winPercentageText, 2),
            DevKit.Button("START", page.onStartPlaying, Tone.Go).At(ButtonX, FirstRowY),
            DevKit.Button("STOP", page.onStopPlaying, Tone.Stop).At(ButtonX, FirstRowY - RowStep),
            DevKit.Button("RESET STATS", page.onResetStats, Tone.Quiet).At(ButtonX, FirstRowY - 2 * RowStep),
            DevKit.Labelled("TIME SCALE", timeScale, SliderRowWidth).At(SliderX, FirstRowY - 4 * RowStep),
            DevKit.Labelled("PANEL", alpha, SliderRowWidth).At(SliderX, FirstRowY - 5 * RowStep),
        ]).With(page);
    }

    /// <summary>
    /// Rows count down from FirstRowY: row 2 sits at 290 - 2 * 125 = 40, level with RESET STATS.
    /// </summary>
    static Node Figure(string label, out Label value, int row) =>
        DevKit.Labelled(label, value = DevKit.Text("0").Aligned(Anchor.Left).OnOneLine(), FigureWidth)
            .At(FigureX, FirstRowY - row * RowStep);
}
