using Pendrake.Game.Machine.Building;
using Pendrake.Game.Machine.Effects;

namespace Pendrake.Game.Machine.Operations;

/// <summary>The effects of rewinds and shifting symbols that a machine's description can name, made from its own art.</summary>
/// <remarks>Those over the reels lie under the reels' own node, where the operations put them, and so under lifted wins.</remarks>
static class RewindEffects
{
    public const string Badge = "rewind-badge";
    public const string BackwardSpin = "rewind-spin";
    public const string ReelDim = "reel-dim";
    public const string ShiftTrail = "shift-trail";

    /// <summary>
    /// The backward look lasts through the turn and the stops, and with its fade is gone before the win shows again: on three
    /// reels that is 1.5 s of turning and three stops 0.25 s apart.
    /// </summary>
    const float BackwardSpinSeconds = 2;
    const float ShiftTrailSeconds = 0.8f;
    const float DimAlpha = 0.58f;

    public static Func<MachineAnimationObject>? Find(string name, AssetSource art, MachineDescription machine) => name switch
    {
        Badge => () => BadgeOf(art),
        BackwardSpin => () => Spin(art, machine.Reels),
        ReelDim => () => Dim(machine.Reels),
        ShiftTrail => () => Trail(art, machine.Reels),
        _ => null,
    };

    static Image Picture(AssetSource art, string name) => Image.Of(art.Sprite("art/" + name));

    /// <summary>The badge's picture is its own child, under the sparkles, since the effect grows and shows it.</summary>
    static RewindAnimationObject BadgeOf(AssetSource art)
    {
        var badge = Picture(art, "rewind/badge");
        return new RewindAnimationObject(badge).Add(badge, Kit.Sparkles(perSecond: 14).Sized(700, 500));
    }

    static MachineAnimationObject Spin(AssetSource art, MachineDescription.ReelWindow window)
    {
        var wash = Picture(art, "rewind/spin").Sized(window.TotalWidth + 2 * window.Overhang, window.OpeningHeight + 2 * window.Overhang);
        Tween.Alpha(wash, 0.6f, 0.18f).Ease(Easing.InOutSine).PingPong();
        return new MachineAnimationObject { FadeInTime = 0.15f }.With(new TimedExit(BackwardSpinSeconds)).Add(wash);
    }

    static MachineAnimationObject Dim(MachineDescription.ReelWindow window) => new MachineAnimationObject { FadeInTime = 0.25f }
        .Add(new Image { Color = Palette.Night.WithAlpha(DimAlpha) }.Sized(window.TotalWidth + 2 * window.Overhang, window.OpeningHeight));

    static MachineAnimationObject Trail(AssetSource art, MachineDescription.ReelWindow window)
    {
        var sparks = Kit.Sparkles(perSecond: 20).Sized(window.Width, window.Height);
        return new MachineAnimationObject { FadeInTime = 0.08f, FadeOutTime = 0.3f }.With(new TimedExit(ShiftTrailSeconds))
            .Add(Picture(art, "shift/trail").Sized(window.Width + 10, window.OpeningHeight + 30), sparks);
    }
}
