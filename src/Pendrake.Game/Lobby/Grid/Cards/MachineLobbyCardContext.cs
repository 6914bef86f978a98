/*
 * Answers questions about a card's locks from the machine behind it, and reports level 0, no tier
 * and no lock when the context holds no machine.
 */
namespace Pendrake.Game.Lobby.Grid.Cards;

/// <summary>The locks of a machine's card, which are the machine's own.</summary>
public sealed class MachineLobbyCardContext : LobbyCardContext
{
    public override MachineContext? relatedMachineContext => context as MachineContext;
    public override int unlockLevel => relatedMachineContext?.unlockLevel ?? 0;
    public override VIPTier unlockTier => relatedMachineContext?.tierUnlock ?? VIPTier.NONE;
    /// <summary>
    /// Either lock is enough: a machine past its level but short of its tier is still locked.
    /// </summary>
    public override bool isLocked => relatedMachineContext is { isTierLocked: true } or { isLevelLocked: true };

    public override bool isLevelRange(int previousLevel, int currentLevel) => Crosses(previousLevel, currentLevel);

    public override bool isVipRange(VIPTier previousTier, VIPTier currentTier) => Crosses(previousTier, currentTier);
}
