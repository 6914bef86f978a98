/*
 * Builds the event's whole node tree in code and wires it to a new content object. BuildTemplate
 * makes the content first, then Intro and Game with their helpers create the nodes and store those
 * that change later in the content's fields. The board, ball, meter and reward managers are set on
 * the way, so the parts that read them, such as BingoGame, must be made after the tree. Both
 * screens start hidden, and the content's state code decides which one shows. Children are added
 * from back to front, so their order is also the drawing order.
 */
using Pendrake.Game.Events.Bingo;
using Pendrake.Platform.Services;

namespace Pendrake.Game.Events.RorurIvezud;

public sealed partial class RorurIvezudEvent
{
    /// <summary>Where the table of cards stands in the game view, between the rack and the controls.</summary>
    const float TableX = 5;
    const float TableWidth = 800;
    const float TableHeight = 700;

    /// <summary>The middle of the column of controls, from the right edge.</summary>
    const float ControlsX = -195;

    /// <summary>The event's screens, drawn with the pictures of its bundle; they fill the hub's content area.</summary>
    internal static Node BuildTemplate(Bundle bundle)
    {
        var art = new RorurIvezudArt(bundle);
        // Made before any node, because the builders below write its fields and bind its methods
        // as click and update handlers.
        var content = new RorurIvezudEvent();
        var sounds = new MachineAudioComponent(art.Sounds());
        var root = new Node(nameof(RorurIvezudEvent)).Fill().With(content, sounds);
        // Arguments run from left to right, so the intro is built before the game and both are
        // stored before the statement ends. The click blocker is a later sibling of the hall and
        // so lies over both screens once it is shown; it starts hidden.
        root.Add(
            content._dependencyAnchor = new Node("Hall").Fill().Add(
                content._introContainer = Intro(content, art).Hidden(),
                content._gameContainer = Game(content, art).Hidden(),
                content._loadingDependenciesIndicator = Kit.Spinner().Named("Loading").Node),
            content._clickBlocker = new HitArea().Named("ClickBlocker").Fill().Hidden().Node);
        // Reads the two containers that the Add above has just stored; made any earlier, it would
        // be handed unset fields.
        var dependencies = new EventDependencyData(content._gameContainer, content._introContainer, sounds);
        root.Attach(dependencies);
        content._dependencyData = dependencies;
        // The game takes the cards when it is made, so it comes after them.
        content._bingoGame = root.Attach(
            new BingoGame { _boards = [.. content._boardManager._bingoBoards], _rorurIvezudEvent = content });
        // The hopper was built inside Game, so its manager exists only now. setUpBingoRound passes
        // the same reference again before it hands over the balls of a round.
        content._ballManager.SetupEventReference(content);
        return root;
    }

    /// <summary>
    /// The spin text and the timer label leave through out parameters into the content, since init
    /// fills them only when the payload is known. The update component here and the one in Controls
    /// call the same handler, which writes both timer labels and switches both components off at
    /// the end.
    /// </summary>
    static Node Intro(RorurIvezudEvent content, RorurIvezudArt art) => new Node("Intro").Fill().Add(
        Backdrop(art.Find("intro-backdrop")),
        Lettering(art.Find("title"), "RORUR IVEZUD", 1200, 240).At(Anchor.Top, y: -100).Scaled(0.6f),
        Lettering(art.Find("subtitle"), "SPIN TO COLLECT SHARDS, PLAY BINGO FOR CHESTS!", 1200, 120)
            .At(Anchor.Top, y: -215).Scaled(0.6f),
        new Image(art.Find("panel")).Named("Steps").Sized(1200, 440).At(y: -30).Add(
            Steps(art, 360, out content._introSpinText).Scaled(0.85f)),
        Kit.Picture(art.Find("emblem"), 220, 220).Named("Emblem").At(Anchor.Bottom, x: -520, y: 135),
        TimerPlate(art, out content._introExpirationTimer).At(Anchor.Bottom, x: 520, y: 125),
        Kit.Button(Tone.Go, "LET'S PLAY!", content.onShowGameContainerClicked, width: 500).Named("LetsPlay")
            .At(Anchor.Bottom, y: 125))
        .With(content._introTimerUpdateComponent = new UpdateComponent { onUpdate = content.onExpirationTimerUpdate });

