namespace Pendrake.Platform.Scenes;

/// <summary>A named set of root nodes that is loaded and unloaded as one.</summary>
sealed class Scene(string name)
{
    public string Name => name;

    public List<Node> Roots { get; } = [];
}
