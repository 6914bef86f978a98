using Pendrake.Platform.Routines;

namespace Pendrake.Platform.Scenes;

/// <summary>A scene on its way in. A routine can wait for it.</summary>
public sealed class SceneLoad : IWait
{
    /// <summary>Where the progress stays while activation is held.</summary>
    public const float HeldProgress = 0.9f;

    internal SceneLoad(string name, LoadMode mode) => (Name, Mode) = (name, mode);

    public string Name { get; }
    public bool AllowActivation { get; set; }
    public float Progress { get; internal set; }
    public bool IsDone => Progress >= 1;

    internal LoadMode Mode { get; }
}
