using System.Text.Json;

namespace Pendrake.Platform.Storage.Codecs;

/// <summary>One read of a text, which puts back whatever it changed when it fails half-way.</summary>
/// <remarks>A salvaging read puts back only the field that failed, notes it, and goes on with the next.</remarks>
sealed class Reading
{
    static readonly JsonDocumentOptions HandWritten =
        new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    readonly Stack<Action> undo = new();
    readonly Stack<string> path = new();
    readonly List<string>? dropped;
    int fieldsRead;

    Reading(List<string>? dropped) => this.dropped = dropped;

    public static object Run(string text, Codec codec, object? existing)
    {
        var reading = new Reading(dropped: null);
        try
        {
            return reading.Read(text, codec, existing);
        }
        catch (Exception exception) when (IsUnreadable(exception))
        {
            reading.UndoTo(0);
            throw new JsonException(exception.Message, exception);
        }
    }

    public static SalvageReport Salvage(string text, Codec codec, object existing)
    {
        var reading = new Reading(dropped: []);
        try
        {
            reading.Read(text, codec, existing);
        }
        catch (Exception exception) when (IsUnreadable(exception))
        {
            reading.UndoTo(0);
            return new SalvageReport(0, [$"the whole text: {exception.Message}"]);
        }
        return new SalvageReport(reading.fieldsRead, reading.dropped!);
    }

    /// <summary>Reads one field, which in a salvaging read is put back alone when it fails.</summary>
    public void ReadField(string key, Action read)
    {
        var mark = undo.Count;
        path.Push(key);
        try
        {
            read();
            if (path.Count == 1)
                fieldsRead++;
        }
        catch (JsonException exception) when (dropped is null)
        {
            throw new JsonException($"{key}: {exception.Message}", exception);
        }
        catch (Exception exception) when (dropped is not null && IsUnreadable(exception))
        {
            UndoTo(mark);
            dropped.Add($"{string.Join('.', path.Reverse())}: {exception.Message}");
        }
        finally
        {
            path.Pop();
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

    // The reader reports half of a surrogate pair in the two other ways.
    static bool IsUnreadable(Exception exception) =>
        exception is JsonException or InvalidOperationException or ArgumentException;

    void UndoTo(int mark)
    {
        while (undo.Count > mark)
            undo.Pop()();
    }
}
