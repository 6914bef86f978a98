/*
 * Checks when the lobby's button for collection events is locked, and what a tap on it then says.
 * Each test empties the event registry and goes through LOADING_GAME back to MAIN_LOBBY, so that
 * the button is bound to the registry the test set up. Locked then reads the result off the
 * button's nodes.
 */
using Pendrake.Game.Events.Hub;
using Pendrake.Game.Tests.Events.Drawer;
using static Pendrake.Game.Tests.Events.TestEvents;

namespace Pendrake.Game.Tests.Events.Hub;

public sealed class CollectionEventButtonTests
{
    const string ComingSoon = "New event coming soon - spin your favorite slots to collect items and win rewards!";

    /// <summary>The button wears its lock and not its mark of a new event.</summary>
    static bool Locked(GameDriver game)
    {
        var button = game.The<CollectionEventButton>().Node.SelfAndDescendants().ToList();
        bool Shows(string name) => button.Exists(node => node.Name == name && GameDriver.IsShown(node));
        // Exactly one of the two marks must show, so a button with both or neither fails here
        // instead of passing for locked or unlocked.
        Assert.NotEqual(Shows("Locked"), Shows("New event"));
        return Shows("Locked");
    }

    [Theory]
    [InlineData("none", 5, ComingSoon)]
    [InlineData("unlocks at 10", 5, "Zuvu & Ruz will become available when you reach level 10.  Keep playing to level up!")]
    [InlineData("unlocks at 10", 10, null)]
    [InlineData("ended", 5, ComingSoon)]
    public void Without_a_running_content_event_the_button_is_locked_and_says_when_one_comes(
        string registry, int level, string? toast)
    {
        using var game = GameDriver.InLobby(new GameSetup { Player = player => player.Level = level });
        EventManager.instance.events.Clear();
        if (registry == "unlocks at 10")
            SlidingDrawerTests.Zuvu(minLevel: 10);
        else if (registry == "ended")
            Add(EventType.RazaVivUzoraru, "RazaVivUzoraru", "{'_md5':'a'}", Ended);
        MainGame.instance.switchState(GameState.LOADING_GAME);
        MainGame.instance.switchState(GameState.MAIN_LOBBY);
        game.Run(1.5f);
        // A row without a toast expects an open button: level 10 meets a minimum of 10, while
        // level 5 does not.
        Assert.Equal(toast is not null, Locked(game));
        if (toast is null)
            return;
        game.Click("EVENTS");
        game.RunUntil(() => game.Shows(toast), seconds: 2);
        game.Screenshot($"events-button-{registry.Replace(' ', '-')}");
    }

    [Fact]
    public void A_closed_popup_binds_the_button_again_and_a_tap_waits_for_the_lobbys_queue_of_popups()
    {
        using var game = GameDriver.InLobby();
        EventManager.instance.events.Clear();
        MainGame.instance.switchState(GameState.LOADING_GAME);
        MainGame.instance.switchState(GameState.MAIN_LOBBY);
        game.Run(1.5f);
        SlidingDrawerTests.Zuvu();
        game.Step();
        // The event is already in the registry, yet the button stays locked until a popup has
        // closed.
        Assert.True(Locked(game));
        ErrorPopup.showMessage("Hello", "there");
        game.Run(0.5f);
        PopupManager.instance.closeAll();
        game.Run(1);
        Assert.False(Locked(game));

        EventManager.instance.events.Clear();
        ErrorPopup.showMessage("Hello", "again");
        game.Run(0.5f);
        PopupManager.instance.closeAll();
        game.Run(1);
        Assert.True(Locked(game));
        // With the store waiting in the lobby's queue, the tap on a locked button must not bring
        // up its toast.
        PopupManager.instance.popupService.MainLobbyPopupQueue.RegisterPopup(PopupId.STORE);
        game.The<CollectionEventButton>().onClick();
        game.Run(2);
        Assert.False(game.Shows(ComingSoon));
    }
}
