using System.Diagnostics;
using Pendrake.Desktop.Windowing;
using Pendrake.Game.Core.Content;
using Pendrake.Game.Core.Popups;
using Pendrake.Game.Machine.Session;
using Pendrake.Testing;
using static Pendrake.Game.Core.Popups.PopupManager;

namespace Pendrake.Benchmarks.Frames;

/// <summary>
/// Opens every popup of the catalogue and enters every machine once, in the real window, and answers the longest frame
/// of each opening: the first ones, when nothing of the screen has been drawn before.
/// </summary>
sealed class Openings : IDisposable
{
    const float LookSeconds = 1;
    const int SeasonedLevel = 300;

    /// <summary>Screens that only ever show over another, or that their own code opens with what they are about.</summary>
    static readonly PopupId[] NotOnTheirOwn = [
        PopupId.LOAD, PopupId.LOAD_IAP, PopupId.DIMMER, PopupId.JACKPOT_BET_SELECT, PopupId.JACKPOT_EVENT,
        PopupId.PROGRESSIVE_JACKPOT_REWARD,
    ];

    readonly GameDriver game = GameDriver.InLobby(new GameSetup { Player = player => player.Level = SeasonedLevel });
    readonly Stopwatch frame = new();
    readonly WindowHost host;
    double longestMs;

    public Openings(WindowSize size)
    {
        var window = new WindowOptions("Pendrake Slots: openings") { Size = size, VerticalSync = false };
        host = new WindowHost(game.World, window);
        game.Stepped += Present;
        game.Run(LookSeconds);
        foreach (var machine in DownloadManager.instance.machines.Values.Where(machine => machine is { isDownloadableMachine: true, isBundleDownloaded: false }))
        {
            CacheManager.instance.downloadMachine(machine).Send();
            game.RunUntil(() => machine.isBundleDownloaded);
        }
    }

    public bool IsOpen => host.IsOpen;

    /// <summary>The popups that open on their own, by name.</summary>
    public static IEnumerable<PopupId> Popups => PopupManager.instance.popups
        .Where(context => context.template is not null)
        .Select(context => (PopupId)context.popupId)
        .Except(NotOnTheirOwn);

    public static IEnumerable<string> Machines => DownloadManager.instance.machines.Keys;

    public double Open(PopupId popup) => Time(() =>
    {
        PopupManager.instance.openPopup<Popup>(popup);
        game.Run(LookSeconds);
        PopupManager.instance.closeAll();
        game.Run(LookSeconds);
    });

    public double Enter(string machine) => Time(() =>
    {
        game.EnterMachine(machine);
        game.Run(LookSeconds);
        SlotGame.instance.onCloseButtonClick();
        game.Run(LookSeconds);
    });

    public void Dispose()
    {
        game.World.Quit();
        host.Dispose();
        game.Dispose();
    }

    double Time(Action opening)
    {
        longestMs = 0;
        frame.Restart();
        opening();
        return longestMs;
    }

    void Present()
    {
        host.TakeEvents();
        host.Show();
        longestMs = Math.Max(longestMs, frame.Elapsed.TotalMilliseconds);
        // The window does not wait for files and requests as the driver does, so that wait is left out.
        game.World.Background.WaitUntilIdle(TimeSpan.FromMinutes(1));
        frame.Restart();
    }
}
