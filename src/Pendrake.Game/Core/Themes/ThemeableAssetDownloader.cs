namespace Pendrake.Game.Core.Themes;

/// <summary>Fetches the art of a theme through the file cache, each piece in the way that the suffix of its key asks.</summary>
public sealed class ThemeableAssetDownloader : Component
{
    public const string ASSET_TYPE_KEY_TEXTURE = "Texture";
    public const string ASSET_TYPE_KEY_PREFAB = "Prefab";
    public const string ASSET_TYPE_KEY_SCRIPTABLE = "ScriptObj";

    Dictionary<string, object?> preLoadedThemeAssets = [];

    /// <summary>Forgets all loaded art and loads these keys; the callback runs after each piece.</summary>
    public void PreLoadAssets(IReadOnlyDictionary<string, string> assetUrls, Action onLoadComplete)
    {
        // A slow answer to an earlier call lands in that call's table, not over newer art.
        var loaded = preLoadedThemeAssets = [];
        foreach (var (key, address) in assetUrls.ToList())
        {
            switch (key.Split('_')[^1])
            {
                case ASSET_TYPE_KEY_TEXTURE:
                    CacheManager.instance.getTextureByUrl(address, Store, useBlankTextureOnError: true);
                    break;
                case ASSET_TYPE_KEY_PREFAB:
                    LoadBundle(address, (art, name) => art.FindEffect(name), Store);
                    break;
                case ASSET_TYPE_KEY_SCRIPTABLE:
                    LoadBundle(address, (art, _) => art, Store);
                    break;
            }

            void Store(object? asset)
            {
                if (!this.Exists())
                    return;
                loaded[key] = asset;
                onLoadComplete();
            }
        }
    }

    /// <summary>True also for a picture that could not be fetched.</summary>
    public bool HasPreLoadedAssetForKey(string id) => preLoadedThemeAssets.ContainsKey(id);

    public object? GetLoadedAssetForKey(string id) => preLoadedThemeAssets.GetValueOrDefault(id);

    static void LoadBundle(string address, Func<ThemeArt, string, object?> take, Action<object> store)
    {
        var cache = CacheManager.instance;
        var bundleName = address.Split('/')[^1];
        if (!FileNames.IsPlain(bundleName))
            return;
        if (!cache.hasMinimumRequiredDiskSpace)
            DownloadManager.ShowNoSpaceMessage("Looks like you don't have enough space on your device to download data!");
        else if (cache.hasFile(bundleName))
            Open();
        else
            cache.cacheBundle(address.Replace("/ios/", "/android/"), bundleName, Open).Send();

        void Open() => AssetBundleManager.instance.loadThemeBundleAsset<Bundle>(
            bundleName, CacheManager.cacheDirectoryPath, bundleName, bundle =>
            {
                if (bundle is not null && take(new ThemeArt(bundle), bundleName) is { } asset)
                    store(asset);
            });
    }
}
