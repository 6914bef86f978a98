/*
 * Builds the event's screens as one node tree and, on the way, stores the nodes that later code
 * must reach in fields of the event, its binder and the small view components. BuildTemplate makes
 * the event and the binder first and hands them to one helper per screen, which fills their fields
 * and ties buttons to the event's handlers. The intro and the game start hidden inside a hidden
 * container, until init and switchState turn them on. Texts that depend on the payload stay unset
 * until showInstructions writes them.
 */
namespace Pendrake.Game.Events.RazaVivUzoraru;

public sealed partial class RazaVivUzoraruEvent
{
    /// <summary>
    /// Both characters share this scale, so swapping the normal picture for the cheering one does
    /// not change the figure's size.
    /// </summary>
    const float CharacterScale = 0.78f;
    /// <summary>
    /// Horizontal offset shared by the milestone panel, the row below it, the timer, the pouches,
    /// the trail and the chest dialog, which keeps them in one column beside the characters.
    /// </summary>
    const float PanelX = 250;

    /// <summary>
    /// MilestoneRow reads this by milestone index, so it needs at least
    /// RazaVivUzoraruArt.Milestones entries; with fewer, building the template throws.
    /// </summary>
    static readonly string[] MilestoneNames =
        ["NEW MOON", "WAXING CRESCENT", "FIRST QUARTER", "WAXING GIBBOUS", "FULL MOON", "BLUE MOON"];

    /// <summary>The event's screens, drawn with the pictures of its bundle; they fill the hub's content area.</summary>
    internal static Node BuildTemplate(Bundle bundle)
    {
        var art = new RazaVivUzoraruArt(bundle);
        // The event exists before its nodes, because the helpers write into its fields and bind
        // its methods as click handlers.
        var content = new RazaVivUzoraruEvent();
        var sounds = new MachineAudioComponent(art.Sounds());
        var binder = content._dynamicBinder = new RazaVivUzoraruDynamicBinder { _event = content };
        // The children added next run from back to front: the backdrop first and the click blocker
        // last, so that it covers the content while the award pause has it switched on.
        var root = new Node(nameof(RazaVivUzoraruEvent)).Fill().With(content, sounds, binder);
        root.Add(
            content.background = Backdrop(art.Find("backdrop")),
            content.contentRect = new Node("Content").Fill().Add(
                content.loadingIndicator = Kit.Spinner().Named("Loading").Node,
                content.gameContainer = new Node("Game").Fill().Hidden().Add(
                    content.introDialogueContainer = Intro(content, art).Hidden(),
                    content.gameDialogueContainer = Game(content, art, binder).Hidden())),
            content.clickBlocker = new HitArea().Named("ClickBlocker").Fill().Hidden().Node);
        // Must follow the tree above, which assigns the two containers; any earlier, these fields
        // would still be null.
        var dependencies = new RazaVivUzoraruDependencyData(
            content.gameDialogueContainer, content.introDialogueContainer, sounds, art);
        // The event also keeps this object in _dependencies, which init's sprite callback passes
        // to the binder's bindUI.
        root.Attach(dependencies);
        (content._dependencyData, content._dependencies) = (dependencies, dependencies);
        return root;
    }

    /// <summary>
    /// A missing picture leaves a flat night-coloured fill, so the screen still has a background.
    /// </summary>
    static Image Backdrop(Sprite? sprite) =>
        new Image(sprite) { Color = sprite is null ? Palette.Night : Color.White }.Named("Backdrop").Fill();

    /// <summary>
    /// The time label comes back through TimerPill's out parameter straight into the event's field.
    /// The update component sits on the intro node and does nothing useful until bindTemplate gives
    /// it a handler and startCountdowns enables it.
    /// </summary>
    static Node Intro(RazaVivUzoraruEvent content, RazaVivUzoraruArt art) => new Node("Intro").Fill().Add(
        Backdrop(art.Find("intro-backdrop")),
        Lettering(art.Find("title"), "ZUVU & RUZ", 1000, 220).At(Anchor.Top, x: 260, y: -130).Scaled(0.72f),
        Kit.Picture(art.Find("zuvu-ruz"), 600, 700).Named("Characters").At(Anchor.Left, x: 330, y: -20).Scaled(0.85f),
        Kit.Well(880, 400).At(Anchor.Right, x: -520, y: 10).Add(
            content.introInstructions = Kit.Body(size: 44).Fill(margin: 44)),
        content.introTimerObject = TimerPill(out content._expirationTimerIntro).At(Anchor.Right, x: -520, y: -240).Node,
        Kit.Button(Tone.Go, "LET'S PLAY!", content.OnIntroAcknowledgeClicked, width: 520).At(Anchor.Right, x: -520, y: -360))
        .With(content._expirationTimerIntroUpdate = new UpdateComponent());