    /// <summary>
    /// Each helper called here also fills fields of the content: Hopper the ball manager, Table the
    /// board manager, Meter the meter manager, RewardOverlay the reward manager. Dropping one
    /// leaves its field unset for the round and screen code. The two guides start hidden.
    /// </summary>
    static Node Game(RorurIvezudEvent content, RorurIvezudArt art)
    {
        var game = new Node("Game").Fill();
        game.Add(
            Backdrop(art.Find("backdrop")),
            Hopper(content, art).At(Anchor.Left, x: 215, y: -10).Scaled(0.88f),
            Table(content, art),
            Meter(content, art).At(Anchor.Bottom, x: TableX, y: 45).Scaled(0.7f),
            content._popupDisplayContainer = Controls(content, art),
            content._ftue_msg3 = Guide(art, "Tap PLAY to call the balls on your first card!")
                .At(Anchor.Right, x: -690, y: -180).Hidden(),
            content._ftue_msg4 = Guide(art, "Every round you play fills the meter. Fill it for one more card!")
                .At(Anchor.Bottom, x: 100, y: 190).Hidden());
        // Over the table and under the overlays, which block it while they show.
        if (LaunchOptions.Current.Dev)
            game.Add(content._cheatsContainer = RorurIvezudCheatsContainer.Build(content).At(Anchor.TopLeft, x: 215, y: -70));
        // The info page comes last, so it covers the reward overlay as well as the table. It is
        // only hidden here; onInfoButtonClick activates it and scales it up from 0.
        game.Add(
            RewardOverlay(content, art),
            content._infoPanel = InfoPanel(content, art).Hidden());
        return game;
    }

    static Node Hopper(RorurIvezudEvent content, RorurIvezudArt art)
    {
        var hopper = BingoBallManager.Build(art);
        // Relies on Build putting a BingoBallManager on the node it returns. The ! checks nothing,
        // so a missing one would first show in BuildTemplate, at SetupEventReference.
        content._ballManager = hopper.Get<BingoBallManager>()!;
        return hopper;
    }

    static Node RewardOverlay(RorurIvezudEvent content, RorurIvezudArt art)
    {
        var overlay = RorurIvezudRewardManager.Build(art, content);
        // The same reliance as in Hopper, but here a missing manager would pass the template
        // unnoticed and fail when determineEndGameState shows a result.
        content._rewardManager = overlay.Get<RorurIvezudRewardManager>()!;
        return overlay;
    }

