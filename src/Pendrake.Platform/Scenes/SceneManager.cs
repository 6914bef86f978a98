namespace Pendrake.Platform.Scenes;

/// <summary>What loading a scene does to those that are there.</summary>
public enum LoadMode
{
    /// <summary>The new scene replaces all loaded ones.</summary>
    Single,
    Additive,
}

/// <summary>
/// Loads and unloads scenes by name. A scene is the code that builds it; new roots join the oldest loaded scene.
/// </summary>
public static class SceneManager
{
    /// <summary>Every node there is, active or not, in tree order.</summary>
    public static IEnumerable<Node> AllNodes => World.Current.Tree.AllNodes;

    public static void Register(string name, Action build) => World.Current.Loader.Register(name, build);

    /// <summary>Loads the scene at the start of the next frame.</summary>
    public static void Load(string name, LoadMode mode = LoadMode.Single) =>
        LoadAsync(name, mode).Progress = SceneLoad.HeldProgress;

    public static SceneLoad LoadAsync(string name, LoadMode mode = LoadMode.Single, bool allowActivation = true) =>
        World.Current.Loader.Begin(name, mode, allowActivation);

    /// <summary>Unloads the scene at the start of the next frame.</summary>
    public static void UnloadAsync(string name, Action? onDone = null) => World.Current.Loader.BeginUnload(name, onDone);

    /// <summary>Destroys, at the end of the frame, everything that was kept across scene loads.</summary>
    public static void DestroyKeptObjects() => World.Current.Tree.Scenes[0].Roots.ForEach(root => root.Destroy());

    public static bool IsLoaded(string name) => World.Current.Tree.Scenes.Any(scene => scene.Name == name);
}
