using System.Reflection;
using System.Text.Json;

namespace Pendrake.Platform.Storage.Codecs;

/// <summary>A record: the stored fields of a class or struct as a JSON object.</summary>
sealed class RecordCodec(Type type) : Codec
{
    const BindingFlags OwnFields =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>Found on first use, because a record may hold a list of its own kind.</summary>
    Member[] Members => field ??= [.. FieldsOf(type).Where(IsStored).Select(info => new Member(info))];

    public override object Empty() => Activator.CreateInstance(type, nonPublic: true)!;

    public override void Write(Utf8JsonWriter writer, object value)
    {
        writer.WriteStartObject();
        foreach (var member in Members)
        {
            writer.WritePropertyName(member.Key);
            member.Codec.WriteOrEmpty(writer, member.Field.GetValue(value));
        }
        writer.WriteEndObject();
    }

    public override object Read(JsonElement json, object? existing, Reading reading)
    {
        var record = existing ?? Empty();
        if (json.ValueKind == JsonValueKind.String)
            return json.GetString() is { Length: > 0 } embedded ? reading.Read(embedded, this, record) : record;

        Expect(json, JsonValueKind.Object);
        foreach (var member in Members)
        {
            if (json.TryGetProperty(member.Key.EncodedUtf8Bytes, out var value) && value.ValueKind != JsonValueKind.Null)
                reading.ReadField(member.Key.Value, () => member.Read(value, record, reading));
        }
        return record;
    }

    static IEnumerable<FieldInfo> FieldsOf(Type? type) =>
        type is null ? [] : FieldsOf(type.BaseType).Concat(type.GetFields(OwnFields).OrderBy(info => info.MetadataToken));

    static bool IsStored(FieldInfo info) => info.IsDefined(typeof(StoredAttribute))
        || (info.IsPublic && !info.IsDefined(typeof(NotStoredAttribute)) && !info.FieldType.IsSubclassOf(typeof(Delegate)));

    sealed class Member(FieldInfo info)
    {
        public FieldInfo Field => info;
        public Codec Codec { get; } = For(info.FieldType);

        /// <summary>The field behind an automatic property is named <c>&lt;Property&gt;k__BackingField</c>.</summary>
        public JsonEncodedText Key { get; } =
            JsonEncodedText.Encode(info.GetCustomAttribute<StoredAttribute>()?.Key ?? info.Name.TrimStart('<').Split('>')[0]);

        public void Read(JsonElement json, object record, Reading reading)
        {
            // A struct is filled in its box, so the value to put back needs a box of its own.
            var before = info.GetValue(record);
            reading.OnFailure(() => info.SetValue(record, before));
            info.SetValue(record, Codec.Read(json, info.GetValue(record), reading));
        }
    }
}
