/*
 * Counts down to a restart through the Loading scene. The static open raises the Restarting flag
 * and opens the popup, init starts the scene load and the timer, and onTimerUpdate calls restart
 * at the deadline. While the flag is up, a second open does nothing and MainGame.needsRestart
 * stays false.
 */
namespace Pendrake.Game.Core.Startup;

/// <summary>
/// The light form of the soft restart: after a countdown it runs the start-up chain again and tears nothing down.
/// </summary>
public sealed partial class RestartPopup : Popup
{
    internal static readonly PopupDeclaration Declaration = new(PopupId.RESTART, Build);

    static readonly WorldLocal<bool> Restarting = new();

    Label timerText = null!;
    UpdateComponent updateComponent = null!;
    SceneLoad loadSceneOp = null!;
    DateTime restartDateTime;

    public static bool restarting => Restarting.Value;

    public static void open(float seconds)
    {
        if (restarting)
            return;
        Restarting.Value = true;
        PopupManager.instance.openPopup<RestartPopup>(PopupId.RESTART, popup => popup.init(seconds));
    }

    public void init(float seconds)
    {
        // The scene loads behind the countdown, and holding its activation keeps it from appearing
        // early.
        loadSceneOp = SceneManager.LoadAsync(GameScenes.Loading, LoadMode.Additive, allowActivation: false);
        restartDateTime = Clock.UtcNow.AddSeconds(seconds);
        timerText.Node.Active = updateComponent.Enabled = true;
    }

    public void onTimerUpdate()
    {
        timerText.Text = Utils.convertTimerString(restartDateTime, false, useUTC: true, false);
        if (Clock.UtcNow >= restartDateTime)
            restart();
    }

    public void restart()
    {
        loadSceneOp.AllowActivation = true;
        Restarting.Value = false;
        // Stops the updates, as the deadline has passed and each further one would call restart
        // again.
        timerText.Node.Active = updateComponent.Enabled = false;
    }
}
