/*
 * Builds the welcome as one button of the reference size, so a press on any part of that area runs
 * onClick. The card and the name label are kept for bindUI to fill.
 */
namespace Pendrake.Game.Commerce.Rewards.Vip;

public sealed partial class VIPNewTierViewPanel
{
    internal static VIPNewTierViewPanel Build(Action onClick)
    {
        var view = new VIPNewTierViewPanel();
        return view.Sized(Viewport.ReferenceSize.X, Viewport.ReferenceSize.Y).With(new Button(onClick)).Named("New tier").Add(
            Kit.Spotlit(1800, view.card = VIPCard.Build().Scaled(1.5f)).At(y: 50),
            Kit.Title("NEW VIP TIER!", width: 1100).At(y: 460),
            Kit.Number("WELCOME TO", size: 60).At(y: -315),
            view._vipTierText = Kit.Heading(size: 170).At(y: -445),
            Kit.Confetti().Sized(1200, 0).At(y: -100));
    }
}
