using Pendrake.Game.Events.PickBonus;

namespace Pendrake.Game.Machine.Session;

public sealed partial class SlotGame
{
    /// <summary>The pick-bonus event's growing jackpot over the machine.</summary>
    static Node PickBonusOverlay() => PickBonusEventDisplay.Build();
}
