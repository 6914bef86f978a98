/*
 * Shows and hides the machine screen as the game moves between lobby, loading and play. FadeIn
 * brings up the backdrop and the loading shade, RevealMachine lifts the shade and shows the side
 * panels, and FadeOut ends by switching the canvases off. All three record their tweens in one
 * list, so that a change of direction can cancel what is still running.
 */
namespace Pendrake.Game.Machine.Session;

public sealed partial class SlotGame
{
    const float ScreenFadeSeconds = 1;
    const float RevealSeconds = 0.5f;
    const float RevealDelay = 0.25f;

    readonly List<Canvas> canvases = [];
    readonly List<Tween> fades = [];
    AgnosticFeatureHandler _agnosticFeatureHandler = null!;
    Node _mainPanelRect = null!;
    Image background = null!;
    CanvasGroup _backgroundCanvas = null!;
    CanvasGroup _darkenerCanvasGroup = null!;
    CanvasGroup _leftContainerCanvasGroup = null!;
    CanvasGroup _rightContainerCanvasGroup = null!;
    /// <summary>
    /// Replaced on the first frame by the scale then in force, which OnPause restores.
    /// </summary>
    float _originalTimeScale = 1;

    public Node bottomNavRect { get; private set; } = null!;

    /// <summary>The strips beside the cabinet, for displays that accompany every machine.</summary>
    public Node leftPanelContainerRect => _leftContainerCanvasGroup.Node;
    public Node rightPanelContainerRect => _rightContainerCanvasGroup.Node;

    public void onOrientationUpdateCheck()
    {
        // On a wide screen the left panel sits at 112 and the right at -112; otherwise both are at
        // 0.
        var inset = Utils.isWideScreen ? WideScreenInset : 0;
        (leftPanelContainerRect.X, rightPanelContainerRect.X) = (inset, -inset);
    }

    protected override void OnPause(bool paused)
    {
        if (MainGame.existing?.state == GameState.IN_GAME)
            Time.Scale = paused ? 0 : _originalTimeScale;
    }

    void activate(bool isActive)
    {
        // A fade-out still running would otherwise switch the canvases off after a new fade-in had
        // begun.
        CancelFades();
        foreach (var canvas in canvases)
            canvas.Enabled = isActive;
    }

    void FadeIn()
    {
        _darkenerCanvasGroup.Alpha = _backgroundCanvas.Alpha = 0;
        _leftContainerCanvasGroup.Alpha = _rightContainerCanvasGroup.Alpha = 0;
        _backgroundCanvas.BlocksPointer = true;
        // Comes after the alphas are zeroed, so nothing flashes up at its old opacity, and before
        // the new fades, because activate cancels those already in the list.
        activate(true);
        Fade(_backgroundCanvas, 1, ScreenFadeSeconds);
        Fade(_darkenerCanvasGroup, 1, ScreenFadeSeconds);
    }

    void RevealMachine()
    {
        // With the delay, the reveal ends 0.75 seconds after the call.
        Fade(_darkenerCanvasGroup, 0, RevealSeconds).Delay(RevealDelay);
        Fade(_leftContainerCanvasGroup, 1, RevealSeconds).Delay(RevealDelay);
        Fade(_rightContainerCanvasGroup, 1, RevealSeconds).Delay(RevealDelay);
    }

    void FadeOut()
    {
        CancelFades();
        // CallMachineViewInitializedEvent turned the backdrop off, so it must be back on to be
        // seen fading.
        background.Enabled = true;
        _backgroundCanvas.BlocksPointer = false;
        Fade(_darkenerCanvasGroup, 0, ScreenFadeSeconds);
        Fade(_backgroundCanvas, 0, ScreenFadeSeconds).OnComplete(() => activate(false));
    }

    Tween Fade(CanvasGroup group, float alpha, float seconds)
    {
        fades.Add(Tween.Alpha(group, alpha, seconds));
        // Handed back so that the caller can add a delay or a completion step.
        return fades[^1];
    }

    void CancelFades()
    {
        // Finished tweens stay listed until this runs, so Cancel can also reach a tween that has
        // already ended.
        fades.ForEach(fade => fade.Cancel());
        fades.Clear();
    }
}
