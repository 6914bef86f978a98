using Pendrake.Platform.Scenes;

namespace Pendrake.Platform.Tweening;

/// <summary>
/// A change over time, or a timer, that belongs to a node: it runs while the node is inactive and dies with it.
/// </summary>
public sealed partial class Tween
{
    public const int Forever = -1;

    /// <summary>Frame lengths are single precision, so sixty sixtieths may fall just short of a second.</summary>
    const double TimeTolerance = 1e-5;

    readonly float duration;
    readonly Func<Action<float>?> begin;
    Action<float>? apply;
    Action<float>? onUpdate;
    Action? onStart;
    Action? onComplete;
    Easing easing;
    Curve? curve;
    double delay;
    double elapsed;
    int passesLeft = 1;
    bool pingPong;
    bool backwards;
    bool unscaled;
    bool started;

    /// <param name="begin">Called when the delay ends: reads the start value and returns what applies an eased progress.</param>
    Tween(IElement owner, float duration, Func<Action<float>?> begin)
    {
        Owner = owner.Node;
        this.duration = duration;
        this.begin = begin;
        Id = World.Current.Tweens.Add(this);
    }

    /// <summary>Above zero and never used again, so that cancelling 0, -1 or a spent id does nothing.</summary>
    public int Id { get; }

    public bool IsRunning => !Ended && Owner.Exists();

    internal Node Owner { get; }

    bool Ended { get; set; }

    public Tween Ease(Easing shape) => Set(ref easing, shape);

    /// <summary>Shapes the progress with a curve over the time from 0 to 1.</summary>
    public Tween Ease(Curve shape) => Set(ref curve, shape);

    public Tween Delay(float seconds) => Set(ref delay, seconds);

    /// <summary>Plays it that many times in all.</summary>
    public Tween Loop(int count = Forever) => Set(ref passesLeft, count);

    /// <summary>Plays it there and back that many times.</summary>
    public Tween PingPong(int count = Forever) => Loop(count * 2).Set(ref pingPong, true);

    public Tween Unscaled() => Set(ref unscaled, true);

    public Tween OnStart(Action? action) => Set(ref onStart, action);

    /// <summary>Called after each step with the eased progress, from 0 to 1.</summary>
    public Tween OnUpdate(Action<float>? action) => Set(ref onUpdate, action);

    public Tween OnComplete(Action? action) => Set(ref onComplete, action);

    /// <summary>Ends it where it stands; with <paramref name="complete"/> its completion callback still runs.</summary>
    public void Cancel(bool complete = false)
    {
        if (!IsRunning)
            return;
        Ended = true;
        if (complete)
            onComplete?.Invoke();
    }

    internal void Step()
    {
        elapsed += unscaled ? Time.UnscaledDelta : Time.Delta;
        if (!started && !TryStart())
            return;

        var passIsOver = elapsed >= duration - TimeTolerance;
        Show(passIsOver ? 1 : (float)(elapsed / duration));
        if (!passIsOver)
            return;
        if (passesLeft is 0 or 1)
        {
            Cancel(complete: true);
            return;
        }
        if (passesLeft > 0)
            passesLeft--;
        backwards = pingPong && !backwards;
        elapsed = Math.Clamp(elapsed - duration, 0, Math.Max(0, duration));
    }

    bool TryStart()
    {
        if (elapsed < delay - TimeTolerance)
            return false;
        elapsed -= delay;
        started = true;
        onStart?.Invoke();
        apply = begin();
        return !Ended;
    }

    void Show(float time)
    {
        if (backwards)
            time = 1 - time;
        var progress = curve?.Evaluate(time) ?? easing.At(time);
        apply?.Invoke(progress);
        onUpdate?.Invoke(progress);
    }

    Tween Set<T>(ref T field, T value)
    {
        field = value;
        return this;
    }
}
