using Pendrake.Game.Events.Hub;
using Pendrake.Game.Events.RorurIvezud;
using Pendrake.Game.Tests.Core;
using InitState = Pendrake.Game.Events.Model.EventContent.InitState;

namespace Pendrake.Game.Tests.Events.RorurIvezud;

/// <summary>
/// The bingo event's content alone on a bench, in the content area of a hub of its own that is never opened, drawn with the
/// event's baked pictures when the build has them and with stand-ins of the kit's otherwise.
/// </summary>
sealed class RorurIvezudStage : IDisposable
{
    public RorurIvezudStage(
        long rounds = 0, int tier = 0, int roundsPlayed = 0, bool firstTime = false, TimeSpan? left = null,
        InitState init = InitState.INTRO, string? payload = null, float width = 0, float height = 0)
    {
        Game = GameDriver.OnBench();
        new EventManager().Spawn();
        new AnalyticsSdkManager().Spawn();
        new AnalyticsManager().Spawn();
        Game.Step(2);
        Event = Run(payload ?? RorurIvezudEvents.Payload(), left ?? TimeSpan.FromDays(3));
        Progress = Event.getProgress<RorurIvezudProgressContext>()!;
        Progress.addCurrency(EventType.RorurIvezud, (int)RorurIvezudEvent.Currency.BINGO_ROUNDS_AVAILABLE, rounds);
        (Progress.currentBingoTier, Progress.bingoRoundsPlayed, Progress.firstTimePlayer) = (tier, roundsPlayed, firstTime);
        Hub = EventPopup.Build();
        Hub.Node.Spawn();
        var area = Hub.Node.Find("Content")!;
        // An area of another size stands in the middle of the hub, as the hub's own would on a screen of another shape.
        if (width > 0)
            area = new Node("ContentArea").Sized(width, height).Under(Hub.mainPanel);
        Content = Template.Build(() => RorurIvezudEvent.BuildTemplate(OpenArt()), area).Get<RorurIvezudEvent>()!;
        Content.init(Event, Hub, init);
        Game.Step(2);
    }

    /// <summary>Makes an event of the payload the only one of its kind, running for so long from now, and starts its run.</summary>
    static EventContext Run(string payload, TimeSpan left)
    {
        foreach (var other in EventManager.instance.events.FindAll(entry => entry.Type == EventType.RorurIvezud))
            EventManager.instance.removeEvent(other);
        var now = Clock.UtcNow;
        var running = TestEvents.Add(EventType.RorurIvezud, nameof(EventType.RorurIvezud), payload,
            $"'utcStartAt':{Utils.ConvertToUnixTimestamp(now.AddHours(-1))},'utcEndAt':{Utils.ConvertToUnixTimestamp(now + left)}");
        EventManager.instance.resetExpiredProgress();
        return running;
    }

    public GameDriver Game { get; }
    public EventContext Event { get; }
    public RorurIvezudProgressContext Progress { get; }
    public EventPopup Hub { get; }
    public RorurIvezudEvent Content { get; }

    /// <summary>Whether the hub's own close button can be pressed.</summary>
    public bool CanClose => Hub.Node.Find("Close")!.Get<Button>()!.Interactable;

    public bool IsShown(string name) => Content.Node.Find(name) is { } node && GameDriver.IsShown(node);

    public void Dispose() => Game.Dispose();

    static readonly string Baked = Path.Combine(AppContext.BaseDirectory, "content", "server", "events", "rorurivezud");

    /// <summary>The served bundle, or its baked pictures in a folder, or else the kit's stand-ins alone.</summary>
    static Bundle OpenArt()
    {
        if (File.Exists(Baked))
            return Bundle.Open(Baked)!;
        (string Name, byte[] Bytes)[] files = Directory.Exists(Baked)
            ? [.. Directory.GetFiles(Baked, "*", SearchOption.AllDirectories)
                .Select(file => (Path.GetRelativePath(Baked, file).Replace('\\', '/'), File.ReadAllBytes(file)))]
            : [("backdrop.jpg", Resources.Bytes("art/commerce/store-backdrop.jpg"))];
        var path = Path.Combine(Path.GetTempPath(), $"rorurivezud-{Guid.NewGuid():N}");
        File.WriteAllBytes(path, TestBundle.Of(files));
        var bundle = Bundle.Open(path)!;
        File.Delete(path);
        return bundle;
    }
}
