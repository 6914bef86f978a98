namespace Pendrake.Game.Core.Themes;

/// <summary>A slot that follows the themed art of one key for as long as it is enabled.</summary>
/// <param name="themedAssetKey">Its suffix must name the slot's kind.</param>
public abstract class BaseThemeableAsset(string themedAssetKey) : Component, IThemeableAsset
{
    string? themedAssetURL;
    bool waitingToBind;

    /// <summary>A theme names the key; its art may not have loaded.</summary>
    public virtual bool HasThemedAssetToUse => themedAssetURL is not null;

    protected object? baseThemedAsset { get; private set; }

    public abstract void Bind();

    /// <summary>A key that has lost its address keeps the art it last bound.</summary>
    public void BaseBind()
    {
        var themes = ThemeManager.existing;
        waitingToBind = themes is null;
        if (themes is null)
            return;

        themedAssetURL = themes.GetThemeAssetOverrideURL(themedAssetKey);
        if (string.IsNullOrEmpty(themedAssetURL))
            return;
        var previous = baseThemedAsset;
        baseThemedAsset = themes.GetThemeAsset(themedAssetKey);
        if (baseThemedAsset is not null && baseThemedAsset != previous)
            Bind();
    }

    protected override void OnEnabled()
    {
        ThemeManager.OnThemeEventsUpdated.Subscribe(BaseBind);
        BaseBind();
    }

    protected override void OnUpdate()
    {
        if (waitingToBind)
            BaseBind();
    }

    protected override void OnDisabled() => ThemeManager.OnThemeEventsUpdated.Unsubscribe(BaseBind);
}