    /// <summary>The four cards in the middle and the sign over them; one card stands alone, four share its room.</summary>
    static Node Table(RorurIvezudEvent content, RorurIvezudArt art)
    {
        // Offsets run from the middle of the table. Two cards have centres 2 × 196 = 392 apart at
        // scale 0.64, so they stay clear of each other while a full-size card is at most 392 /
        // 0.64 = 612 wide. Change an offset and its scale together.
        const float pairX = 196, pairScale = 0.64f;
        // Centres lie 300 apart across and 348 apart down, which at scale 0.48 leaves room for a
        // full-size card of 625 by 725.
        const float quadX = 150, quadY = 174, quadScale = 0.48f;
        // Each position is x, y and, as the third value, the scale. Positive y is up, so three
        // cards stand as two above and one centred below.
        var boards = content._boardManager = new RorurIvezudBoardManager
        {
            _originatingPos = new(0, 0, 1),
            _singleBoardPos = new(0, 0, 0.94f),
            _twoBoardPos = [new(-pairX, 0, pairScale), new(pairX, 0, pairScale)],
            _threeBoardPos = [new(-quadX, quadY, quadScale), new(quadX, quadY, quadScale), new(0, -quadY, quadScale)],
            _fourBoardPos =
            [
                new(-quadX, quadY, quadScale), new(quadX, quadY, quadScale),
                new(-quadX, -quadY, quadScale), new(quadX, -quadY, quadScale),
            ],
        };
        var table = new Node("Table").Sized(TableWidth, TableHeight).At(x: TableX, y: 0).With(boards);
        // All the cards are built once, up to MaxCards, and rounds reuse them through resetBoard
        // and init. The list keeps building order, and setUpBingoRound relies on it when it gives
        // boards[i] the numbers of the round's card i.
        for (var i = 0; i < RorurIvezudPayloadContext.MaxCards; i++)
        {
            var card = BingoBoard.Build(art, i).Under(table);
            boards._bingoBoards.Add(card.Get<BingoBoard>()!);
            card.Active = false;
        }
        // The two signs share one spot, 50 above the table's top edge, so both start hidden and
        // the screen code brings one in according to the rounds available. Added after the cards,
        // they draw over them.
        table.Add(
            boards._readyToPlayObj = Lettering(art.Find("sign-ready"), "READY TO PLAY!", 380, 85).Named("ReadyToPlay")
                .At(Anchor.Top, y: 50).Hidden().Node,
            boards._spinMoreObj = Lettering(art.Find("sign-spin-more"), "SPIN SLOTS TO EARN ROUNDS!", 500, 85)
                .Named("SpinMore").At(Anchor.Top, y: 50).Hidden().Node);
        return table;
    }

    /// <summary>The trough of each card count: four sockets for 1 to 4 cards, with a trough between each two.</summary>
    static Node Meter(RorurIvezudEvent content, RorurIvezudArt art)
    {
        var meter = content._meterManager = new RorurIvezudMeterManager();
        // Starts empty and fills from the left; init sets the real amounts through setMeter. A
        // trough is 206 wide around its x: the middle one ends at 103, and the socket at 147, 60
        // wide, begins at 117, which leaves a gap of 14.
        Image Trough(float x) => new Image(art.Find("meter-fill")) { FillOrigin = FillOrigin.Left, FillAmount = 0 }
            .Named("Fill").Sized(206, 36).At(x: x);
        Label Socket(float x, int cards) => Kit.Number(cards.ToString(System.Globalization.CultureInfo.InvariantCulture), 44)
            .Sized(60, 56).At(x: x, y: 1);
        return Kit.Picture(art.Find("meter"), 1000, 120).Named("Meter").With(meter).Add(
            meter._meter1 = Trough(-293),
            meter._meter2 = Trough(0),
            meter._meter3 = Trough(293),
            meter._label1 = Socket(-440, 1),
            meter._label2 = Socket(-147, 2),
            meter._label3 = Socket(147, 3),
            meter._label4 = Socket(440, 4)).Node;
    }

    /// <summary>The column on the right: the title, the time left, the rounds to play, the play button and the help.</summary>
    static Node Controls(RorurIvezudEvent content, RorurIvezudArt art)
    {
        // The column fills its parent, so each child anchors to the right edge of the view itself,
        // and the negative ControlsX moves it inwards. Moving that one constant shifts the whole
        // column.
        var column = new Node("Display").Fill();
        column.Add(
            Lettering(art.Find("title"), "RORUR IVEZUD", 1200, 240).At(Anchor.Right, x: ControlsX, y: 395).Scaled(0.3f),
            TimerPlate(art, out content._expirationTimer).At(Anchor.Right, x: ControlsX, y: 300).Scaled(0.9f)
                .With(content._expirationTimerUpdateComponent = new UpdateComponent { onUpdate = content.onExpirationTimerUpdate }),
            Kit.Picture(art.Find("emblem"), 180, 180).Named("Emblem").At(Anchor.Right, x: ControlsX, y: 150),
            Kit.Caption("ROUNDS TO PLAY", size: 30).OnOneLine().Sized(360, 40).At(Anchor.Right, x: ControlsX, y: 34),
            RoundsPlate(content, art).At(Anchor.Right, x: ControlsX, y: -40).Scaled(0.8f),
            PlayButton(content, art).At(Anchor.Right, x: ControlsX, y: -180).Scaled(0.8f),
            Kit.Button(Tone.Blue, "HOW TO PLAY", content.onInfoButtonClick, width: 340, height: 100).Named("Info")
                .At(Anchor.Right, x: ControlsX, y: -330));
        return column;
    }

