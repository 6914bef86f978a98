namespace Pendrake.Game.Events.Model;

/// <summary>An event that is already running when the game starts, and ends some hours later.</summary>
sealed class RunningEvent
{
    public int hoursLeft;
    public EventContext details = new();

    /// <summary>The event, with a window that opened a minute ago, so that it is open at once.</summary>
    public EventContext Schedule()
    {
        details.Conditions.Clear();
        details.Conditions.Add(new Condition
        {
            PurchaserType = Condition.PurchaserStatus.NONE,
            StartUtc = Utils.ConvertToUnixTimestamp(Clock.Now.AddMinutes(-1)),
            EndUtc = Utils.ConvertToUnixTimestamp(Clock.Now.AddHours(hoursLeft)),
        });
        return details;
    }
}
