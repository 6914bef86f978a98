/*
 * Falls back to the given default whenever the themed value is absent or not a ThemeArt; this is
 * decided on each read, so Bind only has to notify.
 */
namespace Pendrake.Game.Core.Themes;

/// <summary>A slot for a whole set of decorations.</summary>
public sealed class ThemeableAssetScriptableObject(string key, ThemeArt @default) : BaseThemeableAsset(key)
{
    public Signal<Action> OnAssetUpdated => onAssetUpdated.Signal;
    readonly SignalSource onAssetUpdated = new();

    public ThemeArt Asset => baseThemedAsset as ThemeArt ?? @default;

    public override void Bind() => onAssetUpdated.Raise();
}
