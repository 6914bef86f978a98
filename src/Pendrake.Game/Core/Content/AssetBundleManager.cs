using Pendrake.Platform.Audio;

namespace Pendrake.Game.Core.Content;

/// <summary>Opens each bundle once, however many ask for it, and serves assets from it until it is unloaded.</summary>
/// <remarks>
/// An asset is a <see cref="Sprite"/> or an <see cref="AudioClip"/> by its path without the extension, a text by its whole path,
/// a record by the path of its JSON file without the extension, or the <see cref="Bundle"/> itself under any name.
/// </remarks>
public sealed class AssetBundleManager : Singleton<AssetBundleManager>
{
    public enum BundleStatus { LOADING, LOADED }

    /// <summary>Null stands for a bundle that failed to open.</summary>
    readonly Dictionary<string, Bundle?> openBundles = [];
    readonly Dictionary<string, Stack<Action<Bundle?>>> waitingCallers = [];

    /// <summary>Where the bundles that ship with the game lie.</summary>
    public static string BuiltInFolder => Path.Combine(App.ContentFolder, "builtin");

    public static string getGameObjectName(string bundleName) => bundleName.Replace('/', '_');

    public BundleStatus getBundleStatus(string bundleName) =>
        openBundles.ContainsKey(bundleName) ? BundleStatus.LOADED : BundleStatus.LOADING;

    /// <summary>Delivers at once from a bundle that is open, and null when the bundle or the asset cannot be read.</summary>
    public void loadBundleAsset<T>(string bundleName, string folder, string assetName, Action<T?> onComplete) where T : class =>
        WithBundle(bundleName, folder, bundle => onComplete(Find<T>(bundle, assetName)));

    /// <summary>Like <see cref="loadBundleAsset"/>, but takes the last asset of that bare name in any folder.</summary>
    public void loadThemeBundleAsset<T>(string bundleName, string folder, string assetName, Action<T?> onComplete)
        where T : class =>
        WithBundle(bundleName, folder, bundle =>
        {
            var path = bundle?.List().LastOrDefault(path => Path.GetFileNameWithoutExtension(path) == assetName);
            var found = typeof(T) == typeof(string) ? path : Path.ChangeExtension(path, null);
            onComplete(Find<T>(bundle, found ?? assetName));
        });

    /// <summary>Closes a bundle, or gives up opening it: no waiting caller is called, and the next load starts afresh.</summary>
    /// <param name="unloadAllLoadedObjects">Makes no difference: an asset lives for as long as it is held.</param>
    public void Unload(string bundleName, bool unloadAllLoadedObjects = true)
    {
        if (waitingCallers.Remove(bundleName, out var waiting))
            waiting.Clear();
        if (openBundles.Remove(bundleName, out var bundle))
            bundle?.Unload();
    }

    protected override void OnCreated()
    {
        Predecessor.Destroy();
        this.KeepAcrossScenes();
    }

    protected override void OnDestroyed()
    {
        foreach (var bundleName in openBundles.Keys.Union(waitingCallers.Keys).ToList())
            Unload(bundleName);
    }

    static T? Find<T>(Bundle? bundle, string assetName) where T : class
    {
        if (bundle is null or T)
            return bundle as T;
        if (typeof(T) == typeof(Sprite))
            return bundle.FindSprite(assetName) as T;
        if (typeof(T) == typeof(AudioClip))
            return bundle.FindSound(assetName) as T;
        if (typeof(T) == typeof(string))
            return bundle.FindText(assetName) as T;
        return bundle.FindText(assetName + ".json") is { } text && Json.TryRead<T>(text, out var record) ? record : null;
    }

    /// <summary>Bundle names are in lower case, while a built-in bundle's file is named as its machine is.</summary>
    internal static string FileOf(string folder, string bundleName)
    {
        var exact = Path.Combine(folder, bundleName);
        var anyCase = new EnumerationOptions { MatchCasing = MatchCasing.CaseInsensitive };
        return folder == BuiltInFolder && Directory.Exists(folder)
            ? Directory.EnumerateFiles(folder, bundleName, anyCase).FirstOrDefault(exact)
            : exact;
    }

    void WithBundle(string bundleName, string folder, Action<Bundle?> caller)
    {
        if (openBundles.TryGetValue(bundleName, out var bundle))
            caller(bundle);
        else if (waitingCallers.TryGetValue(bundleName, out var waiting))
            waiting.Push(caller);
        else
            Open(bundleName, folder, caller);
    }

    void Open(string bundleName, string folder, Action<Bundle?> firstCaller)
    {
        var waiting = waitingCallers[bundleName] = [];
        if (FileNames.IsPlain(bundleName))
            Bundle.OpenAsync(FileOf(folder, bundleName), OnOpened);
        else
            App.Post(() => OnOpened(null));

        bool IsWanted() => waitingCallers.GetValueOrDefault(bundleName) == waiting;

        void OnOpened(Bundle? bundle)
        {
            if (!IsWanted())
            {
                bundle?.Unload();
                return;
            }
            openBundles[bundleName] = bundle;
            waiting.Push(firstCaller);
            while (waiting.TryPop(out var caller))
                Log.Guard(caller, bundle);
            // A caller may have unloaded the bundle and asked for it again.
            if (IsWanted())
                waitingCallers.Remove(bundleName);
        }
    }
}