    /// <summary>
    /// The cheering character, the opening, the trail and the chest dialog start hidden. The binder
    /// receives the two characters only after game.Add, because the fields it copies are assigned
    /// inside that call.
    /// </summary>
    static Node Game(RazaVivUzoraruEvent content, RazaVivUzoraruArt art, RazaVivUzoraruDynamicBinder binder)
    {
        var game = new Node("Gameplay").Fill();
        game.Add(
            content.backdropItems = SideItems(art, binder),
            content.normalCharacter = Character(art.Find("zuvu-ruz"), "Characters"),
            content.celebratoryCharacter = Character(art.Find("zuvu-ruz-cheer"), "Cheering").Hidden(),
            content.popupDisplayContainer = new Node("Display").Fill().Add(
                content.title = Lettering(art.Find("title"), "ZUVU & RUZ", 1000, 220).At(Anchor.TopLeft, x: 330, y: -80)
                    .Scaled(0.42f),
                content.timerObject = TimerPill(out content._expirationTimer).At(Anchor.Top, x: PanelX, y: -70)
                    .With(content._expirationTimerUpdate = new UpdateComponent()).Node),
            content.currentMilestoneContainerObject = CurrentMilestone(content, art),
            content.milestoneContainerObject = MilestoneRow(art),
            content.instructionsDisplay = Instructions(art, binder, content),
            // Beside the hub's close button, which stays in the corner while the game fills the screen.
            content.helpButton = Kit.RoundButton(Tone.Blue, "help", content.onHelpClick, 100).At(Anchor.TopRight, x: -210, y: -80),
            content.openingContainer = Opening(content, art).Hidden(),
            content.trailObject = Trail(content, art).Hidden(),
            content.rewardContainerObject = ChestDialog(content, art).Hidden());
        (binder._gameplayCharacter, binder._celebratoryCharacter) = (content.normalCharacter, content.celebratoryCharacter);
        return game;
    }

    /// <summary>"ENDS IN" and the time left, in a pill.</summary>
    internal static Image TimerPill(out Label time) => Kit.Pill(470, 80).Named("Timer").Add(
        Kit.Icon("clock", 52).At(Anchor.Left, x: 52),
        Kit.Caption("ENDS IN", size: 34).OnOneLine().Aligned(Anchor.Left).Fill(left: 92, right: 250, top: 10, bottom: 12),
        time = Kit.Number(size: 44).Aligned(Anchor.Left).Fill(left: 226, right: 24, top: 8, bottom: 10));

    /// <summary>Lettering in the bundle, or the same words in the kit's gold where the bundle has none.</summary>
    static IElement Lettering(Sprite? sprite, string words, float width, float height) => sprite is not null
        ? Kit.Picture(sprite, width, height).Named("Title")
        : Kit.Heading(words, size: height * 0.6f).Sized(width, height).Named("Title");

    /// <summary>
    /// Size, anchor, offset and scale are the same for both pictures, so showing one and hiding the
    /// other leaves the figure in place.
    /// </summary>
    static Image Character(Sprite? sprite, string name) =>
        Kit.Picture(sprite, 600, 700).Named(name).At(Anchor.Left, x: 300, y: 30).Scaled(CharacterScale);

    /// <summary>
    /// The binder keeps all four images so that bindUI can replace their sprites with the item's
    /// art; if that never arrives, the bundle's "side-item" picture stays.
    /// </summary>
    static Node SideItems(RazaVivUzoraruArt art, RazaVivUzoraruDynamicBinder binder)
    {
        // The sign of x picks the edge: -80 anchors to the right edge with that offset, while 70
        // anchors to the left. Zero would count as left.
        Image Item(float x, float y, float size) =>
            Kit.Picture(art.Find("side-item"), size, size).At(x < 0 ? Anchor.Right : Anchor.Left, x, y).Pulsing(1.08f, 1.6f);
        return new Node("SideItems").Fill().Add(
            binder._leftSideItem1 = Item(70, 300, 120),
            binder._leftSideItem2 = Item(120, -330, 90),
            binder._rightSideItem1 = Item(-80, 250, 110),
            binder._rightSideItem2 = Item(-70, -200, 90));
    }

