/*
 * Reads the files of one folder for HTTP replies, digests and JSON configuration. Serve and
 * FindDigest pass their path through Find, whose null stands for a refused path as well as a
 * missing file; ReadJson throws when its file is missing. The digest cache is static, so instances
 * share it.
 */
using System.Collections.Concurrent;
using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Http;
using Pendrake.LocalServer.Api;

namespace Pendrake.LocalServer.Content;

/// <summary>The content store: the files of one folder, and nothing outside it.</summary>
sealed class ServedFiles(string folder)
{
    static readonly JsonDocumentOptions HandWritten =
        new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    /// <summary>Bundles run to many megabytes, and every version check asks for all their digests.</summary>
    static readonly ConcurrentDictionary<(string File, long Length, DateTime Written), string> Digests = new();

    /// <summary>
    /// The closing separator keeps siblings out of the prefix test in Find: with root /srv/files/,
    /// the path /srv/files-old/a.png does not match.
    /// </summary>
    readonly string root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder)) + Path.DirectorySeparatorChar;

    public Reply Serve(string path) => Find(path) is { } file
        ? new Reply(StatusCodes.Status200OK, ContentTypeOf(path), File.ReadAllBytes(file.FullName))
        : Reply.NotFound("file");

    /// <summary>
    /// A file whose length or write time changes gets a new key, and so a fresh digest.
    /// </summary>
    public string? FindDigest(string path) => Find(path) is { } file
        ? Digests.GetOrAdd((file.FullName, file.Length, file.LastWriteTimeUtc), key => Wire.Md5OfFile(key.File))
        : null;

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

    FileInfo? Find(string path)
    {
        if (path.AsSpan().ContainsAny('\\', ':', '\0'))
            return null;
        // Resolves ".." and rooted paths before the test: under /srv/files/, "../a.json" becomes
        // /srv/a.json and gives null.
        var file = Path.GetFullPath(path, root);
        return file.StartsWith(root, StringComparison.Ordinal) && File.Exists(file) ? new FileInfo(file) : null;
    }
}
