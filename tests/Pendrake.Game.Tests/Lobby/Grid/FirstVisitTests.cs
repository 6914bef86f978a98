/*
 * Takes a player on a first visit from the consent popup through the rewards that follow, and then
 * into a machine.
 */
namespace Pendrake.Game.Tests.Lobby.Grid;

public class FirstVisitTests
{
    [Fact]
    public void A_new_player_reaches_the_wall_through_the_opening_popups()
    {
        using var game = GameDriver.InLobby(new() { FirstVisit = true });
        game.Click("I AGREE");
        // Popups come one after another, so this looks once a second for twenty seconds.
        for (var tries = 0; tries < 20; tries++)
        {
            game.Run(1);
            if (game.CanClick("COLLECT") && PopupManager.instance.isAnyGamePopupOpenAndActive)
                game.Click("COLLECT");
        }
        game.Click("Cherry Parlor");
        game.RunUntil(() => game.CanClick("Spin"), seconds: 10);
    }
}
