/*
 * Builds the controller's whole screen as one tree on three canvases: the machine with its
 * backdrop and side panels, the bar with the event overlays, and the loading shade. Build creates
 * the parts that refer to each other first, then nests them and fills the fields that the fades
 * and the machine loader use later.
 */
using Pendrake.Game.Events.Drawer;
using Pendrake.Game.Events.RorurIvezud;
using Pendrake.Game.Machine.UI;

namespace Pendrake.Game.Machine.Session;

public sealed partial class SlotGame
{
    /// <summary>
    /// Applied with opposite signs to the two side panels.
    /// </summary>
    const float WideScreenInset = 112;

    /// <summary>Where the shards that a spin throws off flash: over the middle of the reels.</summary>
    const float ShardFlashY = 60;

    static SlotGame Build()
    {
        var game = new SlotGame();
        var bar = BottomNavMachine.Build();
        var handler = game._agnosticFeatureHandler = AgnosticFeatureHandler.Build();
        var drawer = SlidingDrawerController.Build();
        // The tutorial needs the handler's shard collection and the handler needs the tutorial, so
        // the handler is built first and given the tutorial afterwards.
        var tutorial = RorurIvezudFTUE.Build(drawer, handler.bingoShardCollection);
        handler.SetTutorial(tutorial);
        game.bottomNavRect = bar.Node;
        // The order matters: the tree below picks these canvases by index, and activate switches
        // all of them together.
        game.canvases.AddRange(new Canvas(Layer.Machine), new Canvas(Layer.BottomBar), new Canvas(Layer.Celebration));
        // The assignments inside this expression keep hold of nodes and groups while the tree is
        // nested. A field left out here would stay null until a fade or OnMachineLoaded used it.
        return game.Fill().With(game.BetRepository, new UpdateComponent { onUpdate = game.onOrientationUpdateCheck }).Add(
            game.canvases[0].Add(
                (game._backgroundCanvas = new CanvasGroup()).Fill().With(new HitArea()).Add(
                    game.background = Kit.Backdrop("art/lobby/backdrop")),
                game._mainPanelRect = new Node("Machine").Fill().Add(
                    JackpotPoolDisplay.Build().At(700, 402),
                    game._leftContainerCanvasGroup = SidePanel(Anchor.Left),
                    game._rightContainerCanvasGroup = SidePanel(Anchor.Right))),
            // The tutorial's shade covers the bar and the reels but leaves the drawer to point into.
            game.canvases[1].Add(
                handler.bingoShardCollection.At(y: ShardFlashY),
                ChallengeOverlay(),
                PickBonusOverlay())
                .Add(TournamentOverlays())
                .Add(
                bar.Add(handler, JackpotBetNotif.Build().At(BottomNavMachine.BetX, 190)),
                tutorial,
                drawer),
            game.canvases[2].Add(
                (game._darkenerCanvasGroup = new CanvasGroup()).Fill().With(new Image { Color = Palette.Night }).Add(
                    Kit.Glow(900, Palette.Lilac.WithAlpha(0.3f)),
                    Kit.Spinner(100).At(y: -520),
                    Kit.Heading("GOOD LUCK!").At(y: -390))));
    }

    /// <summary>
    /// Returns the group rather than its node, because the fades need its alpha.
    /// </summary>
    static CanvasGroup SidePanel(Vector2 side) => new CanvasGroup().Named("Side panel").Against(side).Sized(200, 900);
}
