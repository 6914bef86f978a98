namespace Pendrake.Platform.Scenes;

/// <summary>The raising end of a <see cref="Signal{THandler}"/>, which its owner keeps in a private field.</summary>
public class SignalSource<THandler> where THandler : Delegate
{
    /// <summary>What the owner shows, for others to subscribe to.</summary>
    public Signal<THandler> Signal { get; } = new();

    /// <summary>The handlers in the order of their subscription, for the owner to invoke; null when there are none.</summary>
    public THandler? Listeners => Signal.Listeners;
}

/// <summary>The raising end of a signal that carries nothing.</summary>
public sealed class SignalSource : SignalSource<Action>
{
    public void Raise() => Listeners?.Invoke();
}
