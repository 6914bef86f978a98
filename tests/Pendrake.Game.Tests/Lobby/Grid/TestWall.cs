using Pendrake.Game.Tests.Events;

namespace Pendrake.Game.Tests.Lobby.Grid;

/// <summary>Lobbies with a catalogue of the test's own.</summary>
static class TestWall
{
    /// <summary>Long enough for cards to be bound, to fade in and to get their particles.</summary>
    public const float BindSeconds = 0.8f;

    /// <summary>Long enough for a change of filter to fade in and to release the input.</summary>
    public const float FilterSeconds = 1.7f;

    static readonly string[] Pictured = ["CherryParlor", "ScarabSands", "EmberPeak", "MidnightMasque"];

    public static MainLobby Wall => MainLobby.instance;
    public static UserInfo User => UserInfo.instance;

    public static double InHours(double hours) => Utils.ConvertToUnixTimestamp(Clock.UtcNow.AddHours(hours));

    public static ExpiringContentContext Window(double fromHours, double toHours) =>
        new() { startTime = InHours(fromHours), endTime = InHours(toHours) };

    /// <summary>A downloadable machine that borrows the card of a real one.</summary>
    public static MachineContext Slot(
        string name, int level = 1, VIPTier tier = VIPTier.NONE, ExpiringContentContext? window = null,
        bool isNew = false) => new(name)
    {
        displayName = name,
        unlockLevel = level,
        tierUnlock = tier,
        expiringContent = window ?? new(),
        isNew = isNew,
        isDownloadableMachine = true,
        cardUrl = CorvalenWebServices.AddressOf($"cards/{Pictured[name[^1] % Pictured.Length]}/card.png"),
    };

    /// <summary>M1, M2 and so on, each unlocked at the level of its number.</summary>
    public static IEnumerable<MachineContext> Ladder(int count) =>
        Enumerable.Range(1, count).Select(n => Slot($"M{n}", level: n));

    public static void Stock(this GameDriver game, params IEnumerable<MachineContext> machines)
    {
        DownloadManager.instance.machines.Clear();
        foreach (var machine in machines)
            DownloadManager.instance.machines[machine.name] = machine;
        game.Rebuild();
    }

    public static void Rebuild(this GameDriver game)
    {
        Wall.init();
        game.Run(BindSeconds);
    }

    /// <summary>Leaves the lobby as for a machine, and comes back at a higher level.</summary>
    public static void ReturnAtLevel(this GameDriver game, int level)
    {
        MainGame.instance.switchState(GameState.LOADING_GAME);
        game.Run(1.2f);
        User.Level = level;
        MainGame.instance.switchState(GameState.MAIN_LOBBY);
    }

    public static EventContext Feature(string machine, string when, string payload = "") =>
        TestEvents.Add(EventType.Location, "Featured", payload, when, $"'targets':'{machine}','lobbyImageUrl':'x'");

    /// <summary>Gives events room on the wall, and sends the standing ones away.</summary>
    public static void AllowEventCards()
    {
        EventManager.instance.events.Clear();
        Wall.eventCardPool = new ObjectPool(EventLobbyCard.Build);
    }
}
