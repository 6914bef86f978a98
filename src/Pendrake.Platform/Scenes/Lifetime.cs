using System.Diagnostics.CodeAnalysis;

namespace Pendrake.Platform.Scenes;

/// <summary>How nodes and components come to life and end.</summary>
public static class Lifetime
{
    /// <summary>It is not null and has not been destroyed. A destroyed object's fields stay readable.</summary>
    public static bool Exists([NotNullWhen(true)] this IElement? element) => element switch
    {
        Component component => !component.IsDestroyed,
        Node node => !node.IsDestroyed,
        _ => false,
    };

    /// <summary>Gives a component that needs no place on the screen a node of its own.</summary>
    public static T Spawn<T>(this T element) where T : IElement
    {
        _ = element.Node;
        return element;
    }

    /// <summary>
    /// Destroys the element's node, with all below it, at the end of the frame. Twice, or on null, is harmless.
    /// </summary>
    public static void Destroy(this IElement? element)
    {
        if (element.Exists())
            element.Node.Tree.Doom(element.Node);
    }

    /// <summary>Takes the element's root out of its scene, so that it outlives scene loads.</summary>
    public static T KeepAcrossScenes<T>(this T element) where T : IElement
    {
        element.Node.Tree.Keep(element.Node.Root);
        return element;
    }
}
