/*
 * Drives the loading bar: AimBar sets a target for the current state, and OnUpdate moves the bar
 * towards it, then lets the loaded scene activate once the bar is nearly full.
 */
namespace Pendrake.Game.Core.Startup;

public sealed partial class LoginManager
{
    const float FractionBeforeScene = 0.8f;
    const float FractionToActivate = 0.99f;
    const float SceneBarSpeed = 3;

    static readonly IReadOnlyDictionary<LoadingState, float> BarTargets = new Dictionary<LoadingState, float>
    {
        [LoadingState.USER] = 0.5f,
        [LoadingState.VERSION] = 0.6f,
        [LoadingState.EVENTS] = FractionBeforeScene,
    };

    Label percentageText = null!;
    RectSizeFill fillRect = null!;
    float currentLoadingPercentage;
    float targetLoadingPercentage;
    float loadingLerpStartPercentage;
    float loadingLerpTimer;

    protected override void OnUpdate()
    {
        loadingLerpTimer += state == LoadingState.SCENE ? SceneBarSpeed * Time.Delta : Time.Delta;
        // While the scene loads, its progress sets the target: half of HeldProgress gives 0.9,
        // midway between 0.8 and 1.
        if (loadSceneOp is not null)
            targetLoadingPercentage = Maths.Lerp(FractionBeforeScene, 1, loadSceneOp.Progress / SceneLoad.HeldProgress);
        currentLoadingPercentage = Maths.Lerp(loadingLerpStartPercentage, targetLoadingPercentage, loadingLerpTimer);

        percentageText.Text = $"{Utils.formatWhole(currentLoadingPercentage * 100)}%";
        fillRect.setFillPercent(currentLoadingPercentage);
        if (currentLoadingPercentage >= FractionToActivate)
            loadSceneOp?.AllowActivation = true;
    }

    void AimBar()
    {
        // Starts from where the bar stands, so it does not jump. A state without an entry, such as
        // SCENE, leaves start, target and timer alone.
        if (BarTargets.TryGetValue(state, out var target))
            (loadingLerpStartPercentage, targetLoadingPercentage, loadingLerpTimer) = (currentLoadingPercentage, target, 0);
    }
}
