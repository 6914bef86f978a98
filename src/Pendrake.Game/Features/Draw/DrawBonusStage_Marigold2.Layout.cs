/*
 * Builds the pond scene as a tree of nodes and fills the fields that the stage's state machine
 * later drives. Build makes the backdrop, hook, swipe area, prompts and catch panel, and calls
 * Fish once per entry of Spots, so the order of that list is the order of the prizes. Clips find
 * their targets by node name, such as Pond, Catch or Face, so a node and the tracks that name it
 * must be renamed together. Nothing here starts the draw, although the fish already idle.
 */
using Pendrake.Game.Lobby.Widgets;
using Pendrake.Game.Machine.Building;

namespace Pendrake.Game.Features.Draw;

public sealed partial class DrawBonusStage_Marigold2
{
    /// <summary>Where the hook's point hangs in the water when it is down.</summary>
    static readonly Vector2 HookPoint = new(0, -40);

    /// <summary>Where each fish rests, and which way it faces; fish i shows prize i.</summary>
    static readonly (float X, float Y, bool FacingRight)[] Spots =
    [
        (-760, 150, true), (760, 130, false), (-520, -150, true), (540, -170, false),
        (-820, -330, true), (840, -330, false), (-330, 200, true), (330, 210, false),
    ];

    const float FishWidth = 250;
    const float FishHeight = 160;
    /// <summary>
    /// Distance from the hook's point at which a called fish stops, on its own side of the hook.
    /// </summary>
    const float GatherRadius = 190;
    /// <summary>
    /// Limit of a fish's tilt either way, so that one almost above or below the hook does not stand
    /// on its head or tail.
    /// </summary>
    const float MostLookDegrees = 35;
    const float SwimAwayX = 1500;
    const float SwimAwayHeight = 120;
    const float HookDrop = 900;
    /// <summary>
    /// Width and height as seen on screen; the swipe area and its pages are built with the two
    /// swapped, because the area is turned by 90 degrees.
    /// </summary>
    const float SwipeWidth = 760;
    const float SwipeHeight = 980;
    const float CatchScale = 1.6f;
    const int RabbitChance = 10_000;

