/*
 * Holds the scenes that run over the real lobby, some built here and others borrowed from the
 * mail, event and challenge classes. FramesCommand calls Open first and then runs the chosen
 * action once, after the window is made; whatever moves afterwards is driven by what that action
 * left running.
 */
using Pendrake.Game.Core.Content;
using Pendrake.Game.Core.Server;
using Pendrake.Game.Lobby.Grid;
using Pendrake.Platform.Tweening;
using Pendrake.Testing;

namespace Pendrake.Benchmarks.Frames;

/// <summary>The real lobby: as it opens, and with a long wall that scrolls to and fro.</summary>
static class LobbyScenes
{
    const int Copies = 24;
    const float SecondsPerPass = 5;

    public static IReadOnlyDictionary<string, Action> ByName { get; } = new OrderedDictionary<string, Action>
    {
        ["lobby-rest"] = () => { },
        ["lobby-scroll"] = Scrolling,
        ["mailbox-open"] = MailScenes.OpenMailbox,
        ["event-hub"] = EventScenes.OpenHub,
        ["bingo-round"] = EventScenes.PlayBingo,
        ["challenge-list"] = ChallengeScenes.OpenList,
    };

    public static GameDriver Open() => GameDriver.InLobby();

    static void Scrolling()
    {
        var catalogue = DownloadManager.instance.machines;
        // A snapshot, because the loop adds to the catalogue and must copy only the machines that
        // were there before.
        var originals = catalogue.Values.ToList();
        // Wraps round when there are fewer machines than copies: with 10 machines, Copy12 is made
        // from the third.
        for (var i = 0; i < Copies; i++)
            catalogue[$"Copy{i}"] = CopyOf(originals[i % originals.Count], $"Copy{i}");
        MainLobby.instance.init();
        var wall = MainLobby.instance.lobbyScrollRect;
        // At 60 frames a second one pass takes 300 frames, so the default 600 timed frames cover
        // one trip each way.
        Tween.Value(wall, 0, 1, SecondsPerPass, position => wall.HorizontalPosition = position).PingPong();
    }

    /// <summary>
    /// The copy has its own name, but its card address uses the source machine's, so it points to
    /// an existing machine's card.
    /// </summary>
    static MachineContext CopyOf(MachineContext machine, string name) => new(name)
    {
        displayName = machine.displayName,
        unlockLevel = machine.unlockLevel,
        tierUnlock = machine.tierUnlock,
        localJackpotContext = machine.localJackpotContext,
        isDownloadableMachine = true,
        cardUrl = CorvalenWebServices.AddressOf($"cards/{machine.name}/card.png"),
    };
}
