/*
 * Builds the node tree of one day card and hands the parts that change to the fields used by Setup
 * and Reveal. Both credit labels fill the same pill, since Setup shows just one of them.
 */
namespace Pendrake.Game.Commerce.Rewards.Bonuses;

public sealed partial class DailyBonusDayCard
{
    internal static DailyBonusDayCard Build(string heap)
    {
        // Replaces the defaults of 2 and 0.5: today's card grows by 15 percent, and the others
        // fade to 70 percent.
        var card = new DailyBonusDayCard { scaleUpAmount = 1.15f, canvaseFadeAmount = 0.7f };
        return card.With(card.canvasGroup).Add(
            Kit.Tile(316, 400),
            card.particles = new Node("Today").Add(
                Kit.Glow(640, Palette.Gold.WithAlpha(0.55f)),
                Kit.Tile(316, 400, highlighted: true),
                Kit.Rays(310, Palette.Gold.WithAlpha(0.7f)),
                Kit.Sparkles(9).Sized(330, 400),
                Kit.Confetti().Scaled(0.6f)),
            card.dayText = Kit.Number(size: 52).At(Anchor.Centre, y: 146),
            Kit.Picture(heap, 270, 225).At(y: 6),
            Kit.Pill(264, 72).At(y: -143).Add(
                card.creditsText = Kit.Number(size: 48).Fill(left: 20, right: 20),
                card.creditsTextHighlighted = Kit.Heading(size: 52).Fill(left: 20, right: 20)));
    }
}
