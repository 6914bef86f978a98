namespace Pendrake.Game.Events.Bingo;

/// <summary>One tube's worth of balls, which drops into the rack and leaves it as a whole.</summary>
public sealed class BingoBallColumn : Component;
