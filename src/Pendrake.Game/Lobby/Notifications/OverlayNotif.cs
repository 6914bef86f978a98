/*
 * Grows a banner's height and opacity together, from whatever opacity it has now, and shrinks them
 * the same way. Once hidden, it deactivates its node and runs the action given to show.
 */
namespace Pendrake.Game.Lobby.Notifications;

/// <summary>A banner inside a screen that grows as it fades in, and runs an action once it has gone.</summary>
public sealed class OverlayNotif(CanvasGroup canvasGroup, Label text, float _showHeight) : Component
{
    public const float DONT_CLOSE = -1;

    const float GrowSeconds = 0.25f;

    Action? _onClick;
    Tween? hideTimer;
    Tween? growth;

    public float _showSeconds { get; init; } = DONT_CLOSE;

    public void show(string? message, Action? onClick = null)
    {
        _onClick = onClick;
        if (!string.IsNullOrEmpty(message))
            text.Text = message;
        Node.Active = true;
        Grow(to: 1);
        // Only DONT_CLOSE leaves the banner up until hide is called; 0 still sets a timer.
        if (_showSeconds != DONT_CLOSE)
            hideTimer = Utils.setTimeout(this, _showSeconds, hide);
    }

    public void hide() => Grow(to: 0).OnComplete(() =>
    {
        Node.Active = false;
        Utils.runOnce(ref _onClick);
    });

    Tween Grow(float to)
    {
        // A timer left from an earlier show would otherwise hide the new message too soon.
        hideTimer?.Cancel();
        growth?.Cancel();
        return growth = Tween
            .Value(this, canvasGroup.Alpha, to, GrowSeconds, t => (Node.Height, canvasGroup.Alpha) = (_showHeight * t, t))
            .Ease(Easing.OutQuad);
    }
}
