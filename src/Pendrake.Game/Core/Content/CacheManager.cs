namespace Pendrake.Game.Core.Content;

/// <summary>The cache of downloaded files, and its index.</summary>
/// <remarks>Names come from the server, so only a plain file name is ever indexed, written, read or deleted.</remarks>
public sealed partial class CacheManager : Singleton<CacheManager>
{
    public const int MinimumFreeMegabytes = 50;

    const string FolderName = "Cache";
    const string IndexFileName = "cache.mem";

    [Stored] readonly CacheDictionary _items = [];
    bool hadDiskSpace = true;

    public static string cacheDirectoryPath => Path.Combine(App.DataFolder, FolderName);
    public static string cachePath => Path.Combine(App.DataFolder, IndexFileName);

    /// <summary>Once false it stays so, without asking the disk, until the game has been in the background.</summary>
    public bool hasMinimumRequiredDiskSpace => hadDiskSpace = hadDiskSpace && currentDiskSpaceMegabytes >= MinimumFreeMegabytes;

    /// <summary>Just enough, when the disk will not say.</summary>
    public int currentDiskSpaceMegabytes
    {
        get
        {
            var megabytes = MinimumFreeMegabytes;
            TryDisk(() => megabytes = int.CreateSaturating(Disk.FreeMegabytes));
            return megabytes;
        }
    }

    public bool hasFile(string fileName) => _items.ContainsKey(fileName);

    public string getFileMd5(string fileName) => _items.GetValueOrDefault(fileName)?.md5 ?? "";

    /// <summary>False, with nothing changed, when the name is not a plain one or the file cannot be written.</summary>
    /// <param name="draft">
    /// A file that holds the data already, which is moved into place instead, and is gone after. When it has gone before,
    /// with the folder that <see cref="clear"/> deleted, the data is written as it would be without one.
    /// </param>
    public bool saveData(byte[] data, string folder, string fileName, string md5, string? draft = null)
    {
        if (!FileNames.IsPlain(fileName))
        {
            if (draft is not null)
                TryDisk(() => File.Delete(draft));
            return false;
        }
        var path = Path.Combine(folder, fileName);
        if (!TryDisk(() =>
            {
                if (draft is null || !File.Exists(draft))
                    Disk.WriteAtomically(path, data);
                else
                    Disk.Adopt(draft, path);
            }))
            return false;
        _items[fileName] = new CacheItem { fileName = fileName, md5 = md5, fileSize = data.Length };
        SaveIndex();
        return true;
    }

    /// <summary>A file that is not indexed is left alone.</summary>
    public void deleteData(string folder, string fileName)
    {
        if (!_items.Remove(fileName))
            return;
        TryDisk(() => File.Delete(Path.Combine(folder, fileName)));
        SaveIndex();
    }

    public void deleteFile(string fileName) => deleteData(cacheDirectoryPath, fileName);

    public void deleteMachine(MachineContext machine) => deleteFile(machine.bundleFileName);

    public void deleteMachineCard(MachineContext machine)
    {
        deleteFile(machine.cardFileName);
        deleteFile(machine.cardNewUIFileName);
    }

    /// <summary>Deletes every cached file, the index and the stored content configuration.</summary>
    public void clear()
    {
        _items.Clear();
        DownloadContext.clear();
        if (Directory.Exists(cacheDirectoryPath))
        {
            TryDisk(() => Directory.Delete(cacheDirectoryPath, recursive: true));
            TryDisk(() => Directory.CreateDirectory(cacheDirectoryPath));
        }
        TryDisk(() => File.Delete(cachePath));
    }

    protected override void OnCreated()
    {
        this.KeepAcrossScenes();
        TryDisk(() => Directory.CreateDirectory(cacheDirectoryPath));
        if (File.Exists(cachePath))
            TryDisk(LoadIndex);
        DeleteLeftDrafts();
    }

    protected override void OnPause(bool paused) => hadDiskSpace |= !paused;

    /// <summary>The game can do without its cache, so a disk that refuses is only logged.</summary>
    static bool TryDisk(Action work)
    {
        try
        {
            work();
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The file cache cannot use the disk: {exception.Message}");
            return false;
        }
    }

    /// <summary>Downloads that were being written as the game last ended. A file that is indexed is the server's own.</summary>
    void DeleteLeftDrafts()
    {
        string[] files = [];
        TryDisk(() => files = Directory.GetFiles(cacheDirectoryPath));
        foreach (var file in files.Where(file => Disk.IsDraft(Path.GetFileName(file)) && !hasFile(Path.GetFileName(file))))
            TryDisk(() => File.Delete(file));
    }

    void LoadIndex()
    {
        if (!Json.TryOverwrite(File.ReadAllText(cachePath), this, out var failure))
            Log.Warning($"The index of the file cache cannot be read: {failure}");
        foreach (var name in _items.Keys.Where(name => !FileNames.IsPlain(name)).ToList())
            _items.Remove(name);
    }

    void SaveIndex() => TryDisk(() => Disk.WriteAtomically(cachePath, Json.Write(this)));
}
