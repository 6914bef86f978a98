namespace Pendrake.Game.Core.Themes;

/// <summary>A folder of pictures and effects, in a bundle or built in, each known by its file's name.</summary>
/// <param name="folder">Empty, or ending in a slash.</param>
public sealed class ThemeArt(AssetSource source, string folder = "")
{
    public Sprite? FindSprite(string name) => source.FindSprite(folder + name);

    /// <summary>The effect that name.json describes; null when the text is missing or unreadable, or its picture is.</summary>
    public ThemeEffect? FindEffect(string name) =>
        source.FindText($"{folder}{name}.json") is { } text
        && Json.TryRead<ThemeEffect.Settings>(text, out var settings)
        && FindSprite(settings.picture) is { } picture
            ? new ThemeEffect(picture, settings)
            : null;
}
