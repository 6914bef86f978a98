using Pendrake.Game.Events.Tournaments;

namespace Pendrake.Game.Features.Jackpots;

public sealed partial class ProgressiveJackpotNotifDisplay
{
    internal static ProgressiveJackpotNotifDisplay Build()
    {
        var display = Frame<ProgressiveJackpotNotifDisplay>(width: 1400, height: 200);
        display._defaultBotSprite = Resources.Sprite(BotManager.BOT_AVATAR_RESOURCES_PATH + "unknown");
        return display.Add(
            Kit.Glow(300, Palette.Gold.WithAlpha(0.7f)).At(Anchor.Left, x: 130),
            display._botImage = Kit.Picture(display._defaultBotSprite, 150, 150).At(Anchor.Left, x: 130).Named("Winner"),
            Kit.Picture("art/commerce/coins-3", 190, 160).At(Anchor.Right, x: -135),
            Kit.Sparkles(5).Sized(170, 130).At(Anchor.Right, x: -135),
            display.messageText = Kit.Body(size: 46).Fill(margin: 30, left: 230, right: 240));
    }
}
