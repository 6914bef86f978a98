namespace Pendrake.Game.Features.Jackpots;

/// <summary>The bots that have been shown as winners, so that no face wins twice.</summary>
public sealed class JackpotManagerSaveContext
{
    [field: Stored("_usedBots")] public List<int> usedBots { get; } = [];
}
