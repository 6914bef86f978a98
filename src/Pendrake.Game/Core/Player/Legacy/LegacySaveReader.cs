using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization.Metadata;

namespace Pendrake.Game.Core.Player.Legacy;

/// <summary>Reads a legacy save file: the JSON of a <see cref="User"/>, whose objects name their class under "$type".</summary>
static class LegacySaveReader
{
    const string TypeKey = "$type";

    static readonly JsonSerializerOptions Options = new()
    {
        AllowOutOfOrderMetadataProperties = true,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { AllowKindsOfBuff } },
    };

    /// <summary>The player in the file; null, with a line in the log, when it cannot be read.</summary>
    public static User? Read(string path)
    {
        try
        {
            var root = JsonNode.Parse(File.ReadAllText(path));
            // Without this test any JSON object would pass for a player who owns nothing.
            if (ResolveTypeNames(root) != typeof(User))
                throw new JsonException("It holds no player.");
            return root.Deserialize<User>(Options);
        }
        catch (Exception error) when (error is JsonException or IOException or UnauthorizedAccessException
            or InvalidOperationException or ArgumentException or NotSupportedException)
        {
            Log.Warning($"{path} cannot be read: {error.Message}");
            return null;
        }
    }

    /// <summary>Cuts every stored type name down to its class name, and gives the class of the node itself.</summary>
    static Type? ResolveTypeNames(JsonNode? node)
    {
        IEnumerable<JsonNode?> children = node switch
        {
            JsonObject members => members.Select(member => member.Value),
            JsonArray items => items,
            _ => [],
        };
        foreach (var child in children)
            ResolveTypeNames(child);

        if ((string?)(node as JsonObject)?[TypeKey] is not { } storedName)
            return null;
        var type = LegacyTypeNames.Resolve(storedName) ?? throw new JsonException($"\"{storedName}\" is no legacy class.");
        node![TypeKey] = type.Name;
        return type;
    }

    static void AllowKindsOfBuff(JsonTypeInfo info)
    {
        if (info.Type != typeof(Buff))
            return;
        info.PolymorphismOptions = new JsonPolymorphismOptions { TypeDiscriminatorPropertyName = TypeKey };
        foreach (var kind in LegacyTypeNames.Model.Where(typeof(Buff).IsAssignableFrom))
            info.PolymorphismOptions.DerivedTypes.Add(new JsonDerivedType(kind, kind.Name));
    }
}
