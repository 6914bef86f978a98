/*
 * Turns a list or array into a JSON array and back, item by item through the codec of the item
 * type; reading builds a new collection and ignores the existing one, so there is nothing here to
 * undo.
 */
using System.Collections;
using System.Text.Json;

namespace Pendrake.Platform.Storage.Codecs;

/// <summary>A list or an array.</summary>
sealed class ListCodec(Type type, Type itemType) : Codec
{
    readonly Codec items = For(itemType);

    public override object Empty() => Create(0);

    public override void Write(Utf8JsonWriter writer, object value)
    {
        writer.WriteStartArray();
        foreach (var item in (IEnumerable)value)
            items.WriteOrEmpty(writer, item);
        writer.WriteEndArray();
    }

    public override object Read(JsonElement json, object? existing, Reading reading)
    {
        var list = Create(Expect(json, JsonValueKind.Array).GetArrayLength());
        foreach (var (index, element) in json.EnumerateArray().Index())
        {
            var item = items.ReadOrEmpty(element, reading);
            // An array refuses Add, so it is created at its full length and set by index, while a
            // list starts empty and grows.
            if (type.IsArray)
                list[index] = item;
            else
                list.Add(item);
        }
        return list;
    }

    IList Create(int length) => type.IsArray ? Array.CreateInstance(itemType, length) : (IList)Activator.CreateInstance(type)!;
}
