namespace Pendrake.Platform.Scenes;

/// <summary>A node, or a component standing for its node, so that either can be placed, tweened or destroyed.</summary>
public interface IElement
{
    Node Node { get; }
}
