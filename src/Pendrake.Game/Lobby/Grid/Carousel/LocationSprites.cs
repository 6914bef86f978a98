namespace Pendrake.Game.Lobby.Grid.Carousel;

/// <summary>Carries the backdrop of a featured location.</summary>
public sealed class LocationSprites : Component
{
    public Sprite? backgroundSprite { get; init; }
}
