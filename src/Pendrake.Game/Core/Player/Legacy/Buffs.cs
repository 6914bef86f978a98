using Pendrake.Engine.Reels;

namespace Pendrake.Game.Core.Player.Legacy;

/// <summary>The effects in force on a legacy player.</summary>
public sealed class BuffManager
{
    public List<Buff>? ActiveBuffs { get; set; }
}

/// <summary>A passing effect on the player or on a machine.</summary>
public class Buff
{
    public bool Active { get; set; }
    public string? TargetMachine { get; set; }
    public string? TargetMachineType { get; set; }
    public bool DestroyWhenInactive { get; set; }
    public bool Animated { get; set; }

    public bool IsMachineSpecific => !string.IsNullOrEmpty(TargetMachine);
    public bool IsMachineTypeSpecific => !string.IsNullOrEmpty(TargetMachineType);
}

/// <summary>Changes what comes in of a resource.</summary>
public class ResourceInflowBuff : Buff
{
    public string? TargetResource { get; set; }
}

/// <summary>Multiplies what comes in of a resource.</summary>
public sealed class MultiplierBuff : ResourceInflowBuff
{
    public double ResourceMultiplier { get; set; }
}

/// <summary>Doubles experience.</summary>
public sealed class DoubleExpBuff : Buff;

/// <summary>Announces an achievement.</summary>
public sealed class AchievementCompleteBuff : Buff
{
    public Achievement? Achievement { get; set; }
}

/// <summary>Holds a reel still for some turns.</summary>
public sealed class LockedReelBuff : Buff
{
    public int ReelIndex { get; set; }
    public int ReelPosition { get; set; }
    public int TotalTurns { get; set; }
    public int TurnsRemaining { get; set; }
    public bool IsForcedLocked { get; set; }
}

/// <summary>Changes the symbols of a result.</summary>
public class ResultLayoutAdjustmentBuff : Buff;

/// <summary>Keeps a symbol in its cell.</summary>
public class StickySymbolBuff : ResultLayoutAdjustmentBuff
{
    public Symbol? StuckSymbol { get; set; }
    public int X { get; set; }
    public int Y { get; set; }
}

/// <summary>Keeps a symbol in its cell for some turns.</summary>
public sealed class MeltingStickySymbolBuff : StickySymbolBuff
{
    public int TotalTurns { get; set; }
    public int TurnsRemaining { get; set; }
    public bool AwardFreeSpins { get; set; }
}

/// <summary>One cell of a stack of symbols.</summary>
public sealed class SuperStackSymbolBuff : StickySymbolBuff;

/// <summary>One cell under an oversized symbol.</summary>
public sealed class SuperSymbolReplaceBuff : StickySymbolBuff;

/// <summary>One cell of a group of hidden symbols that turn out alike.</summary>
public sealed class SyncHiddenSymbolBuff : StickySymbolBuff;

/// <summary>Shows a stack of symbols on a reel.</summary>
public sealed class SuperStackVisualBuff : Buff
{
    public int ReelIndex { get; set; }
    public Symbol? StackedSymbol { get; set; }
}

/// <summary>Shows an oversized symbol.</summary>
public sealed class SuperSymbolVisualBuff : Buff
{
    public bool IsTeasedMiss { get; set; }
    public int X { get; set; }
    public int Y { get; set; }
    public int Size { get; set; }
    public Symbol? SuperSymbol { get; set; }
    public Symbol? TrueSymbol { get; set; }
    public List<int>? TeaseOffsets { get; set; }
}
