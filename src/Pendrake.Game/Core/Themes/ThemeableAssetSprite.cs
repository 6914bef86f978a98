namespace Pendrake.Game.Core.Themes;

/// <summary>A slot for a sprite, which stays themed after its theme has ended.</summary>
public sealed class ThemeableAssetSprite(string key, Sprite defaultAsset) : BaseThemeableAsset(key)
{
    Sprite? asset;

    public Sprite Asset => asset ?? defaultAsset;

    public override void Bind() => asset = Utils.spriteFromTexture(baseThemedAsset as Sprite);
}
