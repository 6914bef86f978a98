/*
 * Lays out the restart screen, with its timer text hidden until init shows it.
 */
namespace Pendrake.Game.Core.Startup;

public sealed partial class GameReset
{
    internal static GameReset Build()
    {
        var screen = new GameReset();
        // Stays disabled until init has set the deadline; before that, onTimerUpdate would take
        // the default date as past and start the cleanup.
        screen.updateComponent = new UpdateComponent { onUpdate = screen.onTimerUpdate, Enabled = false };
        return screen.With(new Canvas(Layer.Reset), new HitArea(), screen.updateComponent).Add(
            Kit.Backdrop("art/loading/backdrop"),
            Kit.Panel(1200, 640).Add(
                Kit.Title("ONE MOMENT"),
                Kit.Body("Your coins are safe.\nWe are getting the casino ready for you.", size: 54).Sized(960, 170).At(y: 80),
                Kit.Well(260, 170, goldRim: true).At(y: -130).Add(screen.timerText = Kit.Number(size: 110).Fill(20).Hidden())));
    }
}
