/*
 * Sets each winning image's scale from a curve read from 0 to 1 over the animation time, which the
 * constructor raises from 0.25 seconds to 1.
 */
using Pendrake.Game.Machine.Building;

namespace Pendrake.Game.Machine.Effects.Winlines;

/// <summary>The size of winning symbols follows a curve.</summary>
public sealed class ScaleWinlineAnimation : BaseWinlineAnimation
{
    [Tunable] Curve _scaleAnimationCurve = Curve.Constant(1);

    public ScaleWinlineAnimation() => _symbolAnimationTime = 1;

    protected override IEnumerator Animate()
    {
        // The curve need not end at 1, so the normal size is set on completion.
        yield return TweenEach((image, _) => Tween
            .Value(image, 0, 1, _symbolAnimationTime, time => image.Scaled(_scaleAnimationCurve.Evaluate(time)))
            .OnComplete(() => image.Scaled(1)));
    }
}