    static Button PlayButton(RorurIvezudEvent content, RorurIvezudArt art)
    {
        var face = Kit.Picture(art.Find("play-button-up"), 460, 170);
        // The face swaps between three sprites; without this, one of other proportions would not
        // fill the 460 by 170 face.
        face.PreserveAspect = false;
        var button = content._playButton = Kit.Pressable(face, content.onPlayBingoClicked).Named("PlayBingo");
        (button.Face, button.PressedSprite, button.DisabledSprite) =
            (face, art.Find("play-button-down"), art.Find("play-button-off"));
        // The larger bottom margin lifts the word 6 above the middle of the face. The badge, 84
        // wide and centred at 190 and 60, reaches 232 and 102, so it juts out past the corner at
        // 230 and 85.
        face.Add(
            Kit.Number("PLAY!", 70).Fill(left: 60, right: 60, top: 38, bottom: 50),
            Badge(content, art).At(x: 190, y: 60));
        // Needs both the face and the finished button, so it is attached last. switchState starts
        // the sheen on entering GAMES_AVAILABLE.
        face.Node.Attach(content._playButtonSheen = new RorurIvezudPlaySheen { _sheenImage = face, _playButton = button });
        return button;
    }

    /// <summary>The count of rounds on the play button, which hides when the last is played.</summary>
    static Node Badge(RorurIvezudEvent content, RorurIvezudArt art) =>
        content._buttonIndicator = Kit.Picture(art.Find("badge"), 84, 84).Named("Badge").Hidden().Add(
            content._roundsAvailableText = Kit.Number("", 40).Fill(margin: 14)).Node;

    /// <summary>The rounds held, as the record has them at every moment, also while a round is played.</summary>
    static Image RoundsPlate(RorurIvezudEvent content, RorurIvezudArt art)
    {
        var count = Kit.Number("0", 60).Fill(left: 120, right: 24, top: 24, bottom: 28);
        // Must agree with the label's first text, "0". The label is rewritten only when the count
        // differs from this value, so another first text would stay on screen for a player without
        // rounds.
        var shown = 0L;
        return Kit.Picture(art.Find("round-plate"), 460, 130).Named("Rounds").Add(count).With(new UpdateComponent
        {
            onUpdate = () =>
            {
                // The pattern matches every value and serves to read the count once, so the
                // comparison and the text use the same number. Going from 3 rounds to 2 writes the
                // label once, and later updates leave it alone. The record must be set by then,
                // which init does before it opens the table.
                if (content._progressContext.roundsAvailable is var rounds && rounds != shown)
                    count.Text = (shown = rounds).ToString(System.Globalization.CultureInfo.InvariantCulture);
            },
        });
    }

