/*
 * Builds the manager on its own toast canvas and picks the builder for a notification's type; a
 * type without a builder yields null, which makes CreateDisplay drop that notification.
 */
using Pendrake.Game.Events.Challenges.Screens;

namespace Pendrake.Game.Lobby.Notifications;

public sealed partial class NotificationManager
{
    internal static NotificationManager Build() => new NotificationManager().With(new Canvas(Layer.Toast));

    static Func<NotificationDisplay>? TemplateOf(Notification.NotifType type) => type switch
    {
        Notification.NotifType.GENERIC => NotificationDisplay.BuildGeneric,
        Notification.NotifType.PROGRESSIVE_JACKPOT => ProgressiveJackpotNotifDisplay.Build,
        Notification.NotifType.TIMED_CHALLENGE => TimedChallengeNotifDisplay.Build,
        _ => null,
    };
}
