namespace Pendrake.Game.Core.Startup;

/// <summary>A plain splash that loads the main scene without the start-up chain. No scene of the game carries it.</summary>
public sealed class LoadGame(CanvasGroup canvasGroup) : Singleton<LoadGame>
{
    const float FadeSeconds = 0.5f;

    public void close() => canvasGroup.fadeTo(0, FadeSeconds, this.Destroy);

    protected override void OnCreated() => this.KeepAcrossScenes();

    protected override void OnFirstFrame() => StartRoutine(LoadMain());

    static IEnumerator LoadMain()
    {
        yield return Wait.EndOfFrame;
        var asyncOperation = SceneManager.LoadAsync(GameScenes.Main, allowActivation: false);
        yield return Wait.Until(() => asyncOperation.Progress >= SceneLoad.HeldProgress);
        asyncOperation.AllowActivation = true;
    }
}
