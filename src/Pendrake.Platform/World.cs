using Pendrake.Platform.Audio;
using Pendrake.Platform.Drawing;
using Pendrake.Platform.Input;
using Pendrake.Platform.Routines;
using Pendrake.Platform.Scenes;
using Pendrake.Platform.Tweening;

namespace Pendrake.Platform;

/// <summary>
/// One run of a program: its scenes, clock, input and services, stepped frame by frame on the thread that made it.
/// </summary>
/// <remarks>
/// The static fronts (<see cref="Time"/>, <see cref="Log"/>, <see cref="Tween"/> and the rest) all speak to the world of the
/// calling thread, so several worlds can run side by side in one process and a new world starts with nothing left over.
/// </remarks>
public sealed partial class World : IDisposable
{
    [ThreadStatic] static World? current;

    readonly Dictionary<Type, object> services = [];
    readonly List<IDisposable> owned = [];

    public World(WorldOptions options)
    {
        Options = options;
        Seeds = new Random(options.Seed);
        SharedRandom = new Random(Seeds.Next());
        current = this;
    }

    public static World Current => current ?? throw new InvalidOperationException("No world runs on this thread.");

    /// <summary>Whether a world runs on this thread, so that <see cref="Current"/> has one to give.</summary>
    public static bool IsRunning => current is not null;

    public WorldOptions Options { get; }
    public Viewport Viewport { get; } = new();
    public InputSystem Input { get; } = new();
    public BackgroundWork Background { get; } = new();
    public Mixer Mixer { get; } = new();

    /// <summary>Set once the program has asked to end; the host then calls <see cref="Quit"/>.</summary>
    public bool QuitRequested { get; internal set; }

    /// <summary>The frame rate that the program asks of its host.</summary>
    public int TargetFrameRate { get; internal set; } = 60;

    public event Action<LogEntry>? Logged;

    /// <summary>A bundle is about to be read in the background: the moment to free what its forerunner left.</summary>
    public event Action? Loading;

    /// <summary>Pictures that only rehearsals drew have been let go of: the moment to hand their memory back.</summary>
    public event Action? RehearsalsLetGo;

    /// <summary>The pictures of a closed bundle have left the card: the moment to hand their memory back.</summary>
    public event Action? PicturesReleased;

    internal Random Seeds { get; }
    internal Random SharedRandom { get; }
    internal SceneTree Tree { get; } = new();
    internal SceneLoader Loader { get; } = new();
    internal RoutineRunner Routines { get; } = new();
    internal TweenRunner Tweens { get; } = new();
    internal List<object?> Locals { get; } = [];

    /// <summary>Hands the world the implementation of a service that its host owns.</summary>
    public World Provide<T>(T service) where T : class
    {
        services[typeof(T)] = service;
        return this;
    }

    public T Service<T>() where T : class =>
        FindService<T>() ?? throw new InvalidOperationException($"The host provides no {typeof(T).Name}.");

    public T? FindService<T>() where T : class => services.GetValueOrDefault(typeof(T)) as T;

    /// <summary>Ties a resource to this world: it is disposed with it, the newest first.</summary>
    public T Own<T>(T resource) where T : IDisposable
    {
        owned.Add(resource);
        return resource;
    }

    /// <summary>Releases what the world owns without telling any component, as the death of the process would.</summary>
    public void Dispose()
    {
        for (var i = owned.Count - 1; i >= 0; i--)
            owned[i].Dispose();
        owned.Clear();
        if (current == this)
            current = null;
    }

    internal void Write(LogEntry entry) => Logged?.Invoke(entry);

    internal void AnnounceLoading() => Loading?.Invoke();

    internal void AnnounceRehearsalsLetGo() => RehearsalsLetGo?.Invoke();

    internal void AnnouncePicturesReleased() => PicturesReleased?.Invoke();
}
