namespace Pendrake.Platform.Scenes;

/// <summary>Builds a group of nodes as one thing: no component in it is told that it was created until all are built.</summary>
public static class Template
{
    public static T Build<T>(Func<T> build) where T : IElement
    {
        using var scope = World.Current.Tree.HoldCreation();
        return build().Spawn();
    }

    /// <summary>Builds it as the last child of <paramref name="parent"/>.</summary>
    public static T Build<T>(Func<T> build, IElement parent) where T : IElement => Build(() => build().Under(parent));
}
