namespace Pendrake.Game.Events.Challenges;

/// <summary>A toast on a challenge's progress. It has no message, so only one such toast waits or shows at a time.</summary>
public sealed class TimedChallengeNotification : Notification
{
    public TimedChallengeNotification(TimedChallengeContext challenge)
    {
        this.challenge = challenge;
        type = NotifType.TIMED_CHALLENGE;
    }

    public TimedChallengeContext challenge { get; }
}
