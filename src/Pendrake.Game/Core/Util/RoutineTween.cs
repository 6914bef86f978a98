namespace Pendrake.Game.Core.Util;

/// <summary>Counts a text up through amounts too large for a float tween.</summary>
public static class RoutineTween
{
    /// <summary>Linear in time, and the last value shown is exactly the end value.</summary>
    public static IEnumerator countupText(
        Label text, ulong startValue, ulong endValue, float time, string formatString,
        Action? onStart = null, Action? onComplete = null, Action<ulong>? onUpdate = null)
    {
        onStart?.Invoke();
        var timer = 0.0;
        do
        {
            var value = time == 0 ? endValue : longLerp(startValue, endValue, timer / time);
            Show(value);
            yield return null;
            timer += Time.Delta;
            onUpdate?.Invoke(value);
        }
        while (timer < time);
        Show(endValue);
        onComplete?.Invoke();

        void Show(ulong value) => text.Text = string.Format(formatString, value.ToString("n0"));
    }

    /// <summary>Counts down as well as up; the step from the start is truncated.</summary>
    public static ulong longLerp(ulong start, ulong end, double t) =>
        end < start ? start - (ulong)((start - end) * t) : start + (ulong)((end - start) * t);
}
