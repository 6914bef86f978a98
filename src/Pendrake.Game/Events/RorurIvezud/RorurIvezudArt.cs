namespace Pendrake.Game.Events.RorurIvezud;

/// <summary>
/// The pictures and sounds of the event's downloaded bundle, by their names there. A picture that the bundle lacks is drawn
/// with one of the kit's instead, so that an older bundle still shows every screen; the backdrops and the lettering have none.
/// </summary>
public sealed class RorurIvezudArt(Bundle bundle)
{
    const string Kit = "art/kit/";

    static readonly IReadOnlyDictionary<string, string> StandIns = new Dictionary<string, string>
    {
        ["daub"] = Kit + "icons/star-on",
        ["daub-free"] = Kit + "icons/star-on",
        ["shard"] = Kit + "spark",
        ["shard-burst"] = Kit + "rays",
        ["emblem"] = Kit + "badge",
        ["guide"] = Kit + "star",
        ["guide-cheer"] = Kit + "star",
        ["firework-1"] = Kit + "rays",
        ["firework-2"] = Kit + "rays",
        ["firework-3"] = Kit + "rays",
        ["consolation"] = "art/commerce/gift",
    };

    public Bundle Bundle => bundle;

    /// <summary>The picture of the name, or its stand-in; null where there is neither.</summary>
    public Sprite? Find(string name) =>
        bundle.FindSprite(name)
        ?? (StandIns.TryGetValue(name, out var path) ? Resources.FindSprite(path)
            : name.StartsWith("chest", StringComparison.Ordinal) ? Resources.FindSprite("art/commerce/gift")
            : null);

    /// <summary>Every sound of the bundle, under its file's name in capitals, as the event plays them.</summary>
    public SoundDictionary Sounds()
    {
        var sounds = new SoundDictionary();
        foreach (var path in bundle.List().Where(path => path.EndsWith(".wav", StringComparison.OrdinalIgnoreCase)))
        {
            var name = path[..^".wav".Length];
            sounds[Path.GetFileName(name).ToUpperInvariant()] = bundle.Sound(name);
        }
        return sounds;
    }
}
