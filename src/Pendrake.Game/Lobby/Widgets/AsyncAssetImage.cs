namespace Pendrake.Game.Lobby.Widgets;

/// <summary>Puts a picture out of a content bundle on the image of its node, once the bundle has opened.</summary>
public sealed class AsyncAssetImage : Component
{
    public bool _executeOnStart { get; init; }
    public string BundleName { get; set; } = "";
    public string AssetName { get; set; } = "";
    public string directory { get; set; } = "";

    /// <summary>Replaces each of the three names that is given, and loads.</summary>
    public void Execute(string? bundleName_, string? assetName_, string? directory_)
    {
        BundleName = string.IsNullOrEmpty(bundleName_) ? BundleName : bundleName_;
        AssetName = string.IsNullOrEmpty(assetName_) ? AssetName : assetName_;
        directory = string.IsNullOrEmpty(directory_) ? directory : directory_;
        LoadAsset();
    }

    public void LoadAsset() => AssetBundleManager.instance.loadBundleAsset<Sprite>(BundleName, directory, AssetName, sprite =>
    {
        if (this.Exists() && sprite is not null)
            Node.Get<Image>()?.Sprite = sprite;
    });

    protected override void OnFirstFrame()
    {
        if (_executeOnStart)
            LoadAsset();
    }
}
