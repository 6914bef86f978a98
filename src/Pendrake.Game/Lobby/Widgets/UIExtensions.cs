namespace Pendrake.Game.Lobby.Widgets;

/// <summary>Shorthands for animating parts of a screen.</summary>
public static class UIExtensions
{
    /// <summary>Fades from the alpha that the group has at the time of the call.</summary>
    public static Tween fadeTo(
        this CanvasGroup canvasGroup, float alpha, float time, Action? onComplete = null, float delay = 0) =>
        Tween.Value(canvasGroup, canvasGroup.Alpha, alpha, time, value => canvasGroup.Alpha = value)
            .Delay(delay).OnComplete(onComplete);
}
