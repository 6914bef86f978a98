using Pendrake.Game.Machine.Building;

namespace Pendrake.Game.Machine.Operations;

/// <summary>Ends the spin before its list has run out.</summary>
public sealed class SpinFinishedOperation : MachineOperation
{
    public override void OnSkippedOrCompleted() => SlotGame.existing?.OnGameFinished();
}

/// <summary>Ends the presentation of the previous win.</summary>
public sealed class ResetAnimationsOperation : MachineOperation
{
    public override void OnSkippedOrCompleted() => Animations.ResetAllActiveAnimations();
}

/// <summary>A marker that a list may hold; wins are hidden by the next reset.</summary>
public sealed class HideWinsOperation : MachineOperation
{
    [Tunable] public bool Delayed;
    [Tunable] public float DelayTime = 0.5f;
    [Tunable] public bool ShowUpdateCreditAnimation;
}

/// <summary>A marker that a list may hold; experience is granted when the bet is paid.</summary>
public sealed class UpdateExperienceOperation : MachineOperation;

/// <summary>A marker in the list of a machine that swaps symbols; the engine changes the strips that the reels show.</summary>
public sealed class SymbolSwapOperation : MachineOperation;
