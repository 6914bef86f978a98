/*
 * Converts single values: texts, flags, numbers and enumerations. The codecs for texts, flags and
 * numbers read through ScalarText, so 5 and "5" give the same number, while EnumCodec tries a name
 * first and then hands over to the codec of its underlying integer. A value that does not fit is
 * refused with a JsonException, so that Reading can undo it or, when salvaging, drop just that
 * field. The existing value is ignored, as a scalar has nothing to fill in place.
 */
using System.Globalization;
using System.Numerics;
using System.Text.Json;

namespace Pendrake.Platform.Storage.Codecs;

/// <summary>A text.</summary>
sealed class TextCodec : Codec
{
    public override object Empty() => "";

    public override void Write(Utf8JsonWriter writer, object value) => writer.WriteStringValue((string)value);

    public override object Read(JsonElement json, object? existing, Reading reading) => ScalarText(json);
}

/// <summary>True or false, which 1 and 0 also stand for.</summary>
sealed class FlagCodec : Codec
{
    public override object Empty() => false;

    public override void Write(Utf8JsonWriter writer, object value) => writer.WriteBooleanValue((bool)value);

    public override object Read(JsonElement json, object? existing, Reading reading) => ScalarText(json).ToLowerInvariant() switch
    {
        "true" or "1" => true,
        "false" or "0" => false,
        _ => throw Mismatch(json, "true or false"),
    };
}

/// <summary>A whole number. It passes through decimal, which holds every 64-bit value exactly.</summary>
sealed class WholeCodec<T> : Codec where T : struct, IBinaryInteger<T>, IMinMaxValue<T>
{
    static readonly decimal Least = decimal.CreateChecked(T.MinValue);
    static readonly decimal Most = decimal.CreateChecked(T.MaxValue);

    public override object Empty() => T.Zero;

    public override void Write(Utf8JsonWriter writer, object value)
    {
        var number = (T)value;
        // A long holds every negative value and a ulong every other one, up to ulong.MaxValue, so
        // neither conversion loses anything.
        if (T.IsNegative(number))
            writer.WriteNumberValue(long.CreateTruncating(number));
        else
            writer.WriteNumberValue(ulong.CreateTruncating(number));
    }

    /// <summary>
    /// The range is checked before the fraction is cut off: for a byte, 3.9 gives 3 and 1e2 gives
    /// 100, but 255.5 and -0.5 are refused. The check also keeps CreateChecked from throwing an
    /// OverflowException, which Reading does not catch.
    /// </summary>
    public override object Read(JsonElement json, object? existing, Reading reading) =>
        decimal.TryParse(ScalarText(json), NumberStyles.Float, CultureInfo.InvariantCulture, out var number)
        && number >= Least && number <= Most
            ? T.CreateChecked(decimal.Truncate(number))
            : throw new JsonException($"Expected a whole number from {Least} to {Most}.");
}

/// <summary>A number with a fraction. JSON has no infinity and no NaN, so those are written as texts.</summary>
sealed class FractionCodec<T>(Action<Utf8JsonWriter, T> write) : Codec where T : struct, INumber<T>
{
    public override object Empty() => T.Zero;

    public override void Write(Utf8JsonWriter writer, object value)
    {
        var number = (T)value;
        if (T.IsFinite(number))
            write(writer, number);
        else
            writer.WriteStringValue(number.ToString(null, CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Takes back the texts "NaN" and "Infinity" that Write produces, since TryParse knows them in
    /// the invariant culture.
    /// </summary>
    public override object Read(JsonElement json, object? existing, Reading reading) =>
        T.TryParse(ScalarText(json), NumberStyles.Float, CultureInfo.InvariantCulture, out var number)
            ? number
            : throw Mismatch(json, "a number");
}

/// <summary>An enumeration as its integer, named or not. A hand-written table may give the name instead.</summary>
sealed class EnumCodec(Type type) : Codec
{
    readonly Codec number = For(Enum.GetUnderlyingType(type));

    public override object Empty() => Enum.ToObject(type, 0);

    /// <summary>
    /// A boxed enumeration can be unboxed as its underlying integer, so the cast in WholeCodec
    /// holds.
    /// </summary>
    public override void Write(Utf8JsonWriter writer, object value) => number.Write(writer, value);

    /// <summary>
    /// An unknown name falls through to the number codec, which refuses it with a JsonException.
    /// </summary>
    public override object Read(JsonElement json, object? existing, Reading reading) =>
        json.ValueKind == JsonValueKind.String && Enum.TryParse(type, json.GetString(), out var named)
            ? named
            : Enum.ToObject(type, number.Read(json, existing: null, reading));
}
