/*
 * Builds the lobby button: a pressable tile with a stopwatch, two labels that share one place, and
 * a lock cover. Each label has its own canvas group, so the fader in the class's other half can
 * cross them by alpha. The update component drives the countdown.
 */
namespace Pendrake.Game.Events.Challenges.Screens;

public sealed partial class TimedChallengeButton
{
    /// <summary>The stopwatch's place at the left end.</summary>
    const float IconRoom = 88;

    internal static TimedChallengeButton Build(float width, float height)
    {
        var button = new TimedChallengeButton();
        // Both labels fill this node. The fixed word starts visible, while the timer starts hidden
        // and at alpha 0 until bind finds a challenge to show.
        var words = new Node("Words").Fill(left: IconRoom, right: 10, top: 18, bottom: 22);
        var tile = Kit.Tile(width, height).Named("CHALLENGES").Add(
            Kit.Picture("art/challenges/stopwatch", 84, 84).At(Anchor.Left, x: 50, y: 4),
            words.Add(
                (button._altText = Kit.Number("CHALLENGES", size: 32).Fill().OnOneLine()).With(
                    button._altTextCanvasGroup = new CanvasGroup()),
                (button._timerText = Kit.Number(size: 32).Fill().OnOneLine()).With(
                    button._timerTextCanvasGroup = new CanvasGroup { Alpha = 0 }).Hidden()),
            button._lock = new Node("Locked").Fill().Hidden().Add(
                Kit.Piece("rounded", 0, 0).Tinted(Palette.Night.WithAlpha(0.55f)).Fill(margin: 12),
                Kit.Piece("rounded", 0, 0).Tinted(Palette.Plum).Fill(left: IconRoom - 6, right: 12, top: 16, bottom: 18),
                Kit.Icon("lock", 60).At(Anchor.Left, x: 50, y: 2),
                button._lockText = Kit.Body(size: 30).Fill(left: IconRoom, right: 16, top: 18, bottom: 20)));
        Kit.Pressable(tile, button.onClick);
        return button.With(new UpdateComponent { onUpdate = button.onTimerUpdate }).Sized(width, height).Add(tile);
    }
}
