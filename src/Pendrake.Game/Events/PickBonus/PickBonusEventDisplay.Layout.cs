namespace Pendrake.Game.Events.PickBonus;

public sealed partial class PickBonusEventDisplay
{
    /// <summary>
    /// Over the reels' top left corner, across from the machine's own jackpot meter at 16:9, and as near the screen's corner
    /// on other shapes.
    /// </summary>
    static readonly Vector2 EndPosition = new(404, -219);

    static readonly Vector2 StartPosition = new(0, 170);

    /// <summary>Confetti thrown up from the display when a game starts.</summary>
    static ParticleSystem GameStartedParticles() => Kit.Confetti().Sized(440, 100);

    public static Node Build()
    {
        var display = new PickBonusEventDisplay { _startPosition = StartPosition };
        var amount = Kit.Number(size: 52).Sized(300, 66).At(x: 50, y: -4).Named("Jackpot");
        display._jackpotText = amount.Node.Attach(new PickBonusJackpotText(amount));
        display._introCanvasGroup = new CanvasGroup { Alpha = 0 };
        display._displayCanvasGroup = new CanvasGroup();
        return new Node("Pick-bonus jackpot").Fill()
            .With(display, new UpdateComponent { onUpdate = display.onJackpotTextUpdate })
            .Add(
                new Node("Intro").Fill().Hidden().With(display._introCanvasGroup).Add(
                    new Image { Color = Palette.Shade, CatchesPointer = true }.Fill().With(new Button(display.onIntroClick)),
                    Kit.Body("Every spin here can open the PICK BONUS game: uncover three of a prize to win it!", size: 50)
                        .Sized(1300, 140).At(y: -60),
                    Kit.Caption("Tap to play on", size: 40).OnOneLine().Sized(600, 56).At(y: -170)),
                display._endPositionRect = new Node("End position").Sized(440, 100)
                    .At(Anchor.TopLeft, EndPosition.X, EndPosition.Y),
                display._displayRect = new Node("Display").Sized(440, 100).At(StartPosition.X, StartPosition.Y).Hidden()
                    .With(display._displayCanvasGroup).Add(
                        Kit.Picture("art/lobby/jackpot-plate").Sized(440, 100),
                        Kit.Picture(PickBonusEventGamePopup.Art + "grand", 110, 110).At(Anchor.Left, x: 40),
                        amount,
                        Kit.Tag("gold", "PICK BONUS", out _, width: 270, height: 52).At(y: 56),
                        display._particleSpot = new Node("Particles").Sized(440, 100)));
    }
}