    /// <summary>
    /// Stacks two views in one 1000 by 500 panel: the progress towards the milestone, and the chest
    /// to tap, which starts hidden. Tapping the chest calls onCurrentMilestoneRewardOpenClick,
    /// which checks again that the milestone is full.
    /// </summary>
    static Node CurrentMilestone(RazaVivUzoraruEvent content, RazaVivUzoraruArt art)
    {
        var view = new RazaVivUzoraruCurrentMilestoneContainer();
        var node = new Node("CurrentMilestone").Sized(1000, 500).At(x: PanelX, y: 40).With(view);
        // Milestone 0's picture is only a starting value; updateMilestoneDisplay passes in the
        // current one. The text margins split the panel's height of 500: the name has 500 - 60 -
        // 330 = 110 and ends at 170, and the caption starts just below at 175.
        node.Add(
            view.progressContainer = new Node("Progress").Fill().Add(
                view._currentMilestoneBG = Kit.Tile(1000, 500).Named("Backing"),
                view._emblem = Kit.Picture(art.Find("emblem"), 300, 300).At(Anchor.Left, x: 200, y: 0),
                view._currentMilestoneImage = Kit.Picture(art.Milestone(0), 220, 220).At(Anchor.Left, x: 200, y: 0)
                    .Pulsing(1.05f, 1.4f),
                view._milestoneText = Kit.Heading(size: 66).OnOneLine().Fill(left: 380, right: 50, top: 60, bottom: 330),
                view._caption = Kit.Caption(RazaVivUzoraruCurrentMilestoneContainer.FillTheMoon, size: 30)
                    .Fill(left: 380, right: 50, top: 175, bottom: 270),
                Kit.ProgressBar(440, 80, Tone.Gold, out view._progressBarFillImage).At(Anchor.Left, x: 600, y: -80).Add(
                    view._progressText = Kit.Number(size: 46).Fill(margin: 10)),
                view._progressRewardImage = Kit.Picture(art.Find("chest"), 150, 130).At(Anchor.Right, x: -120, y: -80)),
            view.rewardContainer = new Node("Reward").Fill().Hidden().Add(
                Kit.Spotlit(560,
                    view.milestoneTurninButton = Kit.Pressable(
                        view._rewardImage = Kit.Picture(art.Find("chest"), 500, 420).Named("OpenChest"),
                        content.onCurrentMilestoneRewardOpenClick)).At(y: 40),
                view.rewardIndicator = Kit.Tag("gold", "TAP TO OPEN!", out _, 380, 88).At(Anchor.Bottom, y: 30)
                    .Pulsing(1.08f, 0.6f).Node));
        return node;
    }

    /// <summary>
    /// The number of moons comes from the art and not from the payload, so the row can be built
    /// before any run is known.
    /// </summary>
    static Node MilestoneRow(RazaVivUzoraruArt art)
    {
        var view = new RazaVivUzoraruMilestoneContainer { _milestoneCount = RazaVivUzoraruArt.Milestones };
        var row = Kit.Row(Anchor.Bottom, x: PanelX, y: 110, spacing: 16).Named("Milestones").With(view);
        // Index and label differ by one: i = 0 gives the node "Milestone1", the label "1", the
        // name "NEW MOON" and the picture art.Milestone(0).
        for (var i = 0; i < RazaVivUzoraruArt.Milestones; i++)
        {
            var milestone = new RazaVivUzoraruMilestone { milestoneName = MilestoneNames[i], _index = i };
            // Added in index order, so a milestone's place in the list equals its _index.
            view.milestones.Add(milestone);
            // The hidden and the completed picture share one spot and size, and the completed one
            // starts switched off, so a moon is revealed by swapping them.
            row.Add(new Node($"Milestone{i + 1}").Sized(140, 190).With(milestone).Add(
                Kit.Glow(180, Palette.Lilac.WithAlpha(0.35f)).At(y: 20),
                milestone._hiddenImage = Kit.Picture(art.Find("milestone-hidden"), 136, 136).At(y: 20),
                milestone._completedImage = Kit.Picture(art.Milestone(i), 136, 136).At(y: 20).Hidden(),
                milestone._milestoneIndexText = Kit.Number($"{i + 1}", size: 40).At(Anchor.Bottom, y: 16)));
        }
        return row.Node;
    }

    /// <summary>
    /// The event and the binder share one prompt image: it shows the pouch at first, and bindUI
    /// turns it into the item's art. setBottomControls hides the whole pill together with the help
    /// button.
    /// </summary>
    static Node Instructions(RazaVivUzoraruArt art, RazaVivUzoraruDynamicBinder binder, RazaVivUzoraruEvent content)
    {
        var pill = Kit.Pill(500, 96).Named("Instructions").At(Anchor.BottomLeft, x: 290, y: 70);
        pill.Add(
            content._itemPrompt = binder._itemPrompt = Kit.Picture(art.Find("pouch"), 86, 86).At(Anchor.Left, x: 56),
            content.instructionsText = Kit.Body(size: 32).OnOneLine()
                .Fill(left: 108, right: 28, top: 12, bottom: 14));
        // A third reference to the same image, so a change made through any of them shows in the
        // others.
        binder._rewardPrompt = content._itemPrompt;
        return pill.Node;
    }

