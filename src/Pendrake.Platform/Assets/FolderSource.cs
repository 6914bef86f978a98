using System.Collections.Concurrent;

namespace Pendrake.Platform.Assets;

/// <summary>A folder of baked files that does not change while the process runs, so all worlds share its pictures.</summary>
public sealed class FolderSource : AssetSource
{
    static readonly ConcurrentDictionary<string, FolderSource> Opened = new();

    readonly Dictionary<string, string> files = new(PathComparer);

    FolderSource(string folder) : base(folder)
    {
        if (!Directory.Exists(folder))
            return;
        foreach (var file in Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories))
            files[Path.GetRelativePath(folder, file).Replace(Path.DirectorySeparatorChar, '/')] = file;
    }

    protected override IEnumerable<string> Paths => files.Keys;

    public static FolderSource Of(string folder) => Opened.GetOrAdd(folder, static key => new FolderSource(key));

    /// <summary>Where a file lies on disk, for those that open it themselves; null when there is none.</summary>
    public string? FindFile(string path) => files.GetValueOrDefault(path);

    public override bool Contains(string path) => files.ContainsKey(path);

    public override byte[]? FindBytes(string path) => FindFile(path) is { } file ? File.ReadAllBytes(file) : null;

    protected override Func<Stream>? FindOpener(string path) => FindFile(path) is { } file ? () => File.OpenRead(file) : null;
}
