/*
 * Checks the event's button in the sliding drawer: its count, meter, locked state and what a tap
 * does. Bingo replaces the shipped events with one made for the test, Revisit makes the drawer's
 * items notice it, and the test then opens the drawer by its handle before reading or clicking the
 * button. Event and progress are shared state of the running game, so currencies are set after
 * Bingo has begun the run.
 */
using Pendrake.Game.Events.Drawer;
using Pendrake.Game.Events.Hub;
using Pendrake.Game.Events.RorurIvezud;
using static Pendrake.Game.Tests.Events.RorurIvezudEvents;

namespace Pendrake.Game.Tests.Events.Drawer;

public sealed class RorurIvezudDrawerItemTests
{
    const string Handle = "Events drawer";
    const string Button = "Rorur Ivezud";
    /// <summary>
    /// Time to let the drawer slide out after a tap on its handle before the button is read or
    /// clicked.
    /// </summary>
    const float SlideSeconds = 0.5f;

    /// <summary>
    /// This Rorur Ivezud event alone, for players from the level, with its run begun; the shipped events would greet the
    /// player with their dialogs.
    /// </summary>
    static EventContext Bingo(string payload, int minLevel = 0)
    {
        EventManager.instance.events.Clear();
        var entry = TestEvents.Add(EventType.RorurIvezud, "bingo", payload, $"'utcStartAt':1,'utcEndAt':9e15,'minLevel':{minLevel}");
        // Begins the run, so it has to come after the event is added and before the progress is
        // touched.
        EventManager.instance.resetExpiredProgress();
        // Does nothing when there is no progress yet, as for a player below the event's level.
        Progress?.seenIntroPopup = true;
        return entry;
    }

    static RorurIvezudDrawerItem Item() =>
        MainLobby.instance.Node.GetAllBelow<RorurIvezudDrawerItem>().Single();

    /// <summary>Leaves the lobby for a machine and comes back, as the drawer's items learn of a new event there.</summary>
    static void Revisit(GameDriver game)
    {
        MainGame.instance.switchState(GameState.LOADING_GAME);
        MainGame.instance.switchState(GameState.MAIN_LOBBY);
        // Gives the lobby time to settle, so that the next click on the handle lands.
        game.Run(1.2f);
    }

    // A round takes 1,000 shards until five rounds are collected and 2,000 after; 500 are held.
    [Theory]
    [InlineData("[1000,2000,2000,2000]", 4, 0.5f)]
    [InlineData("[1000,2000,2000,2000]", 5, 0.25f)]
    [InlineData("[0,0,0,0]", 5, 0f)]
    public void The_button_shows_the_rounds_to_play_and_a_meter_of_shards_towards_the_next_and_opens_the_game(
        string thresholds, int collected, float fill)
    {
        using var game = GameDriver.InLobby();
        // The payload is edited as text: the thresholds must appear in it exactly as written here,
        // or the replacement silently changes nothing.
        Bingo(Payload().Replace("[1000,1000,1000,1000]", thresholds));
        Progress.addCurrency(EventType.RorurIvezud, (int)RorurIvezudEvent.Currency.BINGO_ROUNDS_AVAILABLE, 3);
        Progress.addCurrency(EventType.RorurIvezud, (int)RorurIvezudEvent.Currency.BINGO_SHARDS, 500);
        Progress.totalRoundsOfBingoCollected = collected;
        Revisit(game);
        game.Click(Handle);
        game.Run(SlideSeconds);

        // 500 of 1,000 shards fill half the meter and 500 of 2,000 a quarter. A threshold of 0
        // gives an empty meter, not a division by zero.
        Assert.Equal((3, fill), (Item().indicatorValue, Item().meterFill));
        // The value alone could be right while its label is hidden, so the visible text is checked
        // too.
        Assert.Contains(Item().Node.GetAllBelow<Label>(), label => label.Text == "3" && GameDriver.IsShown(label.Node));
        if (collected == 5 && fill > 0)
            game.Screenshot("drawer-bingo-button");

        game.Click(Button);
        game.RunUntil(() => PopupManager.instance.getOpenPopup<EventPopup>(PopupId.EVENT) is { openedFromDrawer: true },
            seconds: 3);
    }

    /// <summary>
    /// The button is locked for two reasons, each with its own message: the player's level is too
    /// low, or there is no event.
    /// </summary>
    [Theory]
    [InlineData(true, 10, "Rorur Ivezud will become available when you reach level 10.  Keep playing to level up!")]
    [InlineData(false, 0, "New event coming soon - spin your favorite slots to collect bingo balls and win rewards!")]
    public void A_locked_button_says_when_the_event_comes_and_a_level_up_unlocks_it(bool running, int level, string toast)
    {
        using var game = GameDriver.InLobby(new GameSetup { Player = player => player.Level = 5 });
        if (running)
            Bingo(Payload(), minLevel: level);
        else
            EventManager.instance.events.Clear();
        Revisit(game);
        game.Click(Handle);
        game.Run(SlideSeconds);
        Assert.True(Item().IsLocked());
        game.Click(Button);
        game.RunUntil(() => game.Shows(toast), seconds: 2);
        // A tap on the locked button shows the message and opens nothing.
        Assert.Empty(PopupManager.instance.openPopups);
        if (!running)
            return;

        // Gives exactly the experience the level requires; checkLevelUp then turns it into the
        // level, without rewards that could open popups.
        UserInfo.instance.Experience = UserInfo.instance.requiredXpByLevel(level);
        UserInfo.instance.checkLevelUp(null, applyRewards: false);
        // The player is now admitted, and the run has to begin before a currency can be added to
        // its progress.
        EventManager.instance.resetExpiredProgress();
        Progress.addCurrency(EventType.RorurIvezud, (int)RorurIvezudEvent.Currency.BINGO_ROUNDS_AVAILABLE, 2);
        // One frame is enough for the button to unlock, with no return to the lobby.
        game.Step();
        Assert.False(Item().IsLocked());
        Assert.Equal(2, Item().indicatorValue);
    }
}
