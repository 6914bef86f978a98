/*
 * Maps effect names to factories for the announcements, banners, rewards and highlights of the
 * bonus games. Find builds nothing itself: it returns a delegate, and each call of that delegate
 * makes a new effect with its own nodes. The start and rewards effects of the pick and bag games
 * carry a canvas at OverPopup, because MiniGameOperation shows them on the open popup and they
 * must draw in front of it. The remaining helpers use the banner layer, the banner layout or the
 * parent's own canvas.
 */
using Pendrake.Game.Machine.Building;
using Pendrake.Game.Machine.Effects;

namespace Pendrake.Game.Features.MiniGames;

/// <summary>The effects of the mini-games and jackpot meters that a machine's description can name.</summary>
static class MiniGameEffects
{
    /// <summary>Over the mini-game popup, which lies over the machine's own effects.</summary>
    const int OverPopup = Layer.Popup + 1;

    /// <summary>How to build the effect of that name; null for a name that is none of these.</summary>
    public static Func<MachineAnimationObject>? Find(string name, AssetSource art, MachineDescription machine) => name switch
    {
        "pick-start" => () => Announcement("PICK A PAN!", "Find the gold before the rock", machine),
        "pick-special-banner" => () => Banner("SPECIAL BONUS", machine),
        "pick-special-start" => () => Announcement("MINE CART BONUS!", "Bigger nuggets ride the carts", machine),
        "pick-rewards" => () => Rewards("BONUS WIN"),
        "bags-rewards" => () => Rewards("MONEY BAGS WIN"),
        "pick-end" => Sweep,
        "jackpot-highlight" => () => Highlight(machine),
        "jackpot-rewards" => JackpotRewards,
        _ => null,
    };

    static MachineAnimationObject Announcement(string title, string words, MachineDescription machine) =>
        Popping(fadeIn: 0.25f).Add(new Node("Body").Add(
                Kit.Panel(1300, 520).Add(Kit.Title(title, width: 1100), Kit.Body(words, size: 64).Sized(1100, 200).At(y: -40)),
                Kit.Sparkles(perSecond: 12).Sized(1400, 560)));

    /// <summary>
    /// The heading is kept on one line and pulses, with no panel behind it, only a glow in the
    /// machine's accent colour at half opacity.
    /// </summary>
    static MachineAnimationObject Banner(string title, MachineDescription machine) =>
        Popping(fadeIn: 0.2f).Add(new Node("Body").Add(
                Kit.Glow(1100, machine.AccentColor.WithAlpha(0.5f)),
                Kit.Heading(title, size: 170).Sized(1900, 240).OnOneLine().Pulsing(1.05f, 0.35f),
                Kit.Confetti().Sized(1600, 10).At(y: -200)));

    /// <summary>An effect over the popup whose body pops in as it shows.</summary>
    static MachineAnimationObject Popping(float fadeIn)
    {
        // One instance serves twice: it is attached to the node as a component and named as the
        // transition animator. Two separate instances would leave the effect driving an animator
        // that is not on its node.
        var popIn = EffectKit.PopIn();
        return new MachineAnimationObject { FadeInTime = fadeIn, FadeOutTime = 0.3f, UseAnimator = true, TransitionAnimator = popIn }
            .With(new Canvas(OverPopup), popIn).Sized(1, 1);
    }

    static MachineAnimationObject Rewards(string title)
    {
        // The label given to Counting must be the same one that is added to the panel below, or
        // the count would run on a label that nobody sees.
        var amount = EffectKit.Amount(160).At(y: -70);
        var effect = EffectKit.Counting(amount, seconds: 1.4f, withSound: true);
        // Counting has to supply the transition animator, since it is attached here together with
        // the canvas.
        return effect.With(new Canvas(OverPopup), effect.TransitionAnimator!).Sized(1, 1).Add(new Node("Body").Add(
            EffectKit.CoinFountain(perSecond: 12),
            Kit.Panel(1200, 560).Add(Kit.Title(title, width: 1000), Kit.Body("You won", size: 64).At(y: 95), amount)));
    }

    /// <summary>
    /// MiniGameOperation shows the end transition without hiding it afterwards, so this effect
    /// carries a TimedExit of its own. It uses the banner layer and not OverPopup, as it plays
    /// while the popup is going away.
    /// </summary>
    static MachineAnimationObject Sweep() =>
        new MachineAnimationObject { FadeInTime = 0.15f, FadeOutTime = 0.5f }.With(new Canvas(EffectKit.BannerLayer), new TimedExit(0.9f))
            .Sized(1, 1).Add(Kit.Sparkles(perSecond: 30).Sized(2000, 900));

    /// <summary>
    /// Has no canvas of its own and fills its parent, so its place and size come from whatever node
    /// it is put under.
    /// </summary>
    static MachineAnimationObject Highlight(MachineDescription machine) =>
        new MachineAnimationObject { FadeInTime = 0.1f, FadeOutTime = 0.3f }.Fill().Add(
            Kit.Glow(720, Palette.Gold.WithAlpha(0.75f)).Pulsing(1.12f, 0.25f),
            Kit.Rays(600, machine.AccentColor.WithAlpha(0.6f)),
            Kit.Sparkles(perSecond: 30).Sized(480, 180));

    static MachineAnimationObject JackpotRewards()
    {
        // As in Rewards, the label that counts is also the one laid out, here below the jackpot
        // picture.
        var amount = EffectKit.Amount(170).At(y: -250);
        return EffectKit.Counting(amount, seconds: 2, withSound: true).AsBanner(
            givesWayTo: null,
            EffectKit.CoinFountain(perSecond: 30),
            Kit.Rays(1600, Palette.Gold.WithAlpha(0.6f)).At(y: 60),
            Kit.Picture("art/wins/jackpot").At(y: 110).Pulsing(1.05f, 0.4f),
            amount, EffectKit.Confetti());
    }
}
