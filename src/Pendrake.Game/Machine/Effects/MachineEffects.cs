/*
 * Turns an effect's name into a template that holds a function building the effect, so nothing is
 * drawn until the template is instantiated. Named asks GenericEffects first, then the names listed
 * here, then each feature in turn. The builders combine shared pieces from Kit and EffectKit with
 * the machine's own sprites, and take sizes, positions and colours from its description, so that
 * one builder fits machines of different layouts.
 */
using Pendrake.Game.Features.Draw;
using Pendrake.Game.Features.FreeSpins;
using Pendrake.Game.Features.MiniGames;
using Pendrake.Game.Machine.Building;

namespace Pendrake.Game.Machine.Effects;

/// <summary>The effects that a machine's description can name, each made from the machine's own art.</summary>
sealed class MachineEffects(AssetSource art, MachineDescription machine)
{
    /// <summary>
    /// The value is both the effect's name and its picture's: Award passes it to Picture, which
    /// loads "art/free-spins". Changing it means renaming the sprite and the name used in machine
    /// descriptions.
    /// </summary>
    public const string FreeSpins = "free-spins";
    public const string SuperFreeSpins = "super-free-spins";

    /// <summary>
    /// Shared by the banner's picture and its count, so that the two move together.
    /// </summary>
    const float BannerY = 30;

    /// <summary>The effects that each feature brings, asked in turn for a name that is none of the machine's own.</summary>
    static readonly Func<string, AssetSource, MachineDescription, Func<MachineAnimationObject>?>[] FeatureEffects =
        [Operations.RewindEffects.Find, DrawTransitions.Find, RespinEffects.Find, MiniGameEffects.Find];

    /// <summary>
    /// The name is resolved at once and only the building is put off, so an unknown name throws
    /// here and not at the first showing. A name known to GenericEffects hides the same name below.
    /// </summary>
    public EffectTemplate Named(string name) => GenericEffects.Load(name) ?? new EffectTemplate(name, name switch
    {
        "intro" => Intro,
        "tease" => Tease,
        "landing" => Landing,
        FreeSpins or SuperFreeSpins => () => Award(name),
        "free-backdrop" => FreeBackdrop,
        "curtain" => Curtain,
        "series-total" => () => EffectKit.SeriesTotal("FREE SPINS OVER"),
        _ => FeatureEffects.Select(find => find(name, art, machine)).FirstOrDefault(build => build is not null)
            ?? throw new InvalidDataException($"There is no effect called \"{name}\"."),
    });

    Image Picture(string name) => Image.Of(art.Sprite("art/" + name));

    MachineAnimationObject FreeBackdrop() => new MachineAnimationObject().Add(Kit.Backdrop(art.Sprite("art/backdrop-free")));

    MachineAnimationObject Intro() =>
        new MachineAnimationObject().Add(Kit.Sparkles(perSecond: 16).Sized(1200, 200).At(y: machine.Title.Y));

    MachineAnimationObject Tease()
    {
        var frame = Picture("tease");
        Tween.Alpha(frame, 0.55f, 0.22f).Ease(Easing.InOutSine).PingPong();
        // The emitter is a line as wide as a reel and without height, half an opening from the
        // centre: an opening of 600 puts it at y = -300.
        var sparks = Motes(perSecond: 34).Sized(machine.Reels.Width, 0).At(y: -machine.Reels.OpeningHeight / 2);
        (sparks.Direction, sparks.Speed, sparks.Lifetime) = (90, (500, 900), 0.8f);
        // A layer of its own lifts it over the next reel.
        return new MachineAnimationObject().With(new Canvas(Layer.Machine + 1)).Add(frame, sparks);
    }

    MachineAnimationObject Landing()
    {
        // With a rate of 0 there is no steady stream, and the sparks come from the burst alone.
        var sparks = Motes(perSecond: 0);
        (sparks.Bursts, sparks.Speed, sparks.Lifetime) = ([new Burst(0, 14)], (200, 420), 0.7f);
        return new MachineAnimationObject { FadeInTime = 0.05f }.Add(
            Kit.Glow(machine.Reels.Width * 1.3f, Palette.Gold.WithAlpha(0.35f)).Pulsing(1.15f, 0.3f), sparks);
    }

    MachineAnimationObject Award(string banner)
    {
        // The same label goes to Counting, which needs it for the count-up, and to AsBanner, which
        // puts it on display. With a BannerCountY of -100 it lies at y = 30 - 100 = -70.
        var count = EffectKit.Amount(150).At(y: BannerY + machine.BannerCountY);
        return EffectKit.Counting(count, seconds: 0.2f, delay: EffectKit.BannerDelay).AsBanner(
            givesWayTo: GenericEffects.CountupName,
            EffectKit.Confetti(),
            Kit.Rays(1300, machine.AccentColor.WithAlpha(0.7f)), Picture(banner).At(y: BannerY), count);
    }

    /// <summary>Covers the machine while its strips and its backdrop change, and lifts before the reels turn again.</summary>
    MachineAnimationObject Curtain() => new MachineAnimationObject { FadeInTime = 0.25f, FadeOutTime = 0.35f }
        .With(new Canvas(EffectKit.BannerLayer + 1), new TimedExit(0.8f)).Add(
            EffectKit.Veil(Color.Lerp(Palette.Night, machine.AccentColor, 0.14f)),
            Kit.Rays(1700, machine.AccentColor.WithAlpha(0.6f)),
            Kit.Sparkles(perSecond: 30).Sized(2000, 900),
            Picture("title").Scaled(1.3f).Pulsing(1.05f, 0.5f));

    /// <summary>
    /// Gives the sparks of Tease and Landing a common look; each caller then sets its own speed and
    /// lifetime.
    /// </summary>
    ParticleSystem Motes(float perSecond) => new(art.Sprite("art/mote"))
    {
        Rate = perSecond, Size = (22, 50), Spin = (-120, 120), SizeOverLife = Kit.Twinkle,
    };
}
