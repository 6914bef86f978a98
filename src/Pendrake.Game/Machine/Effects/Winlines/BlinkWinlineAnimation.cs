/*
 * Tints the winning images white, black and white again, one animation time each, so a blink lasts
 * 0.75 seconds at the default 0.25.
 */
namespace Pendrake.Game.Machine.Effects.Winlines;

/// <summary>Winning symbols go dark and light up again, like lamps.</summary>
public sealed class BlinkWinlineAnimation : BaseWinlineAnimation
{
    public override void KillSymbolAnimations()
    {
        // Must precede the base call, which empties the list behind Images; a blink cut short
        // would otherwise leave symbols dark.
        foreach (var image in Images)
            image.Color = Color.White;
        base.KillSymbolAnimations();
    }

    protected override IEnumerator Animate()
    {
        foreach (var color in new[] { Color.White, Color.Black, Color.White })
            yield return TweenEach((image, _) => Tween.Tint(image, color, _symbolAnimationTime));
    }
}
