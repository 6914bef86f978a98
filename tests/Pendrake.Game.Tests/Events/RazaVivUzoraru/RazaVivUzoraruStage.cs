using Pendrake.Game.Events.RazaVivUzoraru;
using Pendrake.Game.Tests.Core;
using InitState = Pendrake.Game.Events.Model.EventContent.InitState;

namespace Pendrake.Game.Tests.Events.RazaVivUzoraru;

/// <summary>
/// The event's content alone on a bench, in a node as large as the screen, drawn with the event's baked pictures when the
/// build has them and with stand-ins of the kit's otherwise; no hub is around it.
/// </summary>
sealed class RazaVivUzoraruStage : IDisposable
{
    public const string Md5 = "run-1";
    public const int Requirement = 60;

    /// <summary>Milestone m pays 10,000 × (m + 1) coins at the bottom tier, and 1,000 more for each tier above it.</summary>
    public static long Reward(int milestone, VIPTier tier = VIPTier.BRONZE) => 10_000L * (milestone + 1) + 1_000L * (int)tier;

    public RazaVivUzoraruStage(
        long containers = 0, long items = 0, int milestone = 0, TimeSpan? left = null, bool hideTimers = false,
        VIPTier tier = VIPTier.BRONZE, InitState init = InitState.INTRO, ulong coins = 1_000_000,
        float width = 0, float height = 0)
    {
        Game = GameDriver.OnBench(new GameSetup { Player = player => (player.Coins, player.VipTier) = (coins, tier) });
        new EventManager().Spawn();
        new AnalyticsSdkManager().Spawn();
        new AnalyticsManager().Spawn();
        Game.Step(2);
        Event = Run(left ?? TimeSpan.FromDays(3), hideTimers);
        Progress = Event.getProgress<RazaVivUzoraruProgressContext>()!;
        Progress.addCurrency(EventType.RazaVivUzoraru, 0, containers);
        Progress.addCurrency(EventType.RazaVivUzoraru, 1, items);
        Progress.currentMilestone = milestone;
        Content = Show(Event, init, width, height);
        Game.Step(2);
    }

    /// <summary>Makes the event the only one of its kind in the registry, running for so long from now, and starts its run.</summary>
    /// <remarks>It takes the name of the game's own, so that the registry keeps it should it be given that one again.</remarks>
    public static EventContext Run(TimeSpan left, bool hideTimers = false)
    {
        foreach (var other in EventManager.instance.events.FindAll(entry => entry.Type == EventType.RazaVivUzoraru))
            EventManager.instance.removeEvent(other);
        var now = Clock.UtcNow;
        var running = TestEvents.Add(EventType.RazaVivUzoraru, nameof(EventType.RazaVivUzoraru), Payload(hideTimers),
            $"'utcStartAt':{Utils.ConvertToUnixTimestamp(now.AddHours(-1))},'utcEndAt':{Utils.ConvertToUnixTimestamp(now + left)}");
        EventManager.instance.resetExpiredProgress();
        return running;
    }

    /// <summary>The event's content in a node of its own over everything, of the size given or as large as the screen.</summary>
    public static RazaVivUzoraruEvent Show(
        EventContext running, InitState init = InitState.INTRO, float width = 0, float height = 0)
    {
        var screen = new Node("Hub").Fill().With(new Canvas(Layer.Popup) { MatchHeight = true }).Spawn();
        var area = width > 0 ? new Node("ContentArea").Sized(width, height).Under(screen) : new Node("ContentArea").Fill().Under(screen);
        var content = Template.Build(() => RazaVivUzoraruEvent.BuildTemplate(OpenArt()), area).Get<RazaVivUzoraruEvent>()!;
        content.init(running, null!, init);
        return content;
    }

    public GameDriver Game { get; }
    public EventContext Event { get; }
    public RazaVivUzoraruProgressContext Progress { get; }
    public RazaVivUzoraruEvent Content { get; }

    public RazaVivUzoraruCurrentMilestoneContainer Milestone => Content.currentMilestoneContainer;

    public bool IsShown(string name) => Content.Node.Find(name) is { } node && GameDriver.IsShown(node);

    public void Dispose() => Game.Dispose();

    /// <summary>Six milestones of 60, 80, … 110 items by tier, each with the rewards above, and the two currencies.</summary>
    public static string Payload(bool hideTimers = false)
    {
        string Row(Func<int, long> value) => $"[{string.Join(",", Enumerable.Range(0, 8).Select(value))}]";
        var requirements = string.Join(",", Enumerable.Range(0, 6).Select(_ =>
            $"{{\"_milestoneVipThresholds\":{Row(tier => tier == 0 ? Requirement : Requirement + 20 * tier)}}}"));
        var rewards = string.Join(",", Enumerable.Range(0, 6).Select(m =>
            $"{{\"_rewardVipThresholds\":{Row(tier => Reward(m, (VIPTier)tier))}}}"));
        return $$"""
            {"_md5":"{{Md5}}","_displayName":"Zuvu & Ruz","_hideCarouselTimer":{{(hideTimers ? "true" : "false")}},
             "_currencies":[{"_name":"Charm_Pouches"},{"_name":"Moon_Charms"}],
             "_minimumBetToPlay":6000,"_numberOfMilestones":6,
             "_milestoneRequirements":[{{requirements}}],"_milestoneRewards":[{{rewards}}]}
            """.ReplaceLineEndings("").Replace('"', '\'');
    }

    static readonly string Baked = Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>The served bundle, or its baked pictures in a folder, or else a few of the kit's under the bundle's names.</summary>
    static Bundle OpenArt()
    {
        var served = Path.Combine(Baked, "server", "events", "razavivuzoraru");
        if (File.Exists(served))
            return Bundle.Open(served)!;
        (string Name, byte[] Bytes)[] files = Directory.Exists(served)
            ? [.. Directory.GetFiles(served, "*", SearchOption.AllDirectories)
                .Select(file => (Path.GetRelativePath(served, file).Replace('\\', '/'), File.ReadAllBytes(file)))]
            : [StandInBackdrop];
        if (!files.Any(file => file.Name.EndsWith(".wav", StringComparison.Ordinal)))
            files = [.. files, StandInMusic];
        var path = Path.Combine(Path.GetTempPath(), $"razavivuzoraru-{Guid.NewGuid():N}");
        File.WriteAllBytes(path, TestBundle.Of(files));
        var bundle = Bundle.Open(path)!;
        File.Delete(path);
        return bundle;
    }

    static (string, byte[]) StandInBackdrop => ("backdrop.jpg", Resources.Bytes("art/commerce/store-backdrop.jpg"));

    static (string, byte[]) StandInMusic => ("razavivuzoraru_bg_music.wav", Resources.Bytes("Sounds/Lobby/music.wav"));
}
