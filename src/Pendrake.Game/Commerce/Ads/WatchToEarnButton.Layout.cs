/*
 * Lays out the lobby button for both WatchToEarnButton and its subclass. Dress fills the fields
 * that bindUI and enableButton write to, and returns the type it was given so that a subclass can
 * add to it.
 */
namespace Pendrake.Game.Commerce.Ads;

public partial class WatchToEarnButton
{
    internal static WatchToEarnButton Build() => Dress(new WatchToEarnButton());

    protected static T Dress<T>(T offer) where T : WatchToEarnButton
    {
        var button = offer._buttonComponent = Kit.Pressable(Kit.Pill(460, 116), offer.OnClick).Named("Watch to earn");
        offer._buttonEffects = button.Node.Get<ButtonEffects>()!;
        // Television makes a new picture at each call, so the grey material touches the locked
        // plate's picture and not the live button's.
        var idleSet = Television();
        idleSet.Material = new GreyScaleMaterial();
        // The plate and the button overlap and share OnClick, which tells the cases apart. The
        // canvas group goes on the button alone, so enableButton can hide it and leave the plate
        // showing. The level is written once, at building. Amount and timer have the same position
        // because bindUI shows one or the other.
        return offer.Sized(460, 130).Add(
            offer.lockedPlate = Kit.Pressable(Kit.Pill(460, 116), offer.OnClick).Named("Locked video").Hidden().Add(
                idleSet.Add(Kit.Icon("lock", 84).At(Anchor.BottomRight, -30, 40)),
                Kit.Caption("FREE VIDEO COINS", size: 28).At(x: 68, y: 24),
                Kit.Number($"LEVEL {Settings.RewardedVideoLevelLock}", size: 42).At(x: 68, y: -18)).Node,
            button.With(offer._canvasGroupComponent).Add(
                Television(),
                offer._titleText = Kit.Number(size: 31).At(x: 64, y: 24),
                offer._creditsAmountText = Kit.Heading(size: 38).Sized(290, 50).At(x: 64, y: -18),
                offer._timerText = Kit.Heading(size: 44).At(x: 64, y: -18)));

        static Image Television() => Kit.Picture("art/commerce/video", 172, 172).At(Anchor.Left, x: 56, y: 20);
    }
}
