namespace Pendrake.Game.Events.Model;

/// <summary>A promotion that opens when the game starts and runs for so many hours from then.</summary>
sealed class RunningEvent
{
    public double hours;
    public EventContext details = new();

    /// <summary>The event, with every one of its conditions given the window from now; one without any gets one.</summary>
    public EventContext Schedule()
    {
        if (details.Conditions.Count == 0)
            details.Conditions.Add(new Condition { PurchaserType = Condition.PurchaserStatus.NONE });
        var start = Clock.UtcNow;
        foreach (var condition in details.Conditions)
        {
            condition.StartUtc = Utils.ConvertToUnixTimestamp(start);
            condition.EndUtc = Utils.ConvertToUnixTimestamp(start.AddHours(hours));
        }
        return details;
    }
}