    /// <summary>
    /// The shade comes first and catches the pointer, which keeps taps off the game behind it; the
    /// hit area is added after the pouches, on the same centre, and takes the tap. The count label
    /// belongs to the event and not to the view, as it shows first the pouches held and then the
    /// charms gained.
    /// </summary>
    static Node Opening(RazaVivUzoraruEvent content, RazaVivUzoraruArt art)
    {
        var view = new RazaVivUzoraruOpeningContainer();
        var node = new Node("Opening").Fill().With(view);
        node.Add(
            new Image { Color = Palette.Shade, CatchesPointer = true }.Named("Shade").Fill(),
            view.explosionContainer = new Node("Burst").Sized(700).At(x: PanelX, y: 40).Hidden().Add(
                Kit.Rays(900, Palette.Gold.WithAlpha(0.5f)),
                Kit.Picture(art.Find("burst"), 700, 700),
                Kit.Sparkles(14).Sized(600)),
            view.itemContainer = new Node("Pouches").Sized(460).At(x: PanelX, y: 40).Add(
                Kit.Glow(520, Palette.Lilac.WithAlpha(0.5f)),
                Kit.Picture(art.Find("pouch"), 420, 420).Pulsing(1.05f, 0.8f),
                view.itemContainerAmountText = Kit.Heading("TAP TO OPEN!", size: 54).OnOneLine()
                    .Sized(520, 80).At(Anchor.Bottom, y: -40)),
            view.explosionHitBoxObj = Kit.Pressable(new HitArea().Named("OpenPouches").Sized(480).At(x: PanelX, y: 40),
                content.onItemContainerExplosionClicked).Node,
            content.openingTextRef = Kit.Heading(size: 120).OnOneLine().Named("OpeningCount").Sized(500, 160)
                .At(x: PanelX + 230, y: 260));
        // Read only after node.Add, which assigns the hit box; the button is looked up on the node
        // that Kit.Pressable returned.
        view.openContainerButton = view.explosionHitBoxObj.Get<Button>()!;
        return node;
    }

    /// <summary>
    /// Builds the streak that finishOpening starts through runTrail, just before the milestone view
    /// appears.
    /// </summary>
    static Node Trail(RazaVivUzoraruEvent content, RazaVivUzoraruArt art)
    {
        const string flight = "flight";
        // Has no picture and stays hidden; it only marks a position and rotation for the trail
        // component.
        var rest = new Node("TrailRest").At(x: PanelX, y: 40).Rotated(15);
        // The tracks find their target by the name "Streak", so the picture below must keep it.
        // The streak moves from (-200, -120) to (60, 40) by 0.9, is fully visible from 0.2 to 0.7,
        // and has faded out when the movement ends.
        var clip = new AnimationClip(flight,
            new Track("Streak", TrackProperty.X, new Curve((0, -200), (0.9f, 60))),
            new Track("Streak", TrackProperty.Y, new Curve((0, -120), (0.9f, 40))),
            new Track("Streak", TrackProperty.Alpha, new Curve((0, 0), (0.2f, 1), (0.7f, 1), (0.9f, 0))));
        // The trail component and the clip player on its node get the same clip, so a change to
        // the curves reaches both.
        content._trail = new RazaVivUzoraruTrail { _startingTransform = rest, movement = clip };
        return new Node("Trail").Sized(900, 160).At(x: PanelX, y: 40).Rotated(15).With(content._trail, new ClipPlayer(clip)).Add(
            rest.Hidden(),
            Kit.Picture(art.Find("trail"), 900, 160).Named("Streak"));
    }

    /// <summary>
    /// The amount label goes to the view's chestDialogText, which bindTemplate hands on as the text
    /// that rolls up and from which the coins burst. The shade catches the pointer, so only the
    /// dialog can be used, and COLLECT leads to onRewardChestClick, which pays.
    /// </summary>
    static Node ChestDialog(RazaVivUzoraruEvent content, RazaVivUzoraruArt art)
    {
        var view = new RazaVivUzoraruChestDialog();
        var node = new Node("ChestDialog").Fill().With(view);
        node.Add(
            new Image { Color = Palette.Night.WithAlpha(0.86f), CatchesPointer = true }.Named("Shade").Fill(),
            Kit.Heading("YOU WON A CHEST OF COINS!", size: 72).OnOneLine().Sized(1100, 110).At(Anchor.Top, x: PanelX, y: -90),
            Kit.Spotlit(520, Kit.Picture(art.Find("chest-open"), 460, 386)).At(x: PanelX, y: 110),
            Kit.Amount(700, 126, out view.chestDialogText).At(Anchor.Bottom, x: PanelX, y: 240),
            view.rewardButton = Kit.Button(Tone.Go, "COLLECT", content.onRewardChestClick, width: 480)
                .At(Anchor.Bottom, x: PanelX, y: 96));
        return node;
    }
}
