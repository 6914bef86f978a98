using Pendrake.Game.Machine.Building;

namespace Pendrake.Game.Machine.Effects.Winlines;

/// <summary>Winning symbols bob up and down, each against its neighbour.</summary>
public sealed class JiggleWinlineAnimation : BaseWinlineAnimation
{
    [Tunable] int _jiggleDistance = 20;
    [Tunable] int _jiggleLoops = 3;

    protected override IEnumerator Animate()
    {
        // A lifted image does not rest at 0.
        var rest = Images.Select(image => image.Node.Y).ToArray();
        for (var loop = 0; loop < _jiggleLoops; loop++)
        {
            yield return MoveBy(_jiggleDistance);
            yield return MoveBy(-_jiggleDistance);
        }
        yield return MoveBy(0);

        object MoveBy(int distance) =>
            TweenEach((image, i) => Tween.MoveY(image, rest[i] + (i % 2 == 0 ? distance : -distance), _symbolAnimationTime));
    }
}