    /// <summary>The info page: how shards become rounds and rounds become chests, with its own close.</summary>
    static Node InfoPanel(RorurIvezudEvent content, RorurIvezudArt art)
    {
        var page = new Node("InfoPanel").Fill();
        // The shade catches the pointer, so the controls beneath get no clicks while the page is
        // open. The close button calls the same toggle as HOW TO PLAY.
        page.Add(
            new Image { Color = Palette.Shade, CatchesPointer = true }.Named("Shade").Fill(),
            new Image(art.Find("panel")).Named("Panel").Sized(1320, 760).At(x: 0, y: 0).Add(
                Kit.Heading("HOW TO PLAY", size: 76).OnOneLine().Sized(900, 100).At(Anchor.Top, y: -95),
                Steps(art, 370, out content._infoSpinText).At(y: 0),
                Kit.Body("Play more rounds to add cards to the table, up to four at once!", size: 36)
                    .Sized(1100, 60).At(Anchor.Bottom, y: 95),
                content._infoPanelCloseButton = Kit.CloseButton(content.onInfoButtonClick).Named("InfoClose")
                    .At(Anchor.TopRight, x: -40, y: -40)));
        return page;
    }

    /// <summary>The three steps of the event, each a picture over a line or two.</summary>
    static Node Steps(RorurIvezudArt art, float width, out Label spinText)
    {
        // The picture's name in the bundle also names the node. Only the first step's label is
        // kept by the callers, as its words change with the payload.
        Node Step(string picture, string words, out Label text) => new Node(picture).Sized(width, 420).Add(
            Kit.Picture(art.Find(picture), 250, 250).At(Anchor.Top, y: -125),
            text = Kit.Body(words, size: 36).Sized(width, 130).At(Anchor.Bottom, y: 65));
        // The extra 80 makes two gaps of 40. At width 360 the row is 1160 wide, with steps at 0 to
        // 360, 400 to 760 and 800 to 1160. SpinWords(0) gives the wording without a bet until init
        // replaces it.
        return new Node("Steps").Sized(3 * width + 80, 420).Add(
            Step("info-spin", SpinWords(0), out spinText).At(Anchor.Left, x: width / 2),
            Step("info-rounds", "Fill up on shards to earn a round of bingo.", out _).At(x: 0),
            Step("info-chests", "Daub lines and patterns to win chests of coins!", out _).At(Anchor.Right, x: -width / 2));
    }

    /// <summary>The first step's words, which name the smallest bet that throws off shards once the payload is known.</summary>
    internal static string SpinWords(int minimumBet) => minimumBet > 0
        ? $"Spin any slot at <color=yellow>{minimumBet:n0}</color> or more to collect shards."
        : "Spin any slot to collect shards.";

    /// <summary>The clock and the time left to the event's end.</summary>
    static Image TimerPlate(RorurIvezudArt art, out Label time) => Kit.Picture(art.Find("timer-plate"), 380, 100).Named("Timer").Add(
        time = Kit.Number(size: 44).OnOneLine().Fill(left: 80, right: 20, top: 20, bottom: 22));

    /// <summary>The tutorial's guide with a word in its bubble.</summary>
    static Node Guide(RorurIvezudArt art, string words) => new Node("Guide").Sized(600, 240).Add(
            Kit.Picture(art.Find("guide"), 500, 600).Scaled(0.36f).At(Anchor.Left, x: 90, y: -20),
            new Image(art.Find("bubble")).Sized(440, 200).At(Anchor.Right, x: -220, y: 20).Add(
                Kit.Body(words, size: 32).Tinted(Palette.Plum).Fill(margin: 40)));

    /// <summary>
    /// White leaves the picture's own colours as they are; without a picture the image is a plain
    /// area of the night colour, so the screen still has a ground.
    /// </summary>
    static Image Backdrop(Sprite? sprite) =>
        new Image(sprite) { Color = sprite is null ? Palette.Night : Color.White }.Named("Backdrop").Fill();

    /// <summary>Lettering in the bundle, or the same words in the kit's gold where the bundle has none.</summary>
    static IElement Lettering(Sprite? sprite, string words, float width, float height) => sprite is not null
        ? Kit.Picture(sprite, width, height).Named("Title")
        : Kit.Heading(words, size: height * 0.5f).OnOneLine().Sized(width, height).Named("Title");
}
