namespace Pendrake.Game.Lobby.Notifications;

public sealed partial class NotificationManager
{
    /// <summary>A goal's toast interval that asks for a toast on every gain.</summary>
    const int EveryGain = -1;

    void ListenToChallenges() => TimedChallengeManager.existing?.ChallengeProgressEvent.Subscribe(this, OnChallengeProgress);

    /// <summary>A toast when the goal's interval says so; only one challenge toast waits or shows at a time.</summary>
    void OnChallengeProgress(string id)
    {
        if (TimedChallengeManager.instance.activeChallenges.Find(challenge => challenge.Id == id) is not { } challenge)
            return;
        var progress = challenge.progress;
        var interval = challenge.getGoalByLevel(Math.Min((int)progress.bl, 2))?.notifInterval ?? 0;
        if (interval == EveryGain || (interval > 0 && progress.p % (ulong)interval == 0))
            queueNotification(new TimedChallengeNotification(challenge));
    }
}