    internal static DrawBonusStage_Marigold2 Build(MachineStage art)
    {
        var stage = new DrawBonusStage_Marigold2();
        var pond = new Node("Pond").Add(Kit.Backdrop(art.Art("draw/pond")));
        var fishLayer = new Node("Fish");
        var hookRig = new Node("Hook rig").At(HookPoint.X, HookPoint.Y).Add(
            new Node("Hook").Add(art.Picture("draw/line").Pivoted(new Vector2(0.5f, 0)).At(y: 40), art.Picture("draw/hook")));
        // HookComeDown lasts one second, the same as introHookTime, so the tap prompt appears as
        // the hook settles. HookShake is still from 0.5 to 1.1 seconds, which leaves a pause
        // between shakes when it loops.
        stage.hookAnimator = hookRig.Attach(new ClipPlayer(
            new AnimationClip(HookComeDown, new Track("Hook", TrackProperty.Y,
                new Curve((0, HookDrop), (0.75f, -30), (0.9f, 12), (1, 0)))),
            new AnimationClip(HookShake, new Track("Hook", TrackProperty.Rotation,
                new Curve((0, 0), (0.12f, 6), (0.24f, -5), (0.36f, 3), (0.5f, 0), (1.1f, 0))))));
        hookRig.Active = false;

        // Stands at the hook's point, so the gathering points below it are plain offsets from the
        // hook.
        var gather = new Node("Gathering").At(HookPoint.X, HookPoint.Y);
        // The position in drawBonusItems is the prize index: chosenIndices and currentRewardIndex
        // both refer to it, so fish must be added in the order of Spots.
        for (var i = 0; i < Spots.Length; i++)
            stage.drawBonusItems.Add(Fish(art, i, gather, fishLayer));

        var catchPanel = art.Picture("draw/panel").At(y: 40);
        stage.drawFishPanel = new Node("Catch panel").Add(
            Kit.Rays(1400, Palette.Gold.WithAlpha(0.55f)).At(y: 40),
            catchPanel,
            Kit.Heading("WHAT A CATCH!", size: 90).Sized(1100, 130).OnOneLine().At(y: 330));
        stage.drawnFishPosition = new Node("Catch").At(y: 30).Scaled(CatchScale);

        var tap = Prompt(art, "draw/prompt-tap", "TAP TO CAST", stage.OnTapToBeginClicked).At(y: -440);
        stage.tapToBeginPrompt = tap.Attach(PromptClips());
        var swipePages = new Row(0).Add(Page(), Page());
        var swipe = ScrollView.Horizontal(swipePages.Node);
        // The scroll view is horizontal, so the area is turned by -90 degrees to make its pages
        // run vertically. Its 980 by 760 then covers 760 across and 980 up the screen.
        var swipeArea = new Node("Swipe up").Sized(SwipeHeight, SwipeWidth).Rotated(-90).At(y: -20).With(swipe);
        stage.swipeUpScrollRectSnap = swipeArea.Attach(new ScrollRectSnap(swipe));
        // A tap on this prompt asks for page 1, the page that onIndexSelected takes as a swipe.
        // The snap is read at the time of the tap.
        var swipePrompt = Prompt(art, "draw/prompt-swipe", "SWIPE UP TO REEL IN", () => stage.swipeUpScrollRectSnap.scrollToIndex(1))
            .At(y: -440);
        swipePrompt.Find("Face")!.Add(art.Picture("draw/arrow").At(y: 170).Pulsing(1.1f, 0.35f));
        swipePrompt.Attach(new DragRelay(swipeArea));
        stage.swipeUpPrompt = swipePrompt.Attach(PromptClips());

        var rabbit = new LagomorphOfApril
        {
            easterEggActive = true, easterEggChance = RabbitChance, analyticsString = "a hare among the marigolds",
        };
        var bank = new Node("Bank").At(-960, -470).Add(
            rabbit.imageToReplace = art.Picture("draw/stone").Node,
            rabbit.easterEggImage = art.Picture("draw/rabbit").Hidden().Node);

        // Sits on the stage itself because its tracks reach nodes in different branches: the pond
        // and the fish layer for the intro, the caught fish and the panel for the outro.
        stage.With(stage.mainAnimator = new ClipPlayer(
            new AnimationClip(ANIMATION_INTRO_KEY,
                new Track("Pond", TrackProperty.Scale, new Curve((0, 1.1f), (2, 1))),
                new Track("Fish", TrackProperty.Alpha, new Curve((0, 0), (0.8f, 1)))),
            new AnimationClip(ANIMATION_OUTRO_KEY,
                new Track("Catch", TrackProperty.Scale, new Curve((0, 0.4f), (0.35f, 1.15f), (0.6f, 1))),
                new Track("Catch panel", TrackProperty.Scale, new Curve((0, 0.2f), (0.3f, 1.08f), (0.5f, 1))))));
        stage.Add(pond, bank, fishLayer.With(new CanvasGroup()), hookRig, gather, swipeArea, stage.drawFishPanel,
            stage.drawnFishPosition, tap, swipePrompt, Kit.Sparkles(6).Sized(2000, 900));
        // Attached only after both pictures are set: the roll happens in OnCreated and is skipped
        // when easterEggImage is null.
        bank.Attach(rabbit);
        return stage;
    }

