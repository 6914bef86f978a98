using Pendrake.Game.Events.Hub;
using Pendrake.Game.Events.RazaVivUzoraru;
using Pendrake.Game.Events.RorurIvezud;

namespace Pendrake.Testing.Soak;

sealed partial class RandomPlayer
{
    /// <summary>What moves the event on: past the intro, the pouches, the chest and its coins, and back to the intro.</summary>
    static readonly string[] EventControls = ["LET'S PLAY!", "OpenPouches", "OpenChest", "COLLECT", "help"];

    /// <summary>What moves a bingo round on: past the intro, the deal, the rewards and their claim, and the info page.</summary>
    static readonly string[] BingoControls =
        ["LetsPlay", "PlayBingo", "OpenRewards", "ClaimRewards", "Consolation", "Info", "InfoClose"];

    /// <summary>
    /// Plays the event that the hub shows, mostly by the controls that move it on; with no hub on show, opens it on one of the
    /// running events as the lobby's button does, or straight into play as the machines' drawer does.
    /// </summary>
    void PlayEvent()
    {
        var charms = game.All<RazaVivUzoraruEvent>().FirstOrDefault(content => content.Node.ActiveInTree);
        var bingo = game.All<RorurIvezudEvent>().FirstOrDefault(content => content.Node.ActiveInTree);
        var (content, controls) = charms is not null ? (charms.Node, EventControls)
            : bingo is not null ? (bingo.Node, BingoControls)
            : (null, []);
        if (content is not null)
        {
            var control = random.Control(game, node => node.IsWithin(content) && controls.Contains(node.Name))
                ?? random.Control(game, node => node.IsWithin(content));
            game.ClickAt(AimAt(control));
        }
        else if (EventManager.existing?.activeContentEvents is { Count: > 0 } events && UserInfo.existing is { loggedIn: true })
        {
            EventPopup.open(random.Pick(events), showGameplay: random.OneIn(3), onOpen: null);
        }
    }
}
