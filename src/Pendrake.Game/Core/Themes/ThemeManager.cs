/*
 * Maps asset keys to the addresses of the art that running themes and the current sale supply, and
 * hands the map to the downloader. As pieces load, OnThemeEventsUpdated is raised, and each
 * BaseThemeableAsset then looks up its address and art here by key. The map is rebuilt on the
 * first frame and whenever the sales context changes.
 */
namespace Pendrake.Game.Core.Themes;

/// <summary>Gathers the art that running themes and the current sale put in place of the game's own, and has it loaded.</summary>
public sealed class ThemeManager : Singleton<ThemeManager>
{
    public const string OUTOFCREDITS_BG_ID = "OutOfCredits_Bg_Texture";
    public const string NORMAL_STORE_BG_ID = "Store_Bg_Texture";
    public const string SALE_STORE_BG_ID = "Sale_Store_Bg_Texture";
    public const string LOBBY_BG_ID = "Lobby_Bg_Texture";
    public const string LOBBY_EFFECT_ID = "Lobby_Bg_Prefab";
    public const string LOBBY_DECORATIONS_ID = "Lobby_Center_ScriptObj";

    /// <summary>
    /// Static, so that a slot can subscribe before the manager exists.
    /// </summary>
    static readonly WorldLocal<SignalSource> Updated = new(() => new SignalSource());

    ThemeableAssetDownloader assetDownloader = null!;
    OrderedDictionary<string, string> themeAssetOverrideURLs = [];

    /// <summary>Raised after each piece of art has loaded.</summary>
    public static Signal<Action> OnThemeEventsUpdated => Updated.Value.Signal;

    public void CheckThemeEvents()
    {
        // Starting from an empty map drops the keys of themes that have ended.
        themeAssetOverrideURLs = [];
        foreach (var theme in EventManager.instance.currentThemeContexts ?? [])
        {
            // The first theme to name a key keeps it: if two themes supply Lobby_Bg_Texture, the
            // second address is ignored.
            foreach (var (key, address) in theme.ReadPayloadMap(nameof(ThemeManager)))
            {
                if (!string.IsNullOrEmpty(address))
                    themeAssetOverrideURLs.TryAdd(key, address);
            }
            // Even an empty address takes its key, and so keeps it from later themes.
            themeAssetOverrideURLs.TryAdd(OUTOFCREDITS_BG_ID, theme.OutOfCreditsthemeImageUrl);
            themeAssetOverrideURLs.TryAdd(NORMAL_STORE_BG_ID, theme.StorethemeImageUrl);
        }
        // Assignment replaces what a theme put under this key, so the sale's art wins; a sale
        // without an address leaves the entry alone.
        if (EventManager.instance.currentSaleContext is { StorethemeImageUrl: { Length: > 0 } saleArt })
            themeAssetOverrideURLs[SALE_STORE_BG_ID] = saleArt;
        assetDownloader.PreLoadAssets(themeAssetOverrideURLs, Updated.Value.Raise);
    }

    public string? GetThemeAssetOverrideURL(string assetKey) => themeAssetOverrideURLs.GetValueOrDefault(assetKey);

    public object? GetThemeAsset(string key) => assetDownloader.GetLoadedAssetForKey(key);

    public bool HasThemeAssetForKey(string key) => assetDownloader.HasPreLoadedAssetForKey(key);

    protected override void OnCreated()
    {
        // The downloader must be in place before the subscription, as CheckThemeEvents uses it.
        assetDownloader = Node.KeepAcrossScenes().Attach(new ThemeableAssetDownloader());
        EventManager.instance.SalesContextChangedEvent.Subscribe(this, CheckThemeEvents);
    }

    protected override void OnFirstFrame() => CheckThemeEvents();
}
