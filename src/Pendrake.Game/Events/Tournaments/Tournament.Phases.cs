namespace Pendrake.Game.Events.Tournaments;

public sealed partial class Tournament
{
    public DateTime startDateTime => Utils.FromUnixTimeMilliseconds(context.startUTC);
    public DateTime endDateTime => Utils.FromUnixTimeMilliseconds(context.endUTC);
    public DateTime endCountdownDateTime => Utils.FromUnixTimeMilliseconds(context.endCountDownUTC);
    public DateTime endCooldownDateTime => endDateTime.AddSeconds(cooldownSeconds);

    /// <summary>0 at the start and 1 at the end of play.</summary>
    public float normalizedTimeProgress
    {
        get
        {
            var (start, end, now) = (startDateTime, endDateTime, Clock.UtcNow);
            if (end <= start)
                return now >= end ? 1 : 0;
            return (float)Math.Clamp(Utils.normalizedProgressByTime(start, end, now), 0, 1);
        }
    }

    /// <summary>Seconds to the end of play, never below 0.</summary>
    public double timeRemaining => Math.Max(0, (endDateTime - Clock.UtcNow).TotalSeconds);

    /// <summary>The pool as shown: it grows with the time played and is the full pool at the end.</summary>
    public long currentPrizePool => (long)(normalizedTimeProgress * (float)context.prizePool);

    /// <summary>Both the end and the countdown are over, so the next run starts a new tournament.</summary>
    public bool shouldReset => tournamentFinished && countdownFinished;

    public bool tournamentFinished => Clock.UtcNow >= endDateTime;

    public bool countdownFinished => Clock.UtcNow >= endCountdownDateTime;
}
