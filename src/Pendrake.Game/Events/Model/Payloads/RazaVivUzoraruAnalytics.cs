namespace Pendrake.Game.Events.Model.Payloads;

/// <summary>What telemetry is told of one claimed milestone chest; the tiers are given by their numbers.</summary>
public sealed record RazaVivUzoraruAnalytics(
    long containersOpenedThisRound, int milestoneCompleted, ulong reward,
    int vipTierAtStartOfEvent, int vipTierAtCompletion, bool finishedEvent);
