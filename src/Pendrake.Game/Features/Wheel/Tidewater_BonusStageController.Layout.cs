namespace Pendrake.Game.Features.Wheel;

public sealed partial class Tidewater_BonusStageController
{
    const float SideX = 760;

    /// <summary>The stage: the tide wheel in the middle of a sunlit sea, its name and a word on the prize beside it.</summary>
    Node Layout()
    {
        bonusSpinWheel = new Tidewater_BonusSpinWheel();
        var wheel = new Node("Wheel").With(bonusSpinWheel);
        bonusSpinWheel.LayOut(stage);
        return new Node("Tide wheel stage").Sized(Viewport.ReferenceSize.X, Viewport.ReferenceSize.Y).With(this).Add(
            Image.Of(stage.Art("wheel/stage")).With(new CoverScreen()),
            Image.Of(stage.Art("wheel/heading")).At(-SideX, 230),
            Kit.Body("Spin the tide for the shells' prize.", 46).Sized(620, 200).At(-SideX, -10),
            Kit.Caption("Every shell that lands in the free spins pays it.", 38).Sized(620, 150).At(-SideX, -160),
            Image.Of(stage.Art("wheel/lighthouse")).At(SideX, -40),
            wheel);
    }
}
