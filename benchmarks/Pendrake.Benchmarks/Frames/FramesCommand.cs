/*
 * Builds the command, and for each requested name either measures the openings or runs one scene
 * and prints its frame times. Create wires the arguments to an action that calls MeasureOpenings
 * or Measure. Measure finds the table that holds the scene, opens the kind of game that table
 * needs, and hands its world to the local Show, which owns the window while FrameTimes does the
 * timing. Each scene gets a game or scratch world and a window of its own, both disposed before
 * the next scene starts.
 */
using System.CommandLine;
using Pendrake.Desktop.Startup;
using Pendrake.Desktop.Windowing;
using Pendrake.Platform;

namespace Pendrake.Benchmarks.Frames;

/// <summary>
/// The "frames" command: runs scenes in the real window, without vertical sync, and times their frames; then the openings
/// of the popups and machines.
/// </summary>
static class FramesCommand
{
    const int DefaultCount = 600;

    /// <summary>Not a scene but the longest frame of each opening, one line for each.</summary>
    const string OpeningsName = "openings";

    /// <summary>
    /// Serves both as the names that the argument accepts and as the running order when none is
    /// given, so a new table of scenes must be added here as well as in Measure.
    /// </summary>
    static string[] SceneNames =>
        [
            .. BenchmarkScenes.ByName.Keys, .. LobbyScenes.ByName.Keys, .. MachineScenes.ByName.Keys, .. WheelScenes.ByName.Keys,
            .. MiniGameScenes.ByName.Keys, .. PickBonusScenes.ByName.Keys, .. DevScenes.ByName.Keys, OpeningsName,
        ];

    public static Command Create()
    {
        var scenes = new Argument<string[]>("SCENE") { Description = "The scenes to run; all of them when none is named." };
        scenes.AcceptOnlyFromAmong(SceneNames);
        var count = new Option<int>("--count") { Description = "Frames to time.", DefaultValueFactory = _ => DefaultCount };
        var size = new Option<string>("--size")
            { Description = "Window size.", DefaultValueFactory = _ => $"{WindowSize.Usual}" };

        var beside = new Option<bool>("--beside")
            { Description = "Openings: run files, requests and decoding beside the frames, as the window does." };

        var command = new Command("frames", "Measures the time and memory that a frame takes.") { scenes, count, size, beside };
        command.SetAction(parsed => StartupException.Report(() =>
        {
            var windowSize = WindowSize.Parse(parsed.GetRequiredValue(size));
            // The pattern matches a list of at least one name; an empty one falls back to every
            // scene.
            foreach (var scene in parsed.GetValue(scenes) is [_, ..] named ? named : SceneNames)
            {
                if (scene == OpeningsName)
                {
                    // The openings have no fixed number of frames, so the count option has no
                    // effect on them.
                    MeasureOpenings(windowSize, parsed.GetValue(beside));
                    continue;
                }
                // At least one frame is needed, since FrameTimes divides by the count and indexes
                // into its array of times. A null result means that the window was closed, and
                // that ends the whole run, not just this scene.
                if (Measure(scene, windowSize, Math.Max(1, parsed.GetValue(count))) is not { } times)
                    return;
                Console.WriteLine($"scene={scene} {times}");
            }
        }));
        return command;
    }

    static void MeasureOpenings(WindowSize size, bool beside)
    {
        using var openings = new Openings(size, beside);
        // The check runs before each popup is opened, so a closed window stops the loop ahead of
        // the next one.
        foreach (var popup in Openings.Popups.TakeWhile(_ => openings.IsOpen))
            Console.WriteLine($"opening={popup} longest_ms={openings.Open(popup):f0}");
        foreach (var machine in Openings.Machines.TakeWhile(_ => openings.IsOpen))
            Console.WriteLine($"opening={machine} longest_ms={openings.Enter(machine):f0}");
        // Here the iterator does the opening before the check runs, so a result during which the
        // window closed is not printed.
        foreach (var (popup, longestMs) in openings.OpenJackpots().TakeWhile(_ => openings.IsOpen))
            Console.WriteLine($"opening={popup} longest_ms={longestMs:f0}");
    }

    /// <summary>
    /// The tables are tried in turn and the first that knows the name decides. The result comes
    /// back through the captured variable that Show sets.
    /// </summary>
    static FrameTimes? Measure(string scene, WindowSize size, int frames)
    {
        FrameTimes? times = null;
        if (MachineScenes.ByName.TryGetValue(scene, out var play))
        {
            using var game = MachineScenes.Open();
            Show(game.World, () => play(game));
        }
        else if (WheelScenes.ByName.TryGetValue(scene, out var turn))
        {
            using var game = WheelScenes.Open();
            Show(game.World, () => turn(game));
        }
        else if (MiniGameScenes.ByName.TryGetValue(scene, out var bonus))
        {
            using var game = MiniGameScenes.Open();
            Show(game.World, () => bonus(game));
        }
        else if (PickBonusScenes.ByName.TryGetValue(scene, out var pick))
        {
            using var game = PickBonusScenes.Open();
            Show(game.World, () => pick(game));
        }
        else if (DevScenes.ByName.TryGetValue(scene, out var tool))
        {
            using var game = DevScenes.Open();
            Show(game.World, () => tool(game));
        }
        else if (LobbyScenes.ByName.TryGetValue(scene, out var browse))
        {
            using var game = LobbyScenes.Open();
            Show(game.World, browse);
        }
        else
        {
            // The last table is indexed directly and would throw on an unknown name, but the
            // argument accepts only names from SceneNames.
            ScratchWorld.Run(world => Show(world, BenchmarkScenes.ByName[scene]));
        }
        return times;

        // The window exists before the scene starts, and the scene starts before the warm-up
        // frames, so its setup stays out of the timed ones. The host is disposed on return, ahead
        // of the caller's game.
        void Show(World world, Action start)
        {
            var window = new WindowOptions($"Pendrake Slots: {scene}") { Size = size, VerticalSync = false };
            using var host = new WindowHost(world, window);
            start();
            times = FrameTimes.Measure(host, frames);
            world.Quit();
        }
    }
}
