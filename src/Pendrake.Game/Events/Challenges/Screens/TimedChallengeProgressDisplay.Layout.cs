namespace Pendrake.Game.Events.Challenges.Screens;

public sealed partial class TimedChallengeProgressDisplay
{
    /// <summary>Over the spin button, as the bet gauge of an event stands over the bet.</summary>
    const float X = 540;

    const float Y = 213;
    const float Width = 440;
    const float Height = 72;

    internal static TimedChallengeProgressDisplay Build()
    {
        var display = new TimedChallengeProgressDisplay();
        var bar = Kit.Pill(Width, Height).Named("Challenge").Add(
            display._progressFillImage = Kit.Piece("fill-gold", 0, 0).Fill(margin: 8, left: 70),
            display._timerText = Kit.Number(size: 34).Fill(left: 84, right: 20, top: 8, bottom: 10).OnOneLine(),
            Kit.Picture("art/challenges/stopwatch", 104, 104).At(Anchor.Left, x: 20, y: 6));
        Kit.Pressable(bar, display.onClick);
        display._body = new Node("Challenge bar").Sized(Width, Height).Add(
            bar,
            display._betNotMetNotif = Kit.Tag("red", "", out display._betNotMetText, width: 420, height: 58)
                .At(y: Height / 2 + 36).Hidden().Node);
        display._betNotMetText.Fill(margin: 6, left: 28, right: 28).OnOneLine();
        return display.With(new UpdateComponent { onUpdate = display.onTimerUpdate })
            .Sized(Width, Height).At(Anchor.Bottom, X, Y).Add(display._body);
    }
}
