namespace Pendrake.Game.Core.Startup;

/// <summary>The soft restart: a countdown, after which the whole run is torn down and the loading scene takes over.</summary>
public sealed partial class GameReset : Component
{
    public const float RESTART_SECONDS = 5;

    readonly OncePerSecond oncePerSecond = new();
    Label timerText = null!;
    UpdateComponent updateComponent = null!;
    SceneLoad loadSceneOp = null!;
    DateTime restartDateTime;

    public void init(float seconds)
    {
        loadSceneOp = SceneManager.LoadAsync(GameScenes.Loading, LoadMode.Additive, allowActivation: false);
        restartDateTime = Clock.UtcNow.AddSeconds(seconds);
        timerText.Node.Active = true;
        updateComponent.Enabled = true;
    }

    public void onTimerUpdate()
    {
        if (!oncePerSecond.Tick())
            return;
        // A clock that is set back must not stretch the countdown to hours.
        if (restartDateTime > Clock.UtcNow.AddSeconds(RESTART_SECONDS))
            restartDateTime = Clock.UtcNow;
        timerText.Text = $"<color=yellow>{Utils.convertTimerString(restartDateTime, false, useUTC: true, false)}</color>";
        if (Clock.UtcNow < restartDateTime)
            return;
        updateComponent.Enabled = false;
        timerText.Node.Active = false;
        StartRoutine(cleanUp());
    }

    protected override void OnFirstFrame() => init(RESTART_SECONDS);

    IEnumerator cleanUp()
    {
        SceneManager.UnloadAsync(GameScenes.Main);
        yield return Wait.Until(() => !SceneManager.IsLoaded(GameScenes.Main));
        SceneManager.DestroyKeptObjects();
        yield return null;

        // Only now that nothing runs which could read it: a read would make a new player, whose save would replace this one.
        IAPManager.drop();
        UserInfo.instance = null;
        CorvalenWebServices.instance = null;
        PostLoginManager.instance = null;
        Bundle.UnloadAll();
        loadSceneOp.AllowActivation = true;
    }
}
