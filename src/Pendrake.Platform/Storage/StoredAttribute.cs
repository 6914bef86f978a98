namespace Pendrake.Platform.Storage;

/// <summary>Makes a field that is not public part of its record's JSON; <c>[field: Stored]</c> does so for an automatic property.</summary>
/// <param name="key">Its key, when that is not its name.</param>
[AttributeUsage(AttributeTargets.Field)]
public sealed class StoredAttribute(string? key = null) : Attribute
{
    public string? Key => key;
}

/// <summary>Leaves a public field out of its record's JSON.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotStoredAttribute : Attribute;
