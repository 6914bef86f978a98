using Pendrake.Game.Lobby.Mailbox;

namespace Pendrake.Game.Core.Startup;

public sealed partial class MainGame
{
    public const double RESTART_SESSION_HOURS = 24;

    readonly DateTime sessionStartDateTime = Clock.UtcNow;

    public enum InternetStatus { NOT_SET = -1, CHECKING, DISCONNECTED, CONNECTED, TIME_WIZARD }

    public delegate void OnInternetStatusChanged(InternetStatus oldStatus, InternetStatus newStatus);

    public Signal<OnInternetStatusChanged> InternetStatusChangedEvent => internetStatusChangedEvent.Signal;
    readonly SignalSource<OnInternetStatusChanged> internetStatusChangedEvent = new();

    /// <summary>TIME_WIZARD means that the server answers but its clock and this machine's are hours apart.</summary>
    public InternetStatus internetStatus { get; private set; } = InternetStatus.NOT_SET;

    /// <summary>The soft restart is under way.</summary>
    public bool restarting { get; private set; }

    public bool needsForceRestart { get; set; }

    public bool needsRestart =>
        !RestartPopup.restarting && (Clock.UtcNow - sessionStartDateTime).TotalHours >= RESTART_SESSION_HOURS;

    /// <summary>Asks the server; the callback gets true only for CONNECTED.</summary>
    public void checkInternetStatus(Action<bool>? onChecked = null)
    {
        var previous = internetStatus;
        internetStatus = InternetStatus.CHECKING;
        CorvalenWebServices.instance.checkConnection(
            (_, serverUTC) => Report(IsFarFromOurs(serverUTC) ? InternetStatus.TIME_WIZARD : InternetStatus.CONNECTED),
            (_, _, _) => Report(InternetStatus.DISCONNECTED));

        static bool IsFarFromOurs(DateTime serverUTC) =>
            Math.Abs((serverUTC - Clock.UtcNow).TotalHours) > CorvalenWebServices.SERVER_TIME_MAX_DIFF_HOURS;

        void Report(InternetStatus status)
        {
            if (!this.Exists())
                return;
            internetStatus = status;
            onChecked?.Invoke(status == InternetStatus.CONNECTED);
            internetStatusChangedEvent.Listeners?.Invoke(previous, status);
        }
    }

    /// <summary>Starts the soft restart, unless it has been started.</summary>
    public void resetGame()
    {
        if (restarting)
            return;
        // A spin begun behind the countdown would be torn down with its win unpaid.
        SlotGame.existing?.CallAutoSpinHaltEvent();
        UserInfo.instance.save(force: true);
        if (state == GameState.IN_GAME)
            slotInsightManager?.endInsight(SlotInsightTrigger.Game_Reset);
        (restarting, needsForceRestart) = (true, false);
        SceneManager.Load(GameScenes.Reset, LoadMode.Additive);
    }

    protected override void OnPause(bool paused)
    {
        if (!UserInfo.instance.loggedIn)
            return;
        EventLogger.existing?.logAppFocus(!paused);
        if (paused)
            UserInfo.instance.save(force: true);
        else if (needsRestart && SlotGame.existing is { spinning: true })
            StartRoutine(ResetAfterSpin());
        else if (needsRestart)
            resetGame();
        else if (PostLoginManager.instance.Complete)
        {
            MailboxManager.existing?.refreshMailbox();
            checkInternetStatus();
        }
    }

    protected override void OnQuit() => UserInfo.instance.save(force: true);

    /// <summary>The player has not quit, so the spin is still owed its win and its free spins.</summary>
    IEnumerator ResetAfterSpin()
    {
        yield return Wait.Until(() => !SlotGame.instance.spinning);
        resetGame();
    }
}
