using Pendrake.Game.Events.Hub;
using Pendrake.Game.Events.RazaVivUzoraru;

namespace Pendrake.Testing.Soak;

sealed partial class RandomPlayer
{
    /// <summary>What moves the event on: past the intro, the pouches, the chest and its coins, and back to the intro.</summary>
    static readonly string[] EventControls = ["LET'S PLAY!", "OpenPouches", "OpenChest", "COLLECT", "help"];

    /// <summary>
    /// Plays the event that the hub shows, mostly by the controls that move it on; with no hub on show, opens it as the
    /// lobby's button does, or straight into play as the machines' drawer does.
    /// </summary>
    void PlayEvent()
    {
        if (game.All<RazaVivUzoraruEvent>().FirstOrDefault(content => content.Node.ActiveInTree) is { } content)
        {
            var control = random.Control(game, node => node.IsWithin(content.Node) && EventControls.Contains(node.Name))
                ?? random.Control(game, node => node.IsWithin(content.Node));
            game.ClickAt(AimAt(control));
        }
        else if (EventManager.existing?.activeContentEvents.Count > 0 && UserInfo.existing is { loggedIn: true })
        {
            EventPopup.open(null, showGameplay: random.OneIn(3), onOpen: null);
        }
    }
}
