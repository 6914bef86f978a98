namespace Pendrake.Game.Events.RazaVivUzoraru;

/// <summary>
/// The pictures and sounds of the event's downloaded bundle, by their names there. A picture that the bundle lacks is drawn
/// with one of the kit's instead, so that an older bundle still shows every screen.
/// </summary>
public sealed class RazaVivUzoraruArt(Bundle bundle)
{
    const string Kit = "art/kit/";

    /// <summary>The stand-in for each picture of the bundle.</summary>
    static readonly IReadOnlyDictionary<string, string> StandIns = new Dictionary<string, string>
    {
        ["zuvu-ruz"] = Kit + "star",
        ["zuvu-ruz-cheer"] = Kit + "star",
        ["pouch"] = "art/commerce/gift",
        ["burst"] = Kit + "rays",
        ["milestone-hidden"] = Kit + "icons/star-off",
        ["chest"] = "art/commerce/gift",
        ["chest-open"] = "art/commerce/gift",
        ["emblem"] = Kit + "badge",
        ["trail"] = Kit + "glow",
        ["side-item"] = Kit + "spark",
    };

    public const int Milestones = 6;

    /// <summary>The picture of the name, or its stand-in; null for the backdrops and the lettering, which have none.</summary>
    public Sprite? Find(string name) =>
        bundle.FindSprite(name)
        ?? (StandIns.TryGetValue(name, out var path) || name.StartsWith("milestone-", StringComparison.Ordinal)
            ? Resources.FindSprite(path ?? Kit + "icons/star-on")
            : null);

    public Sprite? Milestone(int index) => Find($"milestone-{index + 1}");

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
