using Pendrake.Game.DevTools.Debug;
using Pendrake.Game.DevTools.Simulator;
using Pendrake.Platform.Services;
using Pendrake.Platform.UI;
using Pendrake.Testing;

namespace Pendrake.Benchmarks.Frames;

/// <summary>
/// The scene of the "frames" command that keeps the developers' simulator spinning a machine with features on its worker,
/// with its page counting over the lobby.
/// </summary>
static class DevScenes
{
    const string Machine = "Tidewater";

    /// <summary>More than the scene's frames can see to the end.</summary>
    const string Spins = "200000000";

    public static IReadOnlyDictionary<string, Action<GameDriver>> ByName { get; } =
        new OrderedDictionary<string, Action<GameDriver>> { ["dev-simulator"] = RunSimulator };

    public static GameDriver Open() => GameDriver.InLobby(new GameSetup { Options = new LaunchOptions { Dev = true } });

    static void RunSimulator(GameDriver game) => DebugPopup.open(panel =>
    {
        panel.showPage(DebugPopup.DebugPage.SIMULATOR);
        var page = panel.Page<SimMachineList>();
        var fields = page.Node.GetAllBelow<TextField>().ToList();
        (fields[0].Text, fields[1].Text) = (Machine, Spins);
        page.OnSimClick();
    });
}
