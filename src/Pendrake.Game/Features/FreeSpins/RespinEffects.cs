using Pendrake.Game.Machine.Building;
using Pendrake.Game.Machine.Effects;
using Pendrake.Game.Machine.Reels;

namespace Pendrake.Game.Features.FreeSpins;

/// <summary>The effects of the locked-reel respins that a machine's description can name, made from the machine's own art.</summary>
static class RespinEffects
{
    public const string LockFrame = "lock-frame";
    public const string RespinsTotal = "respins-total";
    public const string RespinSparks = "respin-sparks";
    public const string MysteryReveal = "mystery-reveal";

    const string FrameArt = "art/lock/frame";
    const string HaloArt = "art/highlight";
    const string RevealArt = "art/mystery/reveal";
    const int RowsInWindow = 3;

    /// <summary>How to build the effect of that name; null for a name that is none of these.</summary>
    public static Func<MachineAnimationObject>? Find(string name, AssetSource art, MachineDescription machine) => name switch
    {
        LockFrame => () => Frame(art, machine),
        RespinsTotal => () => EffectKit.SeriesTotal("RESPINS OVER"),
        RespinSparks => () => Sparks(machine),
        MysteryReveal => () => Reveal(art, machine),
        _ => null,
    };

    static MachineAnimationObject Frame(AssetSource art, MachineDescription machine)
    {
        var (image, halo) = (new Image(), Image.Of(art.Sprite(HaloArt)).Hidden());
        var symbol = new ReelSymbol(image, halo).Add(halo, image);
        var glow = Kit.Glow(machine.Reels.Width * 1.6f, machine.AccentColor.WithAlpha(0.45f)).Pulsing(1.08f, 0.5f);
        return new LockReelFrame(art) { FadeInTime = 0.3f, FadeOutTime = 0.3f }.Add(glow, symbol, Image.Of(art.Sprite(FrameArt)));
    }

    /// <summary>The burst over one cell while its mystery symbol turns into the wild that the engine chose.</summary>
    static MachineAnimationObject Reveal(AssetSource art, MachineDescription machine)
    {
        var (width, height) = (machine.Reels.Width, machine.Reels.Height / RowsInWindow);
        return new MachineAnimationObject { FadeInTime = 0.12f, FadeOutTime = 0.2f }.Add(
            Kit.Glow(width * 1.1f, machine.AccentColor.WithAlpha(0.6f)).Pulsing(1.15f, 0.3f),
            Image.Of(art.Sprite(RevealArt)).Sized(width, height * 1.3f).Pulsing(1.08f, 0.22f),
            Kit.Sparkles(perSecond: 30).Sized(width, height));
    }

    static MachineAnimationObject Sparks(MachineDescription machine) => new MachineAnimationObject().Add(
        Kit.Sparkles(perSecond: 40).Sized(machine.Reels.TotalWidth, machine.Reels.Height).At(y: machine.Reels.Y));
}
