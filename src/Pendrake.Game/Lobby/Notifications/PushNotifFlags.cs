namespace Pendrake.Game.Lobby.Notifications;

/// <summary>The kinds of notification that a player can allow.</summary>
[Flags]
public enum PushNotifFlags { NONE = 0, EVENTS = 1, TIMED_CHALLENGES = 2, MAILBOX = 4, HOURLY_BONUS = 8, SUPPORT_MESSAGES = 16 }
