using System.Text.Json;

namespace Pendrake.Platform.Storage.Codecs;

/// <summary>One read of a text, which puts back whatever it changed when it fails half-way.</summary>
sealed class Reading
{
    static readonly JsonDocumentOptions HandWritten =
        new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    readonly Stack<Action> undo = new();

    public static object Run(string text, Codec codec, object? existing)
    {
        var reading = new Reading();
        try
        {
            return reading.Read(text, codec, existing);
        }
        // The reader reports half of a surrogate pair in these two other ways.
        catch (Exception exception) when (exception is JsonException or InvalidOperationException or ArgumentException)
        {
            while (reading.undo.TryPop(out var step))
                step();
            throw new JsonException(exception.Message, exception);
        }
    }

    public object Read(string text, Codec codec, object? existing)
    {
        using var document = JsonDocument.Parse(text, HandWritten);
        return document.RootElement.ValueKind is JsonValueKind.Object or JsonValueKind.Array
            ? codec.Read(document.RootElement, existing, this)
            : throw new JsonException($"Expected a record, not {document.RootElement.ValueKind}.");
    }

    public void OnFailure(Action step) => undo.Push(step);
}
