namespace Pendrake.Game.Core.Themes;

/// <summary>A slot for a backdrop, which its owner shows only while a theme names its key.</summary>
public sealed class ThemeableAssetTexture2D(string key, Sprite? defaultAsset = null) : BaseThemeableAsset(key)
{
    Sprite? asset;

    public Sprite? Asset => asset ?? defaultAsset;

    public void SetDefaultAsset(Sprite? texture)
    {
        defaultAsset = texture;
        asset ??= texture;
    }

    public override void Bind() => asset = baseThemedAsset as Sprite;
}
