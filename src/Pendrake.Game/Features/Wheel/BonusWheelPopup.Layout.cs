/*
 * Makes the bare popup for Declaration; init adds the wheel later.
 */
namespace Pendrake.Game.Features.Wheel;

public sealed partial class BonusWheelPopup
{
    internal static BonusWheelPopup Build() => Kit.BarePopup<BonusWheelPopup>();
}
