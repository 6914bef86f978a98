/*
 * Builds the full-screen celebration: rays, glow, two particle showers, the jackpot sign, the
 * reward panel and the collect button. It also fills the members for rays, panel and button, of
 * which the panel is needed as soon as the popup opens.
 */
namespace Pendrake.Game.Features.Jackpots;

public sealed partial class ProgressiveJackpotRewardPopup
{
    /// <summary>
    /// Hides the inherited Build, so that the declaration in this class picks up this one.
    /// </summary>
    internal static new ProgressiveJackpotRewardPopup Build()
    {
        var popup = Kit.BarePopup<ProgressiveJackpotRewardPopup>();
        // Darkens the popup's own background image, which must exist on the node.
        popup.Node.Get<Image>()!.Color = Palette.Night.WithAlpha(0.88f);
        // At their rates and a lifetime of 4 seconds, the showers keep about 120 pieces of
        // confetti and 48 coins in the air. The collect button runs the same close that the reward
        // panel is given.
        popup.mainPanel.Add(
            popup.lightingParticleSystem = Kit.Rays(2000, Palette.Gold.WithAlpha(0.6f)).At(y: 60).Hidden().Node,
            Kit.Glow(1300, Palette.Rose.WithAlpha(0.55f)).At(y: 60),
            Shower("confetti", perSecond: 30, size: (22, 40), [Palette.Gold, Palette.Rose, Palette.Sky, Palette.Lime]),
            Shower("coin", perSecond: 12, size: (60, 120), [Color.White]),
            Kit.Picture("art/commerce/coins-5", 580, 480).At(-740, -290),
            Kit.Picture("art/commerce/coins-6", 580, 480).At(740, -290),
            Kit.Sparkles(20).Sized(1700, 520).At(y: 70),
            // The winner's toast comes down over the room above the sign.
            Kit.Picture("art/wins/jackpot", 1176, 490).At(y: 66).Pulsing(1.04f, 0.6f),
            popup.rewardPanel = RewardPanel.Build().At(y: -290),
            popup.collectButton = Kit.Button(Tone.Go, "COLLECT", popup.close, width: 560).At(y: -510));
        return popup;
    }

    /// <summary>Falls from above the tallest screen, across the widest.</summary>
    static ParticleSystem Shower(string piece, float perSecond, Spread size, IReadOnlyList<Color> colors) =>
        new ParticleSystem(Resources.Sprite("art/kit/" + piece))
        {
            Rate = perSecond,
            Prewarm = 3,
            Lifetime = 4,
            Direction = (255, 285),
            Speed = (200, 420),
            Gravity = new Vector2(0, -160),
            Size = size,
            Rotation = (0, 360),
            Spin = (-140, 140),
            Tumble = 1.2f,
            Colors = colors,
        }.Sized(2900, 10).At(y: 900);
}
