using System.Buffers;
using System.Diagnostics.CodeAnalysis;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using Pendrake.Platform.Storage.Codecs;

namespace Pendrake.Platform.Storage;

/// <summary>Plain-record JSON, the form of every stored record and server body. Any thread may call it.</summary>
/// <remarks>
/// A record is its public fields and those marked <see cref="StoredAttribute"/>, in declared order, base class first; keep them
/// in one file of a partial class. It needs a constructor without parameters, which may be private. Nothing is written as null:
/// a missing text is "", a missing list is [] and a missing record is a new one. Enumerations are integers.
/// <para>
/// Reading fills the fields whose keys are present and not null, ignores other keys, fills nested records in place and replaces
/// lists. It forgives a number or flag given as text and the reverse, a fraction for a whole number (cut toward zero) and a
/// nested record given as an embedded JSON text. Anything else of the wrong kind, or out of range, makes the text unreadable.
/// </para>
/// </remarks>
public static class Json
{
    const int UsualBytes = 4096;

    // These texts never land in a web page, so nothing needs escaping for one.
    static readonly JsonWriterOptions Plain = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public static string Write(object record)
    {
        var bytes = new ArrayBufferWriter<byte>(UsualBytes);
        using (var writer = new Utf8JsonWriter(bytes, Plain))
            Codec.For(record.GetType()).Write(writer, record);
        return Encoding.UTF8.GetString(bytes.WrittenSpan);
    }

    /// <exception cref="JsonException">The text cannot be read as that record.</exception>
    public static T Read<T>(string text) where T : notnull => (T)Reading.Run(text, Codec.For(typeof(T)), existing: null);

    /// <exception cref="JsonException">The text cannot be read as that record, which is then left as it was.</exception>
    public static void Overwrite(string text, object record) => Reading.Run(text, Codec.For(record.GetType()), record);

    /// <summary>
    /// Reads every field of the text that can be read over the record. A field that cannot keeps its value, and so does the
    /// whole record when the text is not JSON.
    /// </summary>
    public static SalvageReport Salvage(string text, object record) => Reading.Salvage(text, Codec.For(record.GetType()), record);

    public static bool TryRead<T>(string text, [NotNullWhen(true)] out T? record) where T : class
    {
        T? read = null;
        Attempt(() => read = Read<T>(text), out _);
        record = read;
        return record is not null;
    }

    public static bool TryOverwrite(string text, object record) => TryOverwrite(text, record, out _);

    public static bool TryOverwrite(string text, object record, out string failure) =>
        Attempt(() => Overwrite(text, record), out failure);

    static bool Attempt(Action read, out string failure)
    {
        try
        {
            read();
            failure = "";
            return true;
        }
        catch (JsonException exception)
        {
            failure = exception.Message;
            return false;
        }
    }
}
