/*
 * Queues scene requests by name and carries them out in Step. A load starting from zero progress
 * takes two steps: one lifts it to HeldProgress, a later one builds the scene once activation is
 * allowed. A name must be registered before Begin.
 */
namespace Pendrake.Platform.Scenes;

/// <summary>Carries out a world's scene loads and unloads between frames, the unloads first.</summary>
sealed class SceneLoader
{
    readonly Dictionary<string, Action> builders = [];
    readonly List<SceneLoad> loads = [];
    readonly Queue<(string Name, Action? OnDone)> unloads = new();

    public void Register(string name, Action build) => builders[name] = build;

    public SceneLoad Begin(string name, LoadMode mode, bool allowActivation)
    {
        if (!builders.ContainsKey(name))
            throw new ArgumentException($"There is no scene named {name}.", nameof(name));
        var load = new SceneLoad(name, mode) { AllowActivation = allowActivation };
        loads.Add(load);
        return load;
    }

    public void BeginUnload(string name, Action? onDone) => unloads.Enqueue((name, onDone));

    public void Step()
    {
        // The count is taken first, so an unload queued by a callback waits for the next step.
        for (var due = unloads.Count; due > 0; due--)
            Unload(unloads.Dequeue());
        if (loads.Count == 0)
            return;
        // Copied because Advance removes entries and a build may begin further loads.
        foreach (var load in loads.ToArray())
            Advance(load);
    }

    static void Unload((string Name, Action? OnDone) unload)
    {
        var tree = World.Current.Tree;
        if (tree.Scenes.FirstOrDefault(scene => scene.Name == unload.Name) is { } loaded)
            tree.Unload(loaded);
        // Runs even when no scene had that name.
        if (unload.OnDone is not null)
            Log.Guard(unload.OnDone);
    }

    void Advance(SceneLoad load)
    {
        // SceneManager.Load presets HeldProgress, so its load skips this branch and activates on
        // its first step.
        if (load.Progress < SceneLoad.HeldProgress)
        {
            load.Progress = SceneLoad.HeldProgress;
        }
        else if (load.AllowActivation)
        {
            loads.Remove(load);
            World.Current.Tree.Load(load.Name, builders[load.Name], load.Mode);
            load.Progress = 1;
        }
    }
}
