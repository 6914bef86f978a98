using System.Globalization;
using Pendrake.Game.Events.Challenges;
using Pendrake.Game.Tests.Events;
using Pendrake.Platform.Services;

namespace Pendrake.Game.Tests.Lobby.Notifications;

/// <summary>Records that carry local notifications, as a server would write them, and what ends up pending.</summary>
static class TestPushes
{
    /// <summary>The day after the driver's start, which is a Wednesday noon.</summary>
    public static readonly DateTime Tomorrow = new(2026, 3, 5, 0, 0, 0, DateTimeKind.Utc);

    public static string Push(int id, string anchor = "end", double offset = 0, string payload = "") =>
        $"{{'anchor':'{anchor}','title':'Title {id}','message':'Message {id}','payload':'{payload}','id':{id},'offset':{offset}}}";

    /// <summary>A condition that every player meets, open from <paramref name="start"/> to <paramref name="end"/>.</summary>
    public static string Window(int id, DateTime start, DateTime end, string more = "") =>
        $"{{'id':{id},'purchaserType':-1,'utcStartAt':{Ms(start)},'utcEndAt':{Ms(end)}{more}}}";

    /// <summary>A condition that no new player meets.</summary>
    public static string HighLevel(int id) => Window(id, Tomorrow, Tomorrow.AddDays(1), ",'minLevel':50");

    public static TimedChallengeContext Record(IEnumerable<string> conditions, params string[] pushes) =>
        TestEvents.Read<TimedChallengeContext>(
            $"{{'conditions':[{string.Join(",", conditions)}],'localPushes':[{string.Join(",", pushes)}]}}");

    public static double Ms(DateTime time) => Utils.ConvertToUnixTimestamp(time);

    public static string Time(DateTime time) => time.ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture);

    /// <summary>"id at time" for each pending notification, soonest first.</summary>
    public static string Pending(ILocalNotifications notifications) =>
        string.Join(", ", notifications.Pending.Select(pending => $"{pending.Id} at {Time(pending.Notification.DeliveryTime)}"));

    /// <summary>A bench with the notification manager started on the driver's own stand-in.</summary>
    public static LocalNotificationManager Start(GameDriver game)
    {
        var manager = new LocalNotificationManager().Spawn();
        game.Step();
        Assert.True(manager.initialized);
        return manager;
    }
}
