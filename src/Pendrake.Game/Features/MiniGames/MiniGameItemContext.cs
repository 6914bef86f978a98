namespace Pendrake.Game.Features.MiniGames;

/// <summary>What one pick of a pick game reveals: the k-th pick that the player makes shows entry k, whatever was tapped.</summary>
/// <param name="itemAmount">The prize in bets.</param>
public sealed record MiniGameItemContext(bool winner, ulong itemAmount);
