using Pendrake.Game.Machine.Operations;

namespace Pendrake.Game.Machine.Effects;

/// <summary>The win effects that every machine gets unless it names its own.</summary>
public static class GenericEffects
{
    const string WinName = "VFX_Win_1";
    const string BigWinName = "VFX_BigWin_1";

    internal const string CountupName = "VFX_WinCountup";

    public static EffectTemplate? Load(string path) => path switch
    {
        WinOperation.WIN_DEFAULT_PATH => new(WinName, Win),
        WinOperation.BIGWIN_DEFAULT_PATH => new(BigWinName, BigWin),
        WinOperation.BIGWIN_COUNTUP_DEFAULT_PATH => new(CountupName, UltraWin),
        _ => null,
    };

    static MachineAnimationObject Win()
    {
        var sparkles = Kit.Sparkles(perSecond: 5).Sized(1300, 640).At(y: -45);
        sparkles.Bursts = [new Burst(0, 18)];
        return new MachineAnimationObject().Add(sparkles);
    }

    static MachineAnimationObject BigWin()
    {
        var amount = EffectKit.Amount(150).At(y: -215);
        var effect = new BigWinEffect
        {
            FadeInTime = EffectKit.BannerDelay + 0.2f,
            UseAnimator = true, TransitionAnimator = EffectKit.PopIn(EffectKit.BannerDelay),
            UseCountup = true, CountupText = amount, CountupDelay = EffectKit.BannerDelay, CountupTime = 1.1f,
        };
        return effect.With(new TimedExit(2.8f)).AsBanner(
            givesWayTo: null,
            EffectKit.CoinFountain(perSecond: 20),
            Kit.Rays(1000, Palette.Gold.WithAlpha(0.6f)).At(y: 60),
            Kit.Picture("art/wins/big-win").At(y: 110).Pulsing(1.04f, 0.45f), amount);
    }

    static MachineAnimationObject UltraWin()
    {
        var amount = EffectKit.Amount(190).At(y: -265);
        return EffectKit.Counting(amount, seconds: 1).AsBanner(
            givesWayTo: null,
            EffectKit.CoinFountain(perSecond: 32),
            Kit.Picture("art/wins/ultra-win").At(y: 135).Scaled(1.15f).Pulsing(1.05f, 0.4f), amount, EffectKit.Confetti());
    }
}
