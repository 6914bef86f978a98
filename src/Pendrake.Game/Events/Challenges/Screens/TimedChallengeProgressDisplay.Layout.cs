namespace Pendrake.Game.Events.Challenges.Screens;

public sealed partial class TimedChallengeProgressDisplay
{
    /// <summary>Over the spin button, as the bet gauge of an event stands over the bet.</summary>
    const float X = 540;

    /// <summary>
    /// On the machine's lower rail, in the band between the bottom bar and the foot of the reels' opening (which every machine
    /// keeps at the same height), so that it covers no symbol.
    /// </summary>
    const float Y = 195;

    const float Width = 440;
    const float Height = 46;
    const float NoticeWidth = 420;

    internal static TimedChallengeProgressDisplay Build()
    {
        var display = new TimedChallengeProgressDisplay();
        var bar = Kit.Pill(Width, Height).Named("Challenge").Add(
            display._progressFillImage = Kit.Piece("fill-gold", 0, 0).Fill(margin: 6, left: 46),
            display._timerText = Kit.Number(size: 28).Fill(left: 56, right: 16, top: 4, bottom: 5).OnOneLine(),
            Kit.Picture("art/challenges/stopwatch", 52, 52).At(Anchor.Left, x: 24, y: 1));
        Kit.Pressable(bar, display.onClick);
        display._body = new Node("Challenge bar").Sized(Width, Height).Add(
            bar,
            display._betNotMetNotif = Kit.Tag("red", "", out display._betNotMetText, width: NoticeWidth, height: Height)
                .At(x: -(Width + NoticeWidth) / 2 - 12).Hidden().Node);
        display._betNotMetText.Fill(margin: 4, left: 24, right: 24).OnOneLine();
        return display.With(new UpdateComponent { onUpdate = display.onTimerUpdate })
            .Sized(Width, Height).At(Anchor.Bottom, X, Y).Add(display._body);
    }
}
