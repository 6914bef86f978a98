namespace Pendrake.Game.Features.Draw;

/// <summary>The swell of a jackpot's amount when it is won: quickly up, then slowly back.</summary>
public static class JackpotPulse
{
    const float GrowShare = 0.3f;

    public static void Play(IElement text, float scale, float seconds) =>
        Tween.Scale(text, scale, seconds * GrowShare).Ease(Easing.OutQuad).OnComplete(() =>
            Tween.Scale(text, 1, seconds * (1 - GrowShare)).Ease(Easing.InQuad));
}
