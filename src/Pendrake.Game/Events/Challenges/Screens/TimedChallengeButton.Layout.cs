namespace Pendrake.Game.Events.Challenges.Screens;

public sealed partial class TimedChallengeButton
{
    internal static TimedChallengeButton Build(float width, float height)
    {
        var button = new TimedChallengeButton();
        var words = new Node("Words").Fill(left: width * 0.4f, right: 14, top: 14, bottom: 18);
        var tile = Kit.Tile(width, height).Named("CHALLENGES").Add(
            Kit.Picture("art/challenges/stopwatch", height * 0.74f, height * 0.74f).At(x: -width * 0.29f, y: 4),
            words.Add(
                (button._altText = Kit.Number("CHALLENGES", size: 30).Fill().OnOneLine()).With(
                    button._altTextCanvasGroup = new CanvasGroup()),
                (button._timerText = Kit.Number(size: 30).Fill().OnOneLine()).With(
                    button._timerTextCanvasGroup = new CanvasGroup { Alpha = 0 }).Hidden()),
            button._lock = new Node("Locked").Fill().Hidden().Add(
                Kit.Piece("rounded", 0, 0).Tinted(Palette.Night.WithAlpha(0.62f)).Fill(margin: 12),
                Kit.Icon("lock", 56).At(Anchor.Left, x: 46, y: 4),
                button._lockText = Kit.Number(size: 28).Fill(left: 84, right: 16, top: 24, bottom: 28).OnOneLine()));
        Kit.Pressable(tile, button.onClick);
        return button.With(new UpdateComponent { onUpdate = button.onTimerUpdate }).Sized(width, height).Add(tile);
    }
}
