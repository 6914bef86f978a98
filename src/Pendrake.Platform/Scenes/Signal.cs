namespace Pendrake.Platform.Scenes;

/// <summary>
/// A multicast event that anyone may listen to and only its owner may raise: the owner keeps the
/// <see cref="SignalSource{THandler}"/> to itself and shows this side of it. Subscriptions are never doubled and end with
/// the component that made them.
/// </summary>
public sealed class Signal<THandler> where THandler : Delegate
{
    /// <summary>Only a source makes one, so that no signal exists without an owner to raise it.</summary>
    internal Signal() { }

    /// <summary>
    /// The handlers in the order of their subscription, null when there are none. Internal, so that the game raises a
    /// signal only through its source, while the game's tests may stand in for its owner.
    /// </summary>
    internal THandler? Listeners { get; private set; }

    /// <summary>Listens until <paramref name="owner"/> is destroyed.</summary>
    public void Subscribe(Component owner, THandler handler)
    {
        if (Subscribe(handler))
            owner.WhenDestroyed(() => Unsubscribe(handler));
    }

    /// <summary>Listens until told otherwise; false when the handler was listening already.</summary>
    public bool Subscribe(THandler handler)
    {
        if (Listeners?.GetInvocationList().Contains(handler) == true)
            return false;
        Listeners = (THandler)Delegate.Combine(Listeners, handler);
        return true;
    }

    public void Unsubscribe(THandler handler) => Listeners = (THandler?)Delegate.Remove(Listeners, handler);
}
