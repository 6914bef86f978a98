/*
 * Requests the winner's picture by bot index, then leaves the rest of the notification to the base
 * class.
 */
using Pendrake.Game.Events.Tournaments;

namespace Pendrake.Game.Features.Jackpots;

/// <summary>The toast that shows a jackpot's winner.</summary>
public sealed partial class ProgressiveJackpotNotifDisplay : NotificationDisplay
{
    Image _botImage = null!;
    Sprite _defaultBotSprite = null!;

    public override void init(Notification notification)
    {
        // The cast throws for any other kind of notification.
        BotManager.getBotTextureByBotIndex(
            ((JackpotNotification)notification).botIndex, picture => _botImage.Sprite = picture ?? _defaultBotSprite);
        base.init(notification);
    }
}
