using Pendrake.Game.Events.Hub;
using Pendrake.Game.Events.Model.Progress;
using Pendrake.Game.Tests.Machine;
using Pendrake.Platform.Audio;

namespace Pendrake.Game.Tests.Events.Hub;

/// <summary>The ways into the hub besides a card: the lobby's queue for an unseen intro, the link "event", and its music.</summary>
public sealed class EventEntryTests
{
    [Fact]
    public void The_lobby_queue_opens_the_hub_once_for_each_event_whose_intro_is_unseen()
    {
        using var table = new HubTable();
        var game = table.Game;
        var gazers = HubTable.Add("gazers", "Star Gazers");
        var comets = HubTable.Add("comets", "Comet Chase");
        // Set through one event, this holds for both, since they share the record.
        comets.getProgress<EventProgressContext>()!.seenIntroPopup = false;
        var rule = new EventMainLobbyQueueLogic();
        // A queue of the test's own, knowing only the rule for the hub, keeps other lobby popups
        // out of the count.
        var queue = new PopupQueue(new Dictionary<PopupId, IPopupQueueRegisterable> { [PopupId.EVENT] = rule });

        rule.RequestRegistration(queue);
        Assert.False(queue.IsEmpty);
        queue.ActivateNextPopup();
        Assert.Same(gazers, table.WaitForContent().eventContext);

        // Both events share a record of their kind: the intro of the first, once seen, is the second's too.
        gazers.getProgress<EventProgressContext>()!.seenIntroPopup = true;
        game.Click("Close");
        game.Run(1);
        // The rule looks at the record again on activation: the second turn is used up without
        // opening a hub.
        queue.ActivateNextPopup();
        game.Run(1);
        Assert.Null(table.Hub);
        Assert.True(queue.IsEmpty);

        rule.RequestRegistration(queue);
        Assert.True(queue.IsEmpty);
    }

    [Theory]
    [InlineData(0, true, null)]
    [InlineData(40, false, "Zuvu & Ruz will become available when you reach level 40.")]
    public void The_link_event_opens_the_hub_for_a_player_of_the_events_level_and_otherwise_names_the_level(
        int minLevel, bool opens, string? toast)
    {
        using var table = new HubTable();
        var game = table.Game;
        var gazers = HubTable.Add("gazers", "Star Gazers");
        // HubTable.Add writes a single condition without a level, so this sets the only limit
        // there is.
        gazers.Conditions[0].MinLevel = minLevel;
        var analytics = AnalyticsManager.instance;
        analytics.SetDeepLinkAction("event");
        analytics.HandleDeepLinkAction();
        game.Run(2);
        Assert.Equal(opens, table.Hub is not null);
        if (toast is not null)
            Assert.True(game.Shows(toast), string.Join(" | ", game.Texts));
    }

    [Fact]
    public void The_hub_silences_the_lobby_music_and_gives_it_back_when_it_closes()
    {
        using var table = new HubTable();
        var game = table.Game;
        HubTable.Add("gazers", "Star Gazers");
        Assert.NotEmpty(Music(game));
        table.OpenAndLoad();
        Assert.Empty(Music(game));

        game.Click("Close");
        game.Run(1);
        Assert.NotEmpty(Music(game));
    }

    [Fact]
    public void Opened_from_the_drawer_in_a_machine_the_hub_goes_straight_to_the_game_and_the_machine_music_comes_back()
    {
        using var table = new HubTable(GameDriver.InMachine(Play.Cherry));
        var game = table.Game;
        HubTable.Add("gazers", "Star Gazers");
        game.Run(1);
        Assert.NotEmpty(Music(game));
        var content = table.OpenAndLoad(showGameplay: true);
        // The content gets no init call for the intro first; the gameplay call is all it receives.
        Assert.Equal(["gameplay"], content.Calls);
        Assert.Empty(Music(game));
        Assert.True(table.Hub!.openedFromDrawer);

        game.Click("Close");
        game.Run(1);
        Assert.Null(table.Hub);
        Assert.NotEmpty(Music(game));
    }

    /// <summary>
    /// Counts looping sources that play audibly: one-shot effects are left out, and a loop turned
    /// down to volume 0 counts as silence.
    /// </summary>
    static List<AudioSource> Music(GameDriver game) =>
        [.. game.All<AudioSource>().Where(source => source is { Loop: true, IsPlaying: true, Volume: > 0 })];
}
