namespace Pendrake.Game.Features.Draw;

public sealed partial class DrawBonusPopup
{
    /// <summary>Bare: the stage brings its own scene, which covers the machine.</summary>
    internal static DrawBonusPopup Build() => Kit.BarePopup<DrawBonusPopup>();
}
