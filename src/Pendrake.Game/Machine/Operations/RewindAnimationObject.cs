/*
 * Extends the plain Show with a chain of tweens: the badge grows, and a timer started at the same
 * moment later fades it and then calls Hide. The linger includes the growth, so the fade runs from
 * 1.25 to 1.5 seconds after Show.
 */
using Pendrake.Game.Machine.Effects;

namespace Pendrake.Game.Machine.Operations;

/// <summary>The rewind badge: it swells as it appears, lingers a moment and fades away by itself.</summary>
public sealed class RewindAnimationObject(Image _rewindImage) : MachineAnimationObject
{
    const float GrownScale = 1.75f;
    const float GrowSeconds = 0.35f;
    const float LingerSeconds = 1.25f;
    const float FadeSeconds = 0.25f;

    int growID;
    int lingerID;
    int fadeID;

    public override void Show()
    {
        base.Show();
        // A linger left from an earlier showing would fade the badge too soon.
        foreach (var id in new[] { growID, lingerID, fadeID })
            Tween.Cancel(id);
        // The last showing left the image at 1.75, from where it could not swell again.
        _rewindImage.Node.Scale = Vector2.One;
        growID = Tween.Scale(_rewindImage, GrownScale, GrowSeconds).Ease(Easing.OutCirc).Id;
        lingerID = Tween.After(this, LingerSeconds, () =>
            fadeID = Tween.Alpha(FadeCanvasGroup, 0, FadeSeconds).OnComplete(() => Hide(false, null)).Id).Id;
    }
}
