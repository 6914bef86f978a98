namespace Pendrake.Game.Lobby.Grid.Carousel;

/// <summary>The payload of an event that features one machine.</summary>
public sealed class FeaturedLocationContext
{
    /// <summary>The key of the bet ladder that the machine uses while it is featured.</summary>
    [field: Stored("_betLevel")] public string betLevel { get; init; } = "";

    [field: Stored("_leaavingSoonHours")] public float leaavingSoonHours { get; init; }
    [field: Stored("_showIfLocked")] public bool ShowIfLocked { get; init; } = true;
}
