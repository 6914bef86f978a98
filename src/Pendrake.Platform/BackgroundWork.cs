using System.Collections.Concurrent;

namespace Pendrake.Platform;

/// <summary>Runs work off the main thread and brings its answers back at the start of a later frame.</summary>
public sealed class BackgroundWork
{
    readonly ConcurrentQueue<Action> answers = new();
    readonly object gate = new();
    int running;

    /// <summary>Keeps the answers back, by which a host can play a slow disk or network frame for frame.</summary>
    public bool Held { get; set; }

    /// <summary>Queues an action for the next frame. Any thread may call this.</summary>
    public void Post(Action action) => answers.Enqueue(action);

    /// <summary>
    /// Runs <paramref name="work"/> on the thread pool, where it has no world. An exception out of it is logged.
    /// </summary>
    public void Run<T>(Func<Task<T>> work, Action<T> onDone)
    {
        lock (gate)
            running++;
        Task.Run(work).ContinueWith(task =>
        {
            Post(() => onDone(task.GetAwaiter().GetResult()));
            lock (gate)
            {
                running--;
                Monitor.PulseAll(gate);
            }
        }, TaskContinuationOptions.ExecuteSynchronously);
    }

    public void Run<T>(Func<T> work, Action<T> onDone) => Run(() => Task.FromResult(work()), onDone);

    /// <summary>Blocks until no work is running, or the time is up; says whether all work ended.</summary>
    public bool WaitUntilIdle(TimeSpan limit)
    {
        var deadline = Environment.TickCount64 + (long)limit.TotalMilliseconds;
        lock (gate)
        {
            while (running > 0)
            {
                var left = deadline - Environment.TickCount64;
                if (left <= 0)
                    return false;
                Monitor.Wait(gate, (int)left);
            }
            return true;
        }
    }

    internal void Deliver()
    {
        if (Held)
            return;
        // What an answer posts in turn belongs to the next frame.
        for (var due = answers.Count; due > 0 && answers.TryDequeue(out var answer); due--)
            Log.Guard(answer);
    }
}
