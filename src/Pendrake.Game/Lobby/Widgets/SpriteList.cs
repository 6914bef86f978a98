namespace Pendrake.Game.Lobby.Widgets;

/// <summary>Sprites that a screen picks by number.</summary>
public sealed class SpriteList(params IReadOnlyList<Sprite> _sprites)
{
    public IReadOnlyList<Sprite> sprites => _sprites;

    public Sprite this[int spriteIndex] => _sprites[spriteIndex];
}
