using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Http;
using Pendrake.LocalServer.Api;

namespace Pendrake.LocalServer.Content;

/// <summary>The content store: the files of one folder, and nothing outside it.</summary>
sealed class ServedFiles(string folder)
{
    static readonly JsonDocumentOptions HandWritten = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    readonly string root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder)) + Path.DirectorySeparatorChar;

    public Reply Serve(string path) =>
        Find(path) is { } bytes ? new Reply(StatusCodes.Status200OK, ContentTypeOf(path), bytes) : Reply.NotFound("file");

    public byte[]? Find(string path)
    {
        if (path.AsSpan().ContainsAny('\\', ':', '\0'))
            return null;
        var file = Path.GetFullPath(path, root);
        return file.StartsWith(root, StringComparison.Ordinal) && File.Exists(file) ? File.ReadAllBytes(file) : null;
    }

    public JsonObject ReadJson(string path) =>
        JsonNode.Parse(File.ReadAllText(Path.Combine(root, path)), documentOptions: HandWritten)!.AsObject();

    static string ContentTypeOf(string path) => Path.GetExtension(path) switch
    {
        ".htm" => "text/html; charset=utf-8",
        ".css" => "text/css",
        ".json" => "application/json",
        ".png" => "image/png",
        ".jpg" => "image/jpeg",
        _ => "application/octet-stream",
    };
}
