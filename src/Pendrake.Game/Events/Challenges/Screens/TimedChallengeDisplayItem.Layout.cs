/*
 * Builds one challenge card: badge and stars on the left, the words and progress bar from InfoX
 * on, and the reward picture and buttons on the right. Build stores each changing node in a field
 * of the card, often in the middle of the call that places it, and init and bind fill them later.
 * Parts that depend on the challenge's state start hidden. The card keeps the popup it is given,
 * to close it or refresh its pages.
 */
namespace Pendrake.Game.Events.Challenges.Screens;

public sealed partial class TimedChallengeDisplayItem
{
    /// <summary>
    /// The card is as large as the popup's visible strip, so one card makes one page.
    /// </summary>
    const float Width = TimedChallengePopup.PageWidth;
    const float Height = TimedChallengePopup.PageHeight;
    /// <summary>
    /// Shared by the stars, the spinner, the badge and the glow behind it, so they stay in one
    /// column.
    /// </summary>
    const float BadgeX = -560;
    /// <summary>Where the words start, from the card's left edge.</summary>
    const float InfoX = 580;
    /// <summary>
    /// The bar runs from 580 to 1200 on the card, and COMPLETED! is placed at 580 + 310 = 890, its
    /// middle.
    /// </summary>
    const float BarWidth = 620;
    const float WordsWidth = 720;
    /// <summary>
    /// A value starts 250 into its line and is 560 wide, so it ends at 810, and the info button is
    /// placed at 856.
    /// </summary>
    const float ValueX = 250;
    const float ValueWidth = 560;
    /// <summary>Past the end of the value's line, so that the longest cut description ends before it.</summary>
    const float InfoButtonX = ValueX + ValueWidth + 46;

    internal static TimedChallengeDisplayItem Build(TimedChallengePopup popup)
    {
        var card = new TimedChallengeDisplayItem { _challengePopup = popup };
        var levels = new Row(18).At(BadgeX, -205);
        // The order matters: bind lights star i when i is below the number of levels reached.
        // There are three stars because bind works with levels 0 to 2.
        for (var i = 0; i < 3; i++)
        {
            var level = Kit.Piece("star", 112, 112);
            card._badgeLevelImages.Add(level);
            levels.Add(new Node($"Level {i + 1}").Sized(112, 112).Add(level));
        }
        // Kept in a field because the progress is drawn through this image's material, not by
        // changing its size.
        var fill = card._progressFillImage = Kit.Piece("fill-go", 0, 0).Fill(margin: 9);
        card._progressBar = Kit.Pill(BarWidth, 84).Against(Anchor.Left, x: InfoX, y: -225).Add(
            fill, card._progressText = Kit.Number(size: 44).Fill(margin: 14).OnOneLine()).Node;
        // The bubble carries this component, and its label must be set as the notif's text, since
        // the info button shows the full target description through it.
        var notif = card._machinesInfoNotif = new Notif();
        var bubble = Kit.Piece("toast", 900, 150).Against(Anchor.Left, x: InfoX - 30, y: 150).With(notif).Add(
            notif.text = Kit.Body(size: 38).Fill(margin: 24));
        // The update component is stored so that the card can switch off its own countdown when a
        // challenge has no end. The spinner and the badge picture share one place, and both go to
        // the BadgeSlot. COLLECT and PLAY NOW share another: init hides PLAY NOW, and BindProgress
        // shows it while no reward is waiting.
        card.With(card._timeLeftUpdateComponent = new UpdateComponent { onUpdate = card.onTimeLeftUpdate })
            .Sized(Width, Height).Add(
                Kit.Tile(Width - 60, Height - 44),
                Kit.Glow(460, Palette.Gold.WithAlpha(0.35f)).At(BadgeX, 70),
                card._loadingIndicator = Kit.Spinner(150).At(BadgeX, 70).Node,
                card._badgeImage = Kit.Picture(sprite: null, 330, 330).At(BadgeX, 70).Named("Badge").Hidden(),
                levels,
                Kit.Glow(340, Palette.Gold.WithAlpha(0.3f)).At(Anchor.Right, x: -240, y: 130),
                Kit.Picture("art/commerce/coins-3", 240, 200).At(Anchor.Right, x: -240, y: 130),
                card._challengeNameText = Kit.Heading(size: 74).Sized(WordsWidth, 96).Against(Anchor.Left, x: InfoX, y: 225)
                    .OnOneLine().Aligned(Anchor.Left),
                card._goalText = Kit.Body(size: 46).Sized(WordsWidth, 64).Against(Anchor.Left, x: InfoX, y: 145)
                    .OnOneLine().Aligned(Anchor.Left),
                card._rewardText = Kit.Heading(size: 58).Sized(WordsWidth, 76).Against(Anchor.Left, x: InfoX, y: 72)
                    .OnOneLine().Aligned(Anchor.Left),
                card._gameLabel = Line("GAME:", card._gameText = Value(), y: -8).Add(
                    card._machinesInfoButton = Kit.RoundButton(Tone.Blue, "info", card.onMachinesInfoClicked, 76)
                        .At(Anchor.Left, x: InfoButtonX).Hidden().Node),
                card._betLabel = Line("MIN BET:", card._minBetText = Value(), y: -78),
                card._timeLeftLabel = Line("TIME LEFT:", card._timeLeftText = Value(), y: -148),
                card._progressBar,
                card._completedText = Kit.Heading("COMPLETED!", 86).At(Anchor.Left, InfoX + BarWidth / 2, -200).Hidden().Node,
                card._collectButton = Kit.Button(Tone.Go, "COLLECT", card.onCollectClicked, width: 340, height: 120)
                    .At(Anchor.Right, x: -215, y: -225).Hidden().Node,
                card._goToMachineButton = Kit.Button(Tone.Blue, "PLAY NOW", card.onGoToMachineClicked, width: 340, height: 120)
                    .At(Anchor.Right, x: -215, y: -225).Hidden().Node,
                bubble);
        return card;
    }

    /// <summary>A caption and its value, on one line from the left of the card's words.</summary>
    static Node Line(string caption, Label value, float y) => new Node(caption).Sized(WordsWidth, 60).Against(Anchor.Left, x: InfoX, y: y)
        .Add(
            Kit.Caption(caption, 38).Sized(ValueX, 60).Against(Anchor.Left).OnOneLine().Aligned(Anchor.Left),
            value.Against(Anchor.Left, x: ValueX));

    /// <summary>
    /// The caller keeps the returned label in a field and passes it on to Line, which places it.
    /// </summary>
    static Label Value() => Kit.Number(size: 44).Sized(ValueWidth, 60).OnOneLine().Aligned(Anchor.Left);
}
