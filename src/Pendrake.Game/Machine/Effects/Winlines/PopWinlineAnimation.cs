/*
 * Scales the winning images up to _popScale and back to 1, waiting one animation time for each
 * way: 0.5 seconds in all at the default 0.25.
 */
using Pendrake.Game.Machine.Building;

namespace Pendrake.Game.Machine.Effects.Winlines;

/// <summary>Winning symbols swell and shrink back.</summary>
public sealed class PopWinlineAnimation : BaseWinlineAnimation
{
    [Tunable] float _popScale = 1.2f;

    protected override IEnumerator Animate()
    {
        yield return TweenEach((image, _) => Tween.Scale(image, _popScale, _symbolAnimationTime));
        yield return TweenEach((image, _) => Tween.Scale(image, 1, _symbolAnimationTime));
    }
}
