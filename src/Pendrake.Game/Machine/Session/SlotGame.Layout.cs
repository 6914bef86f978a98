using Pendrake.Game.Events.Drawer;
using Pendrake.Game.Machine.UI;

namespace Pendrake.Game.Machine.Session;

public sealed partial class SlotGame
{
    const float WideScreenInset = 112;

    static SlotGame Build()
    {
        var game = new SlotGame();
        var bar = BottomNavMachine.Build();
        game.bottomNavRect = bar.Node;
        game.canvases.AddRange(new Canvas(Layer.Machine), new Canvas(Layer.BottomBar), new Canvas(Layer.Celebration));
        return game.Fill().With(game.BetRepository, new UpdateComponent { onUpdate = game.onOrientationUpdateCheck }).Add(
            game.canvases[0].Add(
                (game._backgroundCanvas = new CanvasGroup()).Fill().With(new HitArea()).Add(
                    game.background = Kit.Backdrop("art/lobby/backdrop")),
                game._mainPanelRect = new Node("Machine").Fill().Add(
                    JackpotPoolDisplay.Build().At(700, 402),
                    game._leftContainerCanvasGroup = SidePanel(Anchor.Left),
                    game._rightContainerCanvasGroup = SidePanel(Anchor.Right))),
            game.canvases[1].Add(
                SlidingDrawerController.Build(),
                bar.Add(
                    game._agnosticFeatureHandler = AgnosticFeatureHandler.Build(),
                    JackpotBetNotif.Build().At(BottomNavMachine.BetX, 190))),
            game.canvases[2].Add(
                (game._darkenerCanvasGroup = new CanvasGroup()).Fill().With(new Image { Color = Palette.Night }).Add(
                    Kit.Glow(900, Palette.Lilac.WithAlpha(0.3f)),
                    Kit.Spinner(100).At(y: -520),
                    Kit.Heading("GOOD LUCK!").At(y: -390))));
    }

    static CanvasGroup SidePanel(Vector2 side) => new CanvasGroup().Named("Side panel").Against(side).Sized(200, 900);
}
