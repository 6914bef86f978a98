/*
 * Gives a spin button its four sprites, each held in a themeable slot that pairs a key built from
 * id with the sprite passed in. The getters read the slot's Asset on each call, so callers should
 * read them again rather than keep the result.
 */
namespace Pendrake.Game.Core.Themes;

/// <summary>The four themeable faces of a spin button.</summary>
/// <param name="id">The start of their keys, as in "Spin_Up_Texture".</param>
public sealed class SpinButtonSpriteContainer(string id, Sprite up, Sprite down, Sprite upAuto, Sprite downAuto) : Component
{
    readonly ThemeableAssetSprite _upSprite = new($"{id}_Up_Texture", up);
    readonly ThemeableAssetSprite _downSprite = new($"{id}_Down_Texture", down);
    readonly ThemeableAssetSprite _upAutoSprite = new($"{id}_UpAuto_Texture", upAuto);
    readonly ThemeableAssetSprite _downAutoSprite = new($"{id}_DownAuto_Texture", downAuto);

    public Sprite UpSprite => _upSprite.Asset;
    public Sprite DownSprite => _downSprite.Asset;
    public Sprite UpAutoSprite => _upAutoSprite.Asset;
    public Sprite DownAutoSprite => _downAutoSprite.Asset;

    /// <summary>
    /// Attaches the slots to this component's node.
    /// </summary>
    protected override void OnCreated() => this.With(_upSprite, _downSprite, _upAutoSprite, _downAutoSprite);
}
