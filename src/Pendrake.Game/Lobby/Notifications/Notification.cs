namespace Pendrake.Game.Lobby.Notifications;

/// <summary>What a toast says. Two are equal when their types and messages are, whatever else they carry.</summary>
public class Notification(string? message = null)
{
    public enum NotifType { GENERIC, PROGRESSIVE_JACKPOT, TIMED_CHALLENGE }

    public NotifType type { get; init; }
    public string? message { get; init; } = message;

    public static bool operator ==(Notification? left, Notification? right) => Equals(left, right);

    public static bool operator !=(Notification? left, Notification? right) => !Equals(left, right);

    public sealed override bool Equals(object? obj) =>
        obj is Notification other && type == other.type && message == other.message;

    public sealed override int GetHashCode() => HashCode.Combine(type, message);
}
