namespace Pendrake.Platform.Assets;

/// <summary>A zip of baked files, held in memory so that its file can be replaced or deleted while it is open.</summary>
public sealed class Bundle : AssetSource
{
    static readonly WorldLocal<List<Bundle>> Loaded = new(() => []);

    Dictionary<string, byte[]> files;

    Bundle(string file, Dictionary<string, byte[]> files) : base(Path.GetFileName(file)) => this.files = files;

    public bool IsLoaded { get; private set; } = true;

    protected override IEnumerable<string> Paths => files.Keys;

    /// <summary>Null, with a warning in the log, when the file is missing or damaged.</summary>
    public static Bundle? Open(string file) => Admit(file, Unpack(file));

    /// <summary>Like <see cref="Open"/>, but reads the file off the main thread.</summary>
    public static LoadRequest<Bundle> OpenAsync(string file, Action<Bundle?>? onDone = null)
    {
        var request = new LoadRequest<Bundle>(onDone);
        World.Current.AnnounceLoading();
        World.Current.Background.Run(() => Unpack(file), unpacked => request.Finish(() => Admit(file, unpacked)));
        return request;
    }

    public static void UnloadAll()
    {
        foreach (var bundle in Loaded.Value.ToArray())
            bundle.Unload();
    }

    /// <summary>Empties the bundle. What was taken from it stays usable for as long as it is held.</summary>
    public void Unload()
    {
        IsLoaded = false;
        files = [];
        ForgetSprites();
        Loaded.Value.Remove(this);
    }

    public override bool Contains(string path) => files.ContainsKey(path);

    public override byte[]? FindBytes(string path) => files.GetValueOrDefault(path);

    static Unpacked Unpack(string file)
    {
        try
        {
            return new Unpacked(ZipReader.ReadAll(file, PathComparer), "");
        }
        catch (Exception exception) when (exception
            is IOException or InvalidDataException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            return new Unpacked(null, exception.Message);
        }
    }

    static Bundle? Admit(string file, Unpacked unpacked)
    {
        if (unpacked.Files is null)
        {
            Log.Warning($"The bundle {file} cannot be opened: {unpacked.Failure}");
            return null;
        }
        var bundle = new Bundle(file, unpacked.Files);
        Loaded.Value.Add(bundle);
        return bundle;
    }

    sealed record Unpacked(Dictionary<string, byte[]>? Files, string Failure);
}
