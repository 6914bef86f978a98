namespace Pendrake.Game.Events.Model;

/// <summary>An event that opens to every player at the same time each week, by the device's clock.</summary>
sealed class StandingEvent
{
    const int DaysPerWeek = 7;

    public string startDay = "";
    public int startHour;
    public int hours;
    public EventContext details = new();

    /// <summary>The event, with the window that is open now or else the next one.</summary>
    public EventContext Schedule()
    {
        var dayThisWeek = Clock.Today.AddDays(Enum.Parse<DayOfWeek>(startDay) - Clock.Today.DayOfWeek);
        var start = dayThisWeek.AddDays(-DaysPerWeek).AddHours(startHour);
        while (start.AddHours(hours) < Clock.Now)
            start = start.AddDays(DaysPerWeek);

        details.Conditions.Clear();
        details.Conditions.Add(new Condition
        {
            PurchaserType = Condition.PurchaserStatus.NONE,
            StartUtc = Utils.ConvertToUnixTimestamp(start),
            EndUtc = Utils.ConvertToUnixTimestamp(start.AddHours(hours)),
        });
        return details;
    }
}
