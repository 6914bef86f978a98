namespace Pendrake.Game.Commerce.Store;

/// <summary>The everyday store's tiles and background, which a theme may replace.</summary>
public class StorePopupView : Component, IStorePopupView
{
    public IReadOnlyList<IAPDisplayItem> DisplayItems { get; init; } = [];
    public string Source { get; set; } = "";

    internal Image _themeBackground { get; init; } = null!;
    internal ThemeableAssetTexture2D _themeableTexture { get; init; } = null!;
    internal Node? _storeBannerObj { get; init; }

    public void BindUI()
    {
        if (_themeableTexture.HasThemedAssetToUse)
            ShopWindow.ShowTheme(_themeableTexture, _themeBackground, _storeBannerObj);
    }
}

/// <summary>The store's look during a sale.</summary>
public sealed class SaleStorePopupView : StorePopupView;
