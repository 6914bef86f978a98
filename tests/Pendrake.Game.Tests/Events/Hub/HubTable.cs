using Pendrake.Game.Events.Hub;

namespace Pendrake.Game.Tests.Events.Hub;

/// <summary>
/// The lobby with content events of the test's own: their bundle is a zip that the content store serves, and it builds a
/// <see cref="StandInContent"/> in place of the event's screens.
/// </summary>
sealed class HubTable : IDisposable
{
    const string BundlePath = "themes/lanterns";

    public HubTable(GameDriver? game = null)
    {
        Game = game ?? GameDriver.InLobby();
        EventLoader.DependenciesOfBundle.Value = _ => new StandInContent.Dependencies();
        foreach (var running in Registry.events.Values.Where(entry => entry.isContentEvent).ToList())
            Registry.removeEvent(running);
    }

    public GameDriver Game { get; }

    public static EventManager Registry => EventManager.instance;

    public static string BundleMd5 =>
        CorvalenSecurity.calculateMD5(Path.Combine(AppContext.BaseDirectory, "content", "server", BundlePath));

    public EventPopup? Hub => PopupManager.instance.getOpenPopup<EventPopup>(PopupId.EVENT);

    public StandInContent? Content => Hub?.getCurrentEventContent<StandInContent>();

    /// <summary>A running content event whose window closes in <paramref name="hours"/>, with a bundle of the given digest.</summary>
    public static EventContext Add(
        string name, string displayName, double hours = 50, string? md5 = null, string file = "", bool hideTimer = false)
    {
        var end = Utils.ConvertToUnixTimestamp(Clock.UtcNow.AddHours(hours));
        var payload = Json.Write(new Dictionary<string, string>
        {
            ["_md5"] = "run-" + name,
            ["_displayName"] = displayName,
            ["_dependenciesUrl"] = CorvalenWebServices.AddressOf(BundlePath),
            ["_dependenciesFilename"] = file.Length > 0 ? file : "bundle-" + name,
            ["_dependencyMd5"] = md5 ?? BundleMd5,
        });
        if (hideTimer)
            payload = payload[..^1] + ""","_hideCarouselTimer":true}""";
        var made = Json.Read<EventContext>(
            $$"""{"name":{{Json.Write(name)}},"type":{{(int)EventType.RazaVivUzoraru}},"payload":{{Json.Write(payload)}},"conditions":[{"purchaserType":-1,"utcStartAt":1,"utcEndAt":{{end}}}]}""");
        Registry.addEvent(made);
        return made;
    }

    /// <summary>Opens the hub as a card does, and waits until the chosen event's content is up.</summary>
    public StandInContent OpenAndLoad(EventContext? chosen = null, bool showGameplay = false)
    {
        EventPopup.open(chosen, showGameplay, null);
        return WaitForContent();
    }

    public StandInContent WaitForContent()
    {
        Game.RunUntil(() => Content is not null, seconds: 20);
        Game.Run(0.5f);
        return Content!;
    }

    public bool Panel(string name) => Hub?.Node.Find(name) is { ActiveInTree: true };

    public void Dispose() => Game.Dispose();
}
