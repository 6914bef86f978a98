namespace Pendrake.Game.Features.Wheel;

public sealed partial class Tidewater_BonusStageController
{
    const float SideX = 800;

    /// <summary>The stage: the tide wheel in the middle of a sunlit sea, its name and a word on the prize beside it.</summary>
    Node Layout()
    {
        bonusSpinWheel = new Tidewater_BonusSpinWheel();
        var wheel = new Node("Wheel").With(bonusSpinWheel);
        bonusSpinWheel.LayOut(stage);
        return new Node("Tide wheel stage").Sized(Viewport.ReferenceSize.X, Viewport.ReferenceSize.Y).With(this).Add(
            Image.Of(stage.Art("wheel/stage")).With(new CoverScreen()),
            Kit.Panel(480, 640).At(-SideX, 0).Add(
                Image.Of(stage.Art("wheel/heading")).Scaled(0.7f).At(y: 170),
                Kit.Body("Spin the tide for the shells' prize.", 44).Sized(380, 160).At(y: -30),
                Kit.Caption("Each shell in the free spins pays it.", 36).Sized(380, 150).At(y: -190)),
            Image.Of(stage.Art("wheel/lighthouse")).At(SideX, -40),
            wheel);
    }
}
