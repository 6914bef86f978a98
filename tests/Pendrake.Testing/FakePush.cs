/*
 * Keeps callback pairs in one list that registering grows, disposing shrinks and sending reads,
 * with the callbacks run through App.Post.
 */
using Pendrake.Platform.Services;

namespace Pendrake.Testing;

/// <summary>Push messages as a test sends them: each reaches the registered handlers on the next frame.</summary>
public sealed class FakePush : IPushMessaging
{
    readonly List<(Action<string> OnToken, Action<PushMessage> OnMessage)> handlers = [];

    public string Token { get; set; } = "f00dfeedf00dfeedf00dfeedf00dfeed";

    /// <summary>How many handlers listen now.</summary>
    public int Listening => handlers.Count;

    public IDisposable Register(Action<string> onToken, Action<PushMessage> onMessage)
    {
        var registration = (onToken, onMessage);
        handlers.Add(registration);
        // Token is read when the posted action runs, so a value set in the meantime is the one
        // delivered.
        App.Post(() => onToken(Token));
        return new Registration(() => handlers.Remove(registration));
    }

    public void Send(string from, params (string Key, string Value)[] data)
    {
        // A repeated key throws here, before anything is posted.
        var message = new PushMessage(from, data.ToDictionary(pair => pair.Key, pair => pair.Value));
        // The list is read at delivery, not at sending, and copied so that a handler may register
        // or dispose during the loop.
        App.Post(() => handlers.ToList().ForEach(handler => handler.OnMessage(message)));
    }

    sealed class Registration(Action dispose) : IDisposable
    {
        public void Dispose() => dispose();
    }
}
