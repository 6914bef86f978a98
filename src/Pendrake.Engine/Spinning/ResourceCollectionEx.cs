namespace Pendrake.Engine.Spinning;

/// <summary>Copies collections of resources.</summary>
public static class ResourceCollectionEx
{
    /// <summary>The copies are keyed by their own names, not by the old keys.</summary>
    public static Dictionary<string, Resource>? DeepCopy(this Dictionary<string, Resource>? resources) =>
        resources?.Values.ToDictionary(resource => resource.Name, resource => resource.DeepCopy());

    public static List<Resource>? DeepCopy(this List<Resource>? resources) =>
        resources?.ConvertAll(resource => resource.DeepCopy());
}
