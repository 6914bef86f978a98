namespace Pendrake.Platform.Storage;

/// <summary>Puts a field that is not public in its record's JSON; on an automatic property, <c>[field: Stored]</c>.</summary>
/// <param name="key">Its key, when that is not its name.</param>
[AttributeUsage(AttributeTargets.Field)]
public sealed class StoredAttribute(string? key = null) : Attribute
{
    public string? Key => key;
}

/// <summary>Leaves a public field out of its record's JSON.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotStoredAttribute : Attribute;
