namespace Pendrake.Game.Machine.Effects;

/// <summary>The pieces that a machine's celebrations are built from.</summary>
static class EffectKit
{
    /// <summary>Over the machine and under the bars; what hangs in a bar stays in that bar's layer.</summary>
    public const int BannerLayer = Layer.Machine + 5;

    /// <summary>Seconds for which a banner leaves the winning symbols in sight first.</summary>
    public const float BannerDelay = 0.55f;

    const string Body = "Body";
    const float LargerThanAnyScreen = 6000;

    public static Label Amount(float size) => Kit.Heading(size: size).Sized(1500, size * 1.4f).OnOneLine();

    /// <param name="delay">Seconds for which the reels are left in sight first.</param>
    public static MachineAnimationObject Counting(Label amount, float seconds, bool withSound = false, float delay = 0) => new()
    {
        FadeInTime = delay + 0.2f, UseAnimator = true, TransitionAnimator = PopIn(delay),
        UseCountup = true, CountupText = amount, CountupDelay = delay, CountupTime = seconds, PlayCountupSound = withSound,
    };

    public static ClipPlayer PopIn(float delay = 0) => new(
        Scaling("transition_intro", new Curve((delay, 0), (delay + 0.3f, 1.12f), (delay + 0.5f, 1))),
        Scaling("transition_outro", new Curve((0, 1), (0.25f, 0.6f))));

    /// <summary>Lays the body out in the middle of the screen, in front of a shade and the scenery.</summary>
    public static MachineAnimationObject AsBanner(
        this MachineAnimationObject effect, string? givesWayTo, IElement scenery, params IEnumerable<IElement> body)
    {
        var content = new Node("Content").Add(Veil(Palette.Night.WithAlpha(0.62f)), scenery, new Node(Body).Add(body));
        effect.With(new Canvas(BannerLayer), new Banner(content, givesWayTo), effect.TransitionAnimator!);
        return effect.Sized(1, 1).Add(content);
    }

    /// <summary>The banner at the end of a series of free spins or respins, which counts up what the series won.</summary>
    public static MachineAnimationObject SeriesTotal(string heading)
    {
        var amount = Amount(170).Sized(900, 220).At(y: -55);
        return Counting(amount, seconds: 1.6f, withSound: true).With(new TimedExit(3.5f)).AsBanner(
            givesWayTo: null,
            CoinFountain(perSecond: 22),
            Kit.Panel(1180, 580).At(y: 10).Add(Kit.Title(heading), Kit.Body("You won", size: 68).At(y: 105), amount));
    }

    public static Image Veil(Color color) => new Image { Color = color }.Sized(LargerThanAnyScreen);

    public static ParticleSystem CoinFountain(float perSecond) => new ParticleSystem(Resources.Sprite("art/kit/coin"))
    {
        Rate = perSecond, Bursts = [new Burst(0, (int)perSecond / 2)], Lifetime = 2.1f, Size = (64, 116), Tumble = 1.1f,
        Direction = (58, 122), Speed = (1350, 2050), Gravity = new Vector2(0, -1900), Rotation = (0, 360), Spin = (-160, 160),
    }.Sized(500, 0).At(y: -620);

    public static ParticleSystem Confetti() => new ParticleSystem(Resources.Sprite("art/kit/confetti"))
    {
        Rate = 30, Prewarm = 1.5f, Lifetime = 3.2f, Size = (20, 36), Tumble = 1.6f, Direction = (255, 285), Speed = (380, 560),
        Rotation = (0, 360), Spin = (-200, 200), Colors = Palette.Confetti,
    }.Sized(2600, 0).At(y: 800);

    static AnimationClip Scaling(string name, Curve scale) => new(name, new Track(Body, TrackProperty.Scale, scale));
}