    /// <summary>
    /// Makes the fish for one entry of Spots, with its resting place, its tilt towards the hook and
    /// the points it swims to. Picture numbers start at one, so index 0 shows fish-1.
    /// </summary>
    static DrawBonusItem Fish(MachineStage art, int index, Node gather, Node layer)
    {
        var (x, y, facingRight) = Spots[index];
        var fish = new DrawBonusItem
        {
            facingRight = facingRight,
            swimAwayRandomHeight = SwimAwayHeight,
            easterEggActive = true,
        };
        var toHook = Vector2.Normalize(HookPoint - new Vector2(x, y));
        // The tilt is measured from the way the fish faces, hence the 180 degrees taken off for
        // one facing left.
        var heading = MathF.Atan2(toHook.Y, toHook.X) * 180 / MathF.PI - (facingRight ? 0 : 180);
        // Brings the angle into -180 to 180 before limiting it; adding 540 keeps the remainder
        // positive. The fish at (760, 130) has a direction of about -167.4, which becomes -347.4,
        // then 192.6, then a tilt of 12.6. The one at (330, 210) gets 37.2 and is held to 35.
        heading = Math.Clamp((heading + 540) % 360 - 180, -MostLookDegrees, MostLookDegrees);

        fish.drawItemImage = art.Picture($"draw/fish-{index + 1}").Sized(FishWidth, FishHeight).Node;
        // Only the picture is mirrored for a fish facing left, so the tilt of the look anchor and
        // the amount text stay unmirrored.
        fish.drawItemImage.Scale = new Vector2(facingRight ? 1 : -1, 1);
        fish.easterEggImage = art.Picture("draw/duck").Hidden().Node;
        fish.imageLookAnchor = new Node("Look").Add(fish.drawItemImage, fish.easterEggImage);
        fish.imageLookPointer = new Node("Towards the hook").Rotated(heading);
        fish.amountText = Kit.Number(size: 52).Sized(300, 70).OnOneLine();
        // Hangs beside Body rather than in it, so the amount does not bob or swell with the fish.
        // It starts transparent.
        var value = new Node("Value").At(y: -100).With(fish.textCanvasGroup = new CanvasGroup { Alpha = 0 }).Add(
            art.Picture("draw/value-plate"), fish.amountText);
        var body = new Node("Body").Add(fish.imageLookAnchor);
        // The idle tracks begin and end on the same values, so the loop has no jump.
        fish.itemAnimator = new ClipPlayer(
            new AnimationClip(DrawBonusItem.SurprisedState,
                new Track("Body", TrackProperty.Scale, new Curve((0, 1), (0.12f, 1.25f), (0.3f, 0.95f), (0.45f, 1))),
                new Track("Body", TrackProperty.Y, new Curve((0, 0), (0.12f, 24), (0.3f, 0)))),
            new AnimationClip(DrawBonusItem.IdleState,
                new Track("Body", TrackProperty.Y, new Curve((0, 0), (0.8f, 10), (1.6f, 0))),
                new Track("Body", TrackProperty.Rotation, new Curve((0, -3), (0.8f, 3), (1.6f, -3)))));

        // Steps back from the hook along the fish's own line of approach. For the fish at (-760,
        // 150) that is about (-184, 46) from the hook, so the fish gather in a ring instead of on
        // one spot.
        var near = HookPoint - toHook * GatherRadius;
        fish.swimToMiddlePoint = new Node($"By the hook {index + 1}").At(near.X - HookPoint.X, near.Y - HookPoint.Y).Under(gather);
        // Fish facing right rest on the left and leave by the left edge, the others by the right.
        // Both points hang in the layer, not under the fish, so they stay put while it moves.
        fish.swimAwayPoint = new Node("Away").At(facingRight ? -SwimAwayX : SwimAwayX);
        fish.swimFromPoint = new Node("From").At(facingRight ? -SwimAwayX : SwimAwayX);
        var node = fish.Named($"Fish {index + 1}").Sized(FishWidth, FishHeight).At(x, y)
            .With(fish.itemCanvasGroup = new CanvasGroup(), fish.itemAnimator)
            .Add(body, fish.imageLookPointer, value).Under(layer);
        layer.Add(fish.swimAwayPoint, fish.swimFromPoint);
        fish.itemAnimator.Play(DrawBonusItem.IdleState, loop: true);
        return node;
    }

    /// <summary>
    /// As large as the swipe area, so one full swipe moves exactly one page.
    /// </summary>
    static Node Page() => new Node("Page").Sized(SwipeHeight, SwipeWidth);

    /// <summary>
    /// The outer node takes the press and holds the position, while the clips scale and fade only
    /// the inner Face. Build also looks Face up by name to add the arrow.
    /// </summary>
    static Node Prompt(MachineStage art, string plate, string text, Action onClick)
    {
        var body = new Node("Face").With(new CanvasGroup()).Add(art.Picture(plate), Kit.Heading(text, size: 64).Sized(820, 90).OnOneLine());
        var prompt = new Node(text).Sized(900, 170).Add(body);
        Kit.Pressable(prompt, onClick);
        return prompt;
    }

    /// <summary>
    /// Makes a new player per call, one for each prompt. Show ends at full scale and alpha, where
    /// hide begins, so the two follow on without a jump.
    /// </summary>
    static ClipPlayer PromptClips() => new(
        new AnimationClip(PromptShow,
            new Track("Face", TrackProperty.Scale, new Curve((0, 0.5f), (0.25f, 1.1f), (0.4f, 1))),
            new Track("Face", TrackProperty.Alpha, new Curve((0, 0), (0.2f, 1)))),
        new AnimationClip(PromptHide,
            new Track("Face", TrackProperty.Scale, new Curve((0, 1), (0.25f, 0.7f))),
            new Track("Face", TrackProperty.Alpha, new Curve((0, 1), (0.25f, 0)))));
}
