using System.Text.Json;

namespace Pendrake.ContentBuilder;

/// <summary>A source that could not be baked, which prints in the form that MSBuild and editors read as an error.</summary>
internal sealed record SourceError(string Path, int Line, string Reason)
{
    public static SourceError From(string path, Exception exception) => exception switch
    {
        ContentException content => new(content.Path ?? path, content.Line, content.Message),
        JsonException json => new(path, (int)(json.LineNumber ?? -1) + 1, json.Message),
        _ => new(path, 0, exception.Message),
    };

    public override string ToString() =>
        $"{Path}{(Line > 0 ? $"({Line})" : "")}: error CONTENT: {Reason.ReplaceLineEndings(" ")}";
}
