/*
 * Lays out the jackpot plate and its introduction, and fills the fields that the rest of the class
 * animates. Build hangs the intro, an empty end marker and the plate side by side under one root,
 * so HideIntro can fly the plate to the marker's local position. The marker's own component keeps
 * that target clear of the tournament panel, while an UpdateComponent on the root drives the
 * jackpot text.
 */
using Pendrake.Game.Events.Tournaments.Screens;

namespace Pendrake.Game.Events.PickBonus;

public sealed partial class PickBonusEventDisplay
{
    /// <summary>The plate at rest: it fits between the tournament's upright panel and the machines' titles.</summary>
    static readonly Vector2 PlateSize = new(352, 80);

    /// <summary>How far the plate's tag stands above it.</summary>
    const float TagReach = 30;

    /// <summary>
    /// At the intro's double scale the 80-high plate spans 90 to 250 here, above the message, whose
    /// box reaches up to 10.
    /// </summary>
    static readonly Vector2 StartPosition = new(0, 170);

    /// <summary>Confetti thrown up from the display when a game starts.</summary>
    static ParticleSystem GameStartedParticles() => Kit.Confetti().Sized(PlateSize.X, PlateSize.Y);

    /// <summary>
    /// A display has to come from here: the fields declared null! get their values only in this
    /// method, and init and reset use them unchecked.
    /// </summary>
    public static Node Build()
    {
        var display = new PickBonusEventDisplay { _startPosition = StartPosition };
        var amount = Kit.Number(size: 42).Sized(240, 53).At(x: 40, y: -3).Named("Jackpot");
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
                display._endPositionRect = new Node("End position").Sized(PlateSize.X, PlateSize.Y)
                    .At(Anchor.TopLeft).With(new BesideTournament()),
                display._displayRect = new Node("Display").Sized(PlateSize.X, PlateSize.Y).At(StartPosition.X, StartPosition.Y)
                    .Hidden().With(display._displayCanvasGroup).Add(
                        Kit.Picture("art/lobby/jackpot-plate").Sized(PlateSize.X, PlateSize.Y),
                        Kit.Picture(PickBonusEventGamePopup.Art + "grand", 88, 88).At(Anchor.Left, x: 32),
                        amount,
                        Kit.Tag("gold", "PICK BONUS", out _, width: 216, height: 42).At(y: 45),
                        display._particleSpot = new Node("Particles").Sized(PlateSize.X, PlateSize.Y)));
    }

    /// <summary>Keeps the resting place in the room that the tournament's panel leaves at the screen's top left.</summary>
    sealed class BesideTournament : Component
    {
        /// <summary>
        /// Moves only the marker; HideIntro reads its position as the flight begins.
        /// </summary>
        protected override void OnLateUpdate()
        {
            if (Node.Parent is not { } parent)
                return;
            // The marker is placed by its centre, so half the plate is added: a corner at (0,
            // -100) gives (176, -170), with 30 units left above the plate for its tag.
            var corner = TournamentDisplay.ClearOfPanelAtTopLeft(parent.Size);
            var position = new Vector2(corner.X + PlateSize.X / 2, corner.Y - TagReach - PlateSize.Y / 2);
            if (Node.Position != position)
                Node.Position = position;
        }
    }
}
