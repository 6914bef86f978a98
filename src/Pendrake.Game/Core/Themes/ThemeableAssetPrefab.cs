namespace Pendrake.Game.Core.Themes;

/// <summary>A slot for an effect, which is empty until a theme brings one.</summary>
public sealed class ThemeableAssetPrefab(string key) : BaseThemeableAsset(key)
{
    public Signal<Action> OnPrefabUpdated => onPrefabUpdated.Signal;
    readonly SignalSource onPrefabUpdated = new();

    public ThemeEffect? Asset { get; private set; }

    public override void Bind()
    {
        Asset = baseThemedAsset as ThemeEffect;
        onPrefabUpdated.Raise();
    }
}
