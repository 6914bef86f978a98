// PLACEHOLDER (pick-bonus owner replaces this file with the in-machine jackpot display).
namespace Pendrake.Game.Events.PickBonus;

public sealed partial class PickBonusEventDisplay : Component
{
    public static Node Build() => new Node("Pick-bonus jackpot");
}
