using Pendrake.Game.Machine.Building;
using Pendrake.Game.Machine.Effects;

namespace Pendrake.Game.Features.Draw;

/// <summary>The banners of a draw, made from the machine's art; they are shown inside the draw's popup.</summary>
static class DrawTransitions
{
    public const string Start = "draw-start";
    public const string Retrigger = "draw-retrigger";
    public const string Award = "draw-reward";

    const float CountupSeconds = 2.2f;

    /// <summary>How to build the banner of that name; null for a name that is none of these.</summary>
    /// <remarks>No canvas of their own: inside the popup they must draw in its layer, over its stage.</remarks>
    public static Func<MachineAnimationObject>? Find(string name, AssetSource art, MachineDescription machine) => name switch
    {
        Start => () => Announcement(art, machine, "draw/gone-fishing", "Tap, then swipe up to land a prize"),
        Retrigger => () => Announcement(art, machine, "draw/another-cast", "Every fish caught leaves the pond"),
        Award => () => Reward(art, machine),
        _ => null,
    };

    static MachineAnimationObject Announcement(AssetSource art, MachineDescription machine, string banner, string line) =>
        new MachineAnimationObject { FadeInTime = 0.3f, FadeOutTime = 0.35f }.Add(
            EffectKit.Veil(Palette.Night.WithAlpha(0.55f)),
            Kit.Rays(1500, machine.AccentColor.WithAlpha(0.6f)).At(y: 60),
            Image.Of(art.Sprite("art/" + banner)).At(y: 80).Pulsing(1.04f, 0.5f),
            Kit.Body(line, size: 56).Sized(1400, 80).OnOneLine().At(y: -250),
            Kit.Sparkles(18).Sized(1600, 700));

    static MachineAnimationObject Reward(AssetSource art, MachineDescription machine)
    {
        var amount = EffectKit.Amount(170).At(y: -140);
        return new MachineAnimationObject
        {
            FadeInTime = 0.3f, FadeOutTime = 0.4f, UseCountup = true, CountupText = amount, CountupTime = CountupSeconds,
            PlayCountupSound = true,
        }.Add(
            EffectKit.Veil(Palette.Night.WithAlpha(0.6f)),
            EffectKit.CoinFountain(perSecond: 24),
            Kit.Rays(1600, Palette.Gold.WithAlpha(0.6f)).At(y: 40),
            Kit.Panel(1200, 620).At(y: 20).Add(
                Kit.Title("POND PRIZE"), Image.Of(art.Sprite("art/draw/catch-banner")).At(y: 110), amount),
            EffectKit.Confetti());
    }
}
