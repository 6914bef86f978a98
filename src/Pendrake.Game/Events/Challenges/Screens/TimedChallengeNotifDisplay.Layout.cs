/*
 * Builds the toast for a challenge's progress: badge on the left, name and completion beside it,
 * timer and MORE INFO on the right. Build stores the labels and the badge's nodes for init to
 * fill, and the update component keeps the timer going.
 */
namespace Pendrake.Game.Events.Challenges.Screens;

public sealed partial class TimedChallengeNotifDisplay
{
    internal static TimedChallengeNotifDisplay Build()
    {
        // The name runs from 220 to 980 and the timer from 990 to 1320, so a change to this width
        // can make them overlap.
        var display = Frame<TimedChallengeNotifDisplay>(width: 1360, height: 170).Named("TimedChallengeNotifDisplay");
        display.With(new UpdateComponent { onUpdate = display.onTimerUpdate });
        return display.Add(
            Kit.Glow(230, Palette.Gold.WithAlpha(0.6f)).At(Anchor.Left, x: 120),
            display._loadingIndicator = Kit.Spinner(90).At(Anchor.Left, x: 120).Node,
            display._badgeImage = Kit.Picture(sprite: null, 136, 136).At(Anchor.Left, x: 120).Named("Badge").Hidden(),
            display._challengeNameText = Kit.Heading(size: 50).Sized(760, 64).Against(Anchor.TopLeft, x: 220, y: -22)
                .OnOneLine().Aligned(Anchor.Left),
            display._completionText = Kit.Body(size: 40).Sized(760, 52).Against(Anchor.BottomLeft, x: 220, y: 24)
                .OnOneLine().Aligned(Anchor.Left),
            display._timerText = Kit.Number(size: 34).Sized(330, 48).Against(Anchor.TopRight, x: -40, y: -26).OnOneLine(),
            Kit.Button(Tone.Blue, "MORE INFO", display.onMoreInfoClicked, width: 300, height: 90)
                .At(Anchor.BottomRight, x: -190, y: 62));
    }
}
