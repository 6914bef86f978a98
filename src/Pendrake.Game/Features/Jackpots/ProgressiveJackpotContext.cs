using System.Diagnostics.CodeAnalysis;

namespace Pendrake.Game.Features.Jackpots;

/// <summary>A progressive pool, which every device works out from the clock.</summary>
public sealed partial class ProgressiveJackpotContext
{
    public enum JackpotType { NONE = -1, EVENT, REGULAR, GRAND }

    [field: Stored("_type")] public JackpotType type { get; init; } = JackpotType.NONE;

    /// <summary>The lowest step of the bet ladder that qualifies.</summary>
    [field: Stored("_minBetIndex")] public int minBetIndex { get; init; }
    [field: Stored("_minJackpotCap")] public ulong minJackpotCap { get; init; }
    [field: Stored("_maxJackpotCap")] public ulong maxJackpotCap { get; init; }

    /// <summary>The length of a regular pool's cycle.</summary>
    [field: Stored("_resetDelaySeconds")] public int resetDelaySeconds { get; init; }
    [field: Stored("_scalesWithBet")] public bool scalesWithBet { get; init; }

    public static bool isNullOrEmpty([NotNullWhen(false)] ProgressiveJackpotContext? context) =>
        context is null or { type: JackpotType.NONE };
}

/// <summary>Pools by machine name, in the order of their registration.</summary>
public sealed class ProgressiveJackpotContextDictionary : StoredDictionary<string, ProgressiveJackpotContext>;
