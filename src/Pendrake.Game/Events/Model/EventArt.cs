namespace Pendrake.Game.Events.Model;

/// <summary>
/// The pictures and sounds of a content event's downloaded bundle, by their names there. A picture that the bundle lacks is
/// drawn with a built-in stand-in where the event names one, so that an older bundle still shows every screen.
/// </summary>
public abstract class EventArt(Bundle bundle)
{
    public Bundle Bundle => bundle;

    /// <summary>The built-in picture that stands in for one of the bundle's; null where there is none.</summary>
    protected abstract string? standIn(string name);

    /// <summary>The picture of the name, or its stand-in; null where there is neither.</summary>
    public Sprite? Find(string name) =>
        bundle.FindSprite(name) ?? (standIn(name) is { } path ? Resources.FindSprite(path) : null);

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
