using System.Diagnostics;
using Pendrake.Desktop.Windowing;
using Pendrake.Game.Commerce.Rewards.Vip;
using Pendrake.Game.Core.Popups;
using Pendrake.Game.Machine.Session;
using Pendrake.Platform.Audio;
using Pendrake.Platform.Scenes;
using Pendrake.Testing;
using static Pendrake.Game.Core.Popups.PopupManager;

namespace Pendrake.Benchmarks.Visits;

/// <summary>The real game, drawn in a window and listened to. An outing answers its longest frame, in milliseconds.</summary>
sealed class Tour : IDisposable
{
    const int FramesPerSecond = 10;
    const int SeasonedLevel = 300;
    const float LookSeconds = 1;

    readonly GameDriver game = GameDriver.InLobby(new GameSetup { Player = player => player.Level = SeasonedLevel });
    readonly float[] samples = new float[Mixer.SampleRate * Mixer.Channels / FramesPerSecond];
    readonly Stopwatch frame = new();
    readonly WindowHost host;
    double longestMs;

    public Tour()
    {
        var window = new WindowOptions("Pendrake Slots: visits") { Size = WindowSize.Usual, VerticalSync = false };
        host = new WindowHost(game.World, window);
        game.World.Mixer.IsHeard = true;
        game.StepSeconds = 1f / FramesPerSecond;
        game.Stepped += Present;
        game.Run(LookSeconds);
    }

    public static IReadOnlyDictionary<string, Action> Popups { get; } = new OrderedDictionary<string, Action>
    {
        ["store"] = () => PopupManager.instance.openPopupById(PopupId.STORE),
        ["settings"] = () => PopupManager.instance.openPopupById(PopupId.SETTINGS),
        ["vip"] = () => VIPPopup.open(showNewTier: false),
    };

    public static int NodeCount => SceneManager.AllNodes.Count();

    public bool IsOpen => host.IsOpen;

    public double LookAt(Action openPopup) => Time(() =>
    {
        openPopup();
        game.Run(LookSeconds);
        game.PressBack();
        game.Run(LookSeconds);
    });

    /// <summary>Enters, plays a small win and returns to the lobby.</summary>
    public double Visit(string machine) => Time(() =>
    {
        game.EnterMachine(machine);
        game.ForceSpin(spin => spin.Result.AdditionalSpins.Count == 0 && spin.GetCreditsAwarded() > 0);
        frame.Restart();
        SlotGame.instance.OnSpinClicked();
        game.RunUntilIdle();
        SlotGame.instance.onCloseButtonClick();
        game.Run(LookSeconds);
    });

    public void Dispose()
    {
        game.World.Quit();
        host.Dispose();
        game.Dispose();
    }

    double Time(Action outing)
    {
        longestMs = 0;
        frame.Restart();
        outing();
        return longestMs;
    }

    void Present()
    {
        host.TakeEvents();
        host.Show();
        longestMs = Math.Max(longestMs, frame.Elapsed.TotalMilliseconds);
        game.World.Mixer.Read(samples);
        // The window does not wait for files and requests as the driver does, so that wait is left out.
        game.World.Background.WaitUntilIdle(TimeSpan.FromMinutes(1));
        frame.Restart();
    }
}
