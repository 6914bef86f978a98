namespace Pendrake.Game.Events.Model.Payloads;

/// <summary>The payload of a pick-bonus jackpot event.</summary>
public sealed class PickBonusContext
{
    [field: Stored("_iconUrl")] public string iconUrl { get; init; } = "";
    [field: Stored("_minBaseValue")] public long minBaseValue { get; init; }
    [field: Stored("_maxBaseValue")] public long maxBaseValue { get; init; }
    [field: Stored("_hitRate")] public float hitRate { get; init; }
    [field: Stored("_antePercentage")] public float antePercentage { get; init; }
    [field: Stored("_prizeWeights")] public List<float> prizeWeights { get; init; } = [];
    [field: Stored("_prizeMultipliers")] public List<float> prizeMultipliers { get; init; } = [];
}
