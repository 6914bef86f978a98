/*
 * Saves dictionaries in two JSON forms, one as parallel arrays of keys and values, the other as an
 * object with a property for each key. Read is shared: it asks the subclass for the entries,
 * copies the old ones, registers their return with the Reading, and only then refills the same
 * dictionary object. Entries may be produced while the refill runs, so a bad value can surface
 * when the old entries are already gone; the undo step has to be registered before that.
 */
using System.Collections;
using System.Text.Json;

namespace Pendrake.Platform.Storage.Codecs;

/// <summary>What the two forms of a dictionary share: reading replaces its entries, in place.</summary>
abstract class DictionaryCodec(Type type) : Codec
{
    public override object Empty() => Activator.CreateInstance(type, nonPublic: true)!;

    public override object Read(JsonElement json, object? existing, Reading reading)
    {
        var dictionary = (IDictionary)(existing ?? Empty());
        if (ReadEntries(Expect(json, JsonValueKind.Object), reading) is { } entries)
        {
            // ToList makes a real copy here; Keys and Values may be live views, which Clear would
            // empty.
            var before = dictionary.Keys.Cast<object>().Zip(dictionary.Values.Cast<object>()).ToList();
            reading.OnFailure(() => Fill(dictionary, before));
            Fill(dictionary, entries);
        }
        return dictionary;
    }

    /// <summary>Null leaves the dictionary as it is.</summary>
    protected abstract IEnumerable<(object Key, object Value)>? ReadEntries(JsonElement json, Reading reading);

    static void Fill(IDictionary dictionary, IEnumerable<(object Key, object Value)> entries)
    {
        dictionary.Clear();
        // The indexer lets a repeated key overwrite, so {"a":1,"a":2} ends with 2 where Add would
        // throw.
        foreach (var (key, value) in entries)
            dictionary[key] = value;
    }
}

/// <summary>A <see cref="StoredDictionary{TKey,TValue}"/>. A key beyond the end of the values is left out.</summary>
sealed class ThreeArrayCodec(Type type, Type keyType, Type valueType) : DictionaryCodec(type)
{
    const string Unused = "_keyValues";
    const string Keys = "_keys";
    const string Values = "_values";

    readonly Codec keys = For(keyType.MakeArrayType());
    readonly Codec values = For(valueType.MakeArrayType());

    public override void Write(Utf8JsonWriter writer, object value)
    {
        var dictionary = (IDictionary)value;
        writer.WriteStartObject();
        writer.WriteStartArray(Unused);
        writer.WriteEndArray();
        writer.WritePropertyName(Keys);
        // The codec was made for an array, but its Write only enumerates, so the key collection
        // can be passed as it is.
        keys.Write(writer, dictionary.Keys);
        writer.WritePropertyName(Values);
        values.Write(writer, dictionary.Values);
        writer.WriteEndObject();
    }

    protected override IEnumerable<(object, object)>? ReadEntries(JsonElement json, Reading reading)
    {
        // Both arrays must be present and not null, or the dictionary stays as it was. Two keys
        // with three values give two pairs, as Zip stops at the shorter side.
        return ReadArray(Keys, keys) is { } readKeys && ReadArray(Values, values) is { } readValues
            ? readKeys.Zip(readValues)
            : null;

        IEnumerable<object>? ReadArray(string name, Codec codec) =>
            json.TryGetProperty(name, out var array) && array.ValueKind != JsonValueKind.Null
                ? ((IEnumerable)codec.Read(array, existing: null, reading)).Cast<object>()
                : null;
    }
}

/// <summary>An ordinary dictionary with texts for keys, as a JSON object: the form of payloads and tables.</summary>
sealed class MapCodec(Type type, Type valueType) : DictionaryCodec(type)
{
    readonly Codec values = For(valueType);

    public override void Write(Utf8JsonWriter writer, object value)
    {
        writer.WriteStartObject();
        foreach (DictionaryEntry entry in (IDictionary)value)
        {
            writer.WritePropertyName((string)entry.Key);
            values.WriteOrEmpty(writer, entry.Value);
        }
        writer.WriteEndObject();
    }

    /// <summary>
    /// Runs only as Fill enumerates it, after the old entries are cleared. A null becomes the empty
    /// value, so {"a":null} gives 0 in a map of whole numbers.
    /// </summary>
    protected override IEnumerable<(object, object)> ReadEntries(JsonElement json, Reading reading) =>
        json.EnumerateObject().Select(entry => ((object)entry.Name, values.ReadOrEmpty(entry.Value, reading)));
}
