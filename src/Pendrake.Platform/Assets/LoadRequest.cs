using Pendrake.Platform.Routines;

namespace Pendrake.Platform.Assets;

/// <summary>A load that answers on a later frame; a routine can yield it.</summary>
public sealed class LoadRequest<T> : IWait where T : class
{
    readonly Action<T?>? onDone;

    internal LoadRequest(Action<T?>? onDone) => this.onDone = onDone;

    public bool IsDone { get; private set; }

    /// <summary>Null until it is done, and when the load failed.</summary>
    public T? Result { get; private set; }

    internal void Finish(Func<T?> load)
    {
        Log.Guard(() => Result = load());
        IsDone = true;
        onDone?.Invoke(Result);
    }
}
