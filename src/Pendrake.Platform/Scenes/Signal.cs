namespace Pendrake.Platform.Scenes;

/// <summary>A multicast event whose subscriptions are never doubled and end with the component that made them.</summary>
public class Signal<THandler> where THandler : Delegate
{
    /// <summary>
    /// The handlers in the order of their subscription, for the event's owner to invoke; null when there are none.
    /// </summary>
    public THandler? Listeners { get; private set; }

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

/// <summary>An event that carries nothing.</summary>
public sealed class Signal : Signal<Action>
{
    public void Raise() => Listeners?.Invoke();
}
