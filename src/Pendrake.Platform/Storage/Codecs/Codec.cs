/*
 * Chooses, for a .NET type, the codec that turns its values into JSON and back. For looks the type
 * up in a shared table, and Make builds a codec on the first request, often asking For again for
 * the types inside it. Callers then use Write and Read, or the OrEmpty pair, which puts the type's
 * empty value in place of null. JSON of the wrong kind is reported as a JsonException, which
 * Reading catches in order to undo the read.
 */
using System.Collections.Concurrent;
using System.Text.Json;

namespace Pendrake.Platform.Storage.Codecs;

/// <summary>Writes and reads the JSON of one type.</summary>
abstract class Codec
{
    /// <summary>
    /// The scalars are entered by hand because they lie in the System namespace, which Make
    /// refuses; a ushort, char or int? therefore has no codec.
    /// </summary>
    static readonly ConcurrentDictionary<Type, Codec> Known = new()
    {
        [typeof(string)] = new TextCodec(),
        [typeof(bool)] = new FlagCodec(),
        [typeof(byte)] = new WholeCodec<byte>(),
        [typeof(short)] = new WholeCodec<short>(),
        [typeof(int)] = new WholeCodec<int>(),
        [typeof(uint)] = new WholeCodec<uint>(),
        [typeof(long)] = new WholeCodec<long>(),
        [typeof(ulong)] = new WholeCodec<ulong>(),
        [typeof(float)] = new FractionCodec<float>(static (writer, value) => writer.WriteNumberValue(value)),
        [typeof(double)] = new FractionCodec<double>(static (writer, value) => writer.WriteNumberValue(value)),
        [typeof(decimal)] = new FractionCodec<decimal>(static (writer, value) => writer.WriteNumberValue(value)),
    };

    /// <summary>
    /// Racing threads may run Make twice for one type, but one codec is kept and shared, so the
    /// state of a single read belongs in Reading, not in a codec.
    /// </summary>
    public static Codec For(Type type) => Known.GetOrAdd(type, Make);

    /// <summary>The value that stands in for a missing one.</summary>
    public abstract object Empty();

    public abstract void Write(Utf8JsonWriter writer, object value);

    /// <summary>Gives the value read, which is <paramref name="existing"/> itself where that could be filled in place.</summary>
    public abstract object Read(JsonElement json, object? existing, Reading reading);

    public void WriteOrEmpty(Utf8JsonWriter writer, object? value) => Write(writer, value ?? Empty());

    public object ReadOrEmpty(JsonElement json, Reading reading) =>
        json.ValueKind == JsonValueKind.Null ? Empty() : Read(json, existing: null, reading);

    protected static JsonException Mismatch(JsonElement json, string expected) =>
        new($"Expected {expected}, not {json.ValueKind}.");

    protected static JsonElement Expect(JsonElement json, JsonValueKind kind) =>
        json.ValueKind == kind ? json : throw Mismatch(json, kind.ToString());

    /// <summary>
    /// A number keeps its written form, so a text field that is given 1.50 holds "1.50".
    /// </summary>
    protected static string ScalarText(JsonElement json) => json.ValueKind switch
    {
        JsonValueKind.String => json.GetString()!,
        JsonValueKind.Number or JsonValueKind.True or JsonValueKind.False => json.GetRawText(),
        _ => throw Mismatch(json, "a single value"),
    };

    static Codec Make(Type type)
    {
        // Enumerations go first, since one from System, such as DayOfWeek, would be refused below.
        if (type.IsEnum)
            return new EnumCodec(type);
        if (type.IsSZArray)
            return new ListCodec(type, type.GetElementType()!);
        if (ArgumentsOf(type, typeof(List<>)) is [var item])
            return new ListCodec(type, item);
        if (ArgumentsOf(type, typeof(StoredDictionary<,>)) is [var key, var value])
            return new ThreeArrayCodec(type, key, value);
        if ((ArgumentsOf(type, typeof(Dictionary<,>)) ?? ArgumentsOf(type, typeof(OrderedDictionary<,>))) is [var name, var entry]
            && name == typeof(string))
        {
            return new MapCodec(type, entry);
        }

        // A date or a set has no public fields, and would be saved as {} without a word.
        if (type.IsInterface || type.Namespace?.Split('.') is ["System"] or ["System", not "Numerics", ..])
            throw new NotSupportedException($"{type} has no JSON form.");
        return new RecordCodec(type);
    }

    /// <summary>
    /// Climbs the base classes, so a class derived from a List of int yields int and is saved as a
    /// list, without any fields of its own. Interfaces are not searched.
    /// </summary>
    static Type[]? ArgumentsOf(Type? type, Type definition) => type switch
    {
        null => null,
        { IsGenericType: true } when type.GetGenericTypeDefinition() == definition => type.GenericTypeArguments,
        _ => ArgumentsOf(type.BaseType, definition),
    };
}
