/*
 * Fills the decoration slots from the theme's assets, once on creation and again at each asset
 * update. BindUI goes through the slots and then replaces both effects, so it can be repeated
 * freely. It depends on the slots and anchors that Build has prepared.
 */
namespace Pendrake.Game.Lobby.Bars;

/// <summary>Hangs the running theme's decorations on the bars and around the middle of the lobby.</summary>
public sealed partial class CenterUIThemeController : Component
{
    readonly ThemeableAssetScriptableObject theme =
        new(ThemeManager.LOBBY_DECORATIONS_ID, new ThemeArt(Resources.Source, EverydayArt));
    readonly List<(Image Image, Func<UICenterThemeAssets, Sprite?> SpriteIn)> slots = [];

    Node _backgroundEffectAnchor = null!;
    Node _foregroundEffectAnchor = null!;
    Node? _existingBackgroundEffect;
    Node? _existingForegroundEffect;

    public static void BindSprite(Image target, Sprite? sprite)
    {
        // An image without a sprite is switched off; otherwise it takes the sprite's own size,
        // since the layout sets none.
        target.Node.Active = sprite is not null;
        if (sprite is not null)
            (target.Sprite, target.Node.Size) = (sprite, sprite.Size);
    }

    public void BindUI()
    {
        var assets = new UICenterThemeAssets(theme.Asset);
        foreach (var (image, spriteIn) in slots)
            BindSprite(image, spriteIn(assets));
        // Clearing both first keeps repeated bindings from stacking effects; a theme without one
        // leaves its field null.
        _existingBackgroundEffect.Destroy();
        _existingForegroundEffect.Destroy();
        _existingBackgroundEffect = assets.CenterBGEffect?.Instantiate(_backgroundEffectAnchor);
        _existingForegroundEffect = assets.CenterFGEffect?.Instantiate(_foregroundEffectAnchor);
    }

    protected override void OnCreated()
    {
        theme.OnAssetUpdated.Subscribe(this, BindUI);
        BindUI();
    }
}
