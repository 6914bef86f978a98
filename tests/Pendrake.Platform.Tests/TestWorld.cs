/*
 * Gives the platform tests a World they can drive by hand. Time moves only through Step, which
 * advances the fake clock and the world by the same sixtieth of a second. Pointer helpers take
 * world coordinates, convert them to pixels and then run one frame, so their effect is there when
 * they return. Dispose must be called, since it removes the folder and checks the log.
 */
using System.Numerics;
using Microsoft.Extensions.Time.Testing;
using Pendrake.Platform.Drawing;
using Pendrake.Platform.Scenes;
using Pendrake.Platform.UI;
using SkiaSharp;

namespace Pendrake.Platform.Tests;

/// <summary>A world with a stepped clock and a temporary data folder, in which a logged exception fails the test.</summary>
sealed class TestWorld : IDisposable
{
    public const float FrameSeconds = 1f / 60;

    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("pendrake-");

    public TestWorld()
    {
        World = new World(new WorldOptions { DataFolder = folder.FullName, Clock = Clock, Seed = 1 });
        World.Logged += Log.Add;
    }

    public World World { get; }
    public FakeTimeProvider Clock { get; } = new(new DateTimeOffset(2026, 3, 4, 12, 0, 0, TimeSpan.Zero));
    public List<LogEntry> Log { get; } = [];

    /// <summary>A canvas over the whole screen, made on first use.</summary>
    public Canvas Canvas => field ??= new Canvas(0).Spawn();

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            // The clock moves first, so that code run by the frame already reads the new time.
            Clock.Advance(TimeSpan.FromSeconds(FrameSeconds));
            World.Step(FrameSeconds);
        }
    }

    /// <summary>
    /// Rounds to whole frames, so 0.5 seconds is 30 frames. A plain cast would lose a frame
    /// whenever the division lands just below a whole number.
    /// </summary>
    public void Run(float seconds) => Step((int)MathF.Round(seconds / FrameSeconds));

    public void MoveTo(float x, float y) => Act(() => World.Input.MovePointer(World.Viewport.ToPixels(new Vector2(x, y))));

    public void Press() => Act(World.Input.PressPointer);

    public void Lift() => Act(World.Input.LiftPointer);

    /// <summary>
    /// Takes three frames, one for each step, so 0.05 seconds pass.
    /// </summary>
    public void Click(float x, float y)
    {
        MoveTo(x, y);
        Press();
        Lift();
    }

    /// <summary>The colour drawn at a point of world space.</summary>
    public SKColor PixelAt(float x, float y)
    {
        using var bitmap = Screen.Snapshot();
        var pixel = World.Viewport.ToPixels(new Vector2(x, y));
        return bitmap.GetPixel((int)pixel.X, (int)pixel.Y);
    }

    public void Dispose()
    {
        // The world goes first so that it can let go of its files before the folder is deleted.
        // The check comes last: it also covers entries logged during disposal, and its failure
        // cannot skip the cleanup.
        World.Dispose();
        folder.Delete(recursive: true);
        Assert.DoesNotContain(Log, entry => entry.Level == LogLevel.Exception);
    }

    void Act(Action input)
    {
        input();
        Step();
    }
}
