/*
 * Builds the winner's toast: the bot's picture on the left, coins on the right and the message
 * between them.
 */
using Pendrake.Game.Events.Tournaments;

namespace Pendrake.Game.Features.Jackpots;

public sealed partial class ProgressiveJackpotNotifDisplay
{
    internal static ProgressiveJackpotNotifDisplay Build()
    {
        var display = Frame<ProgressiveJackpotNotifDisplay>(width: 1360, height: 160);
        // Loaded before the picture is made, which starts out with it; init falls back on it again
        // when a bot has no picture.
        display._defaultBotSprite = Resources.Sprite("art/avatars/unknown");
        return display.Add(
            Kit.Glow(240, Palette.Gold.WithAlpha(0.7f)).At(Anchor.Left, x: 130),
            display._botImage = Kit.Picture(display._defaultBotSprite, 116, 116).At(Anchor.Left, x: 130).Named("Winner"),
            Kit.Picture("art/commerce/coins-3", 156, 130).At(Anchor.Right, x: -135),
            Kit.Sparkles(5).Sized(130, 100).At(Anchor.Right, x: -135),
            display.messageText = Kit.Body(size: 44).Fill(margin: 20, left: 210, right: 230));
    }
}
