namespace Pendrake.Game.Lobby.Notifications;

/// <summary>Where a local notification comes from.</summary>
public enum OriginID { NONE, EVENTS, TIMED_CHALLENGES, MAILBOX, HOURLY_BONUS, DAILY_BONUS, WATCH_TO_EARN }
