namespace Pendrake.Platform.Services;

/// <summary>A message that a server pushed to this device; its data are strings by key.</summary>
public sealed record PushMessage(string From, IReadOnlyDictionary<string, string> Data);

/// <summary>
/// The push-messaging service: it gives the device a token, by which a server can address it, and delivers the messages sent to
/// it. Both come on the main thread, on a later frame.
/// </summary>
public interface IPushMessaging
{
    /// <summary>
    /// Starts delivery to these handlers: the token comes first, then the messages as they arrive, until the returned
    /// registration is disposed.
    /// </summary>
    IDisposable Register(Action<string> onToken, Action<PushMessage> onMessage);
}
