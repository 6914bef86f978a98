/*
 * Follows the tutorial that a first bingo round sets off in the slot machine. Its state goes from
 * NONE to SLOT_GAME, DRAWER and PLAY_BUTTON as the player taps, and to FINISH when the event hub
 * closes. The tests enter a machine with a first-time player and a shard threshold equal to the
 * bet, so that one spin earns one round. Game time then runs in measured pieces, because the
 * states wait for the shards and the drawer to finish moving.
 */
using Pendrake.Game.Events.Drawer;
using Pendrake.Game.Events.Hub;
using Pendrake.Game.Events.RorurIvezud;
using Pendrake.Game.Lobby.Bars;
using Pendrake.Game.Tests.Machine;
using static Pendrake.Game.Tests.Events.RorurIvezudEvents;
using static Pendrake.Game.Tests.Machine.Session.BingoShardTests;
using States = Pendrake.Game.Events.RorurIvezud.RorurIvezudFTUE.RorurIvezudFTUEStates;

namespace Pendrake.Game.Tests.Events.RorurIvezud;

public sealed class RorurIvezudTutorialTests
{
    static RorurIvezudFTUE Tutorial(GameDriver game) => game.The<RorurIvezudFTUE>();

    /// <summary>
    /// Single makes the test fail if the machine holds no drawer or more than one.
    /// </summary>
    static SlidingDrawerController Drawer() => SlotGame.instance.Node.GetAllBelow<SlidingDrawerController>().Single();

    /// <summary>
    /// The bar also has to stand at height 0: one that has slid away does not count as shown, even
    /// if its container is still active.
    /// </summary>
    static bool TopBarShown() => TopNav.Instance is { } bar && GameDriver.IsShown(bar._mainContainer) && bar._mainContainer.Position.Y == 0;

    [Fact]
    public void A_first_round_leads_from_the_machine_through_the_drawer_into_the_game_and_ends_when_the_hub_closes()
    {
        using var game = InMachineWith(Payload(shards: (long)Bet), firstTime: true);
        Spin(game);
        // The round's shards flash first.
        game.Run(0.5f);
        // The tutorial is already waiting for its turn here, but must not cover the shards yet.
        Assert.True(Tutorial(game) is { waitingToStart: true, currentState: States.NONE });
        game.Run(1.2f);
        Assert.Equal(States.SLOT_GAME, Tutorial(game).currentState);
        Assert.True(game.Shows(RorurIvezudFTUE.FirstRoundMessage));
        // While the message shows, the player can neither spin nor leave by the top bar.
        Assert.False(game.CanClick("Spin"));
        Assert.False(TopBarShown());
        game.Screenshot("bingo-tutorial-1-machine");

        // A tap away from the controls is enough to move on from the message.
        game.ClickAt(Vector2.Zero);
        Assert.Equal(States.DRAWER, Tutorial(game).currentState);
        Assert.False(game.Shows(RorurIvezudFTUE.FirstRoundMessage));
        // The drawer takes a moment to come out; a click meanwhile goes nowhere.
        game.ClickAt(Vector2.Zero);
        Assert.Equal(States.DRAWER, Tutorial(game).currentState);
        game.Run(0.6f);
        Assert.True(Drawer().isOpen && game.Shows("Tap to play!"));
        game.Screenshot("bingo-tutorial-2-drawer");
        // Left alone, an open drawer closes within six seconds, as the end of this test shows. The
        // tutorial has to hold it open until the player taps.
        game.Run(6);
        Assert.True(Drawer().isOpen);

        // The guide's cover over the drawer takes the tap on the button.
        game.ClickAt(Drawer().drawerItems.OfType<RorurIvezudDrawerItem>().Single().Node.WorldBounds.Centre);
        Assert.Equal(States.PLAY_BUTTON, Tutorial(game).currentState);
        // openedFromDrawer shows that the hub came up by way of the drawer's item, although the
        // guide's cover took the tap.
        game.RunUntil(() => PopupManager.instance.getOpenPopup<EventPopup>(PopupId.EVENT) is { openedFromDrawer: true }, seconds: 3);
        game.Run(1);
        Assert.False(Drawer().isOpen || game.Shows("Tap to play!"));

        PopupManager.instance.closePopup<Popup>(PopupId.EVENT);
        game.Run(1);
        Assert.Equal(States.FINISH, Tutorial(game).currentState);
        // The flag falls with the end of the tutorial, which keeps it from starting again.
        Assert.False(Progress.firstTimePlayer);
        Assert.True(TopBarShown());
        Assert.True(game.CanClick("Spin"));
        // The drawer closes by itself again, so the tutorial has let go of it.
        Drawer().SetState(true);
        game.Run(6);
        Assert.False(Drawer().isOpen);

        // The next round comes without it.
        Spin(game);
        // The first tutorial had started after the same 1.7 seconds. Two rounds are held because
        // the first was never played.
        game.Run(1.7f);
        Assert.Equal((2L, States.FINISH), (Progress.roundsAvailable, Tutorial(game).currentState));
    }

    [Fact]
    public void Leaving_the_machine_before_the_hub_ends_the_tutorial_and_the_next_round_shows_it_again()
    {
        using var game = InMachineWith(Payload(shards: (long)Bet), firstTime: true);
        Spin(game);
        game.Run(1.7f);
        game.ClickAt(Vector2.Zero);
        game.Run(0.6f);
        // As a return to the lobby that the game itself makes, the player's own way out being under the shade.
        SlotGame.instance.onCloseButtonClick();
        // The tutorial stops on the way out but leaves the first-visit flag set, since the player
        // never reached the hub.
        game.RunUntil(() => MainGame.instance.state == GameState.MAIN_LOBBY);
        Assert.False(Tutorial(game).running);
        Assert.True(Progress.firstTimePlayer);

        game.EnterMachine(Play.Cherry);
        game.SetBet(Bet);
        // Coming back does not resume the tutorial, and the controls are free until another round
        // is earned.
        Assert.False(Tutorial(game).running);
        Assert.True(game.CanClick("Events drawer"));
        Assert.True(game.CanClick("LOBBY"));
        Spin(game);
        game.Run(1.7f);
        // It starts over from the message at the machine, not from the drawer step where it was
        // left.
        Assert.Equal(States.SLOT_GAME, Tutorial(game).currentState);
    }
}
