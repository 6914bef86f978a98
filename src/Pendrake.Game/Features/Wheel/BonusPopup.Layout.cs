/*
 * Supplies the bare popup build method that BonusPopup's Declaration registers.
 */
namespace Pendrake.Game.Features.Wheel;

public sealed partial class BonusPopup
{
    internal static BonusPopup Build() => Kit.BarePopup<BonusPopup>();
}
