namespace Pendrake.Game.Core.Content;

/// <summary>One entry of the file cache's index.</summary>
public sealed class CacheItem
{
    [field: Stored("_fileName")] public string fileName { get; init; } = "";

    /// <summary>A version stamp, whose meaning is up to whoever stored the file.</summary>
    [field: Stored("_md5")] public string md5 { get; init; } = "";
    [field: Stored("_fileSize")] public int fileSize { get; init; }
}

/// <summary>The file cache's index, by file name.</summary>
public sealed class CacheDictionary : StoredDictionary<string, CacheItem>;
