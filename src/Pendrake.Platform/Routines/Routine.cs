using System.Collections;
using Pendrake.Platform.Scenes;

namespace Pendrake.Platform.Routines;

/// <summary>Steps spread over frames, started by a component and ended with its node.</summary>
public sealed class Routine : IWait
{
    /// <summary>Frame lengths are single precision, so sixty sixtieths may fall just short of a second.</summary>
    const double TimeTolerance = 1e-5;

    readonly Stack<IEnumerator> stack = new();
    Routine? waiter;
    object? awaited;
    long yieldFrame;
    double yieldTime;

    internal Routine(Component owner, IEnumerator steps)
    {
        Owner = owner;
        Steps = steps;
        stack.Push(steps);
    }

    /// <summary>It has ended, failed or been stopped.</summary>
    public bool IsDone { get; private set; }

    internal Component Owner { get; }
    internal IEnumerator Steps { get; }
    internal bool AwaitsEndOfFrame => !IsDone && awaited == Wait.EndOfFrame;

    /// <summary>Ends it where it stands. A routine that waits for it goes on when routines are next stepped.</summary>
    public void Stop() => IsDone = true;

    internal void ResumeIfDue()
    {
        if (!IsDone && yieldFrame < Time.Frame && IsDue())
            Resume();
    }

    internal void Resume()
    {
        awaited = null;
        while (!IsDone && stack.TryPeek(out var steps))
        {
            if (!Advance(steps))
                stack.Pop();
            else if (steps.Current is IEnumerator nested)
                stack.Push(nested);
            else if (steps.Current is not Routine { IsDone: true })
            {
                Await(steps.Current);
                return;
            }
        }

        var ranToItsEnd = !IsDone;
        IsDone = true;
        if (ranToItsEnd && waiter is { IsDone: false } && waiter.awaited == this)
            waiter.Resume();
    }

    bool Advance(IEnumerator steps)
    {
        try
        {
            return steps.MoveNext();
        }
        catch (Exception exception)
        {
            Fail(exception);
            return false;
        }
    }

    void Await(object? wait)
    {
        awaited = wait;
        yieldFrame = Time.Frame;
        if (wait is Wait.Duration duration)
            yieldTime = Now(duration);
        else if (wait is Routine other)
            other.waiter = this;
        else if (wait is not (null or IWait) && wait != Wait.EndOfFrame)
            Fail(new InvalidOperationException($"A routine of {Owner.Node} cannot wait for a {wait.GetType().Name}."));
    }

    bool IsDue()
    {
        try
        {
            return awaited switch
            {
                null => true,
                Wait.Duration duration => Now(duration) - yieldTime >= duration.Seconds - TimeTolerance,
                IWait wait => wait.IsDone,
                _ => false,
            };
        }
        catch (Exception exception)
        {
            Fail(exception);
            return false;
        }
    }

    void Fail(Exception exception)
    {
        Stop();
        Log.Exception(exception);
    }

    static double Now(Wait.Duration duration) => duration.Scaled ? Time.Elapsed : Time.UnscaledElapsed;
}
