/*
 * Runs the event hub against bundles served by the test's own content store, from the opening
 * through download, tabs and timers to the close. HubTable clears the shipped content events, adds
 * running ones and waits for content; StandInContent takes the place of the event's screens and
 * logs each request of the hub in Calls. Most checks compare that log, the visible panel and the
 * identity of the content object. All events added by HubTable are of one type and share one
 * progress record, which several tests depend on.
 */
using Pendrake.Game.Events.Hub;
using Pendrake.Game.Events.Model.Progress;
using Pendrake.Game.Events.RazaVivUzoraru;

namespace Pendrake.Game.Tests.Events.Hub;

public sealed class EventHubTests
{
    [Fact]
    public void A_card_opens_the_hub_which_downloads_the_bundle_and_hands_the_event_to_its_content_in_the_content_area()
    {
        using var table = new HubTable();
        var game = table.Game;
        var gazers = HubTable.Add("gazers", "Star Gazers");
        HubTable.Registry.handleEventClick(gazers);
        // The download may be over before the popup counts as open, so either the panel or the
        // content ends the wait.
        game.RunUntil(() => table.Hub is { state: PopupState.Open } && (table.Panel("Downloading") || table.Content is not null));

        var content = table.WaitForContent();
        Assert.Equal(["init INTRO"], content.Calls);
        Assert.Same(gazers, content.eventContext);
        Assert.True(gazers.getProgress<EventProgressContext>()!.hasOpenedEvent(null));
        Assert.False(table.Panel("Downloading") || table.Panel("Retry") || table.Panel("Expired"));
        // The window closes 50 hours after it was made, which is 2d 2h; the moments spent loading
        // bring it under that, to 2d 1h.
        Assert.True(game.Shows("Star Gazers") && game.Shows("ENDS IN: 2d 1h"), string.Join(" | ", game.Texts));

        // Dividing by the screen's scale turns pixels into units of the reference viewport, so the
        // minimum of 1600 by 900 holds at any screen size.
        var area = content.Node.WorldBounds.Size / (Screen.Bounds.Height / Viewport.ReferenceSize.Y);
        Assert.True(area is { X: >= 1600, Y: >= 900 }, $"{area}");
        Assert.Equal(Screen.Bounds.Size, table.Hub!.mainPanel.WorldBounds.Size);
        game.Screenshot("event-hub");
    }

    [Fact]
    public void Close_all_from_another_popup_leaves_the_hub_and_its_content_and_a_close_destroys_the_hub()
    {
        using var table = new HubTable();
        var game = table.Game;
        HubTable.Add("gazers", "Star Gazers");
        var content = table.OpenAndLoad();
        var hub = table.Hub!;

        ErrorPopup.showMessage("A word", "From elsewhere");
        game.Run(1);
        // The same objects must survive, not equal new ones: a hub that closed and opened again
        // would have lost the player's place.
        Assert.Same(hub, table.Hub);
        Assert.Same(content, table.Content);
        Assert.True(content.Exists() && game.Shows("From elsewhere"));
        game.Click("OK!");
        game.Run(1);

        game.Click("Close");
        game.Run(1);
        Assert.Null(table.Hub);
        Assert.False(hub.Exists());
        Assert.DoesNotContain(hub, PopupManager.instance.loadedPopups);
    }

    /// <summary>
    /// The rows are a close on the intro, a close past it, and a close of a hub opened into the
    /// game. Only the second swaps the content for a fresh intro and needs another close.
    /// </summary>
    [Theory]
    [InlineData(false, false, new[] { "init INTRO" }, true)]
    [InlineData(true, false, new[] { "init INTRO" }, false)]
    [InlineData(true, true, new[] { "gameplay" }, true)]
    public void Closing_past_the_intro_brings_the_intro_back_unless_the_hub_was_opened_into_the_game(
        bool pastIntro, bool fromDrawer, string[] firstCalls, bool closesAtOnce)
    {
        using var table = new HubTable();
        var game = table.Game;
        HubTable.Add("gazers", "Star Gazers");
        var content = table.OpenAndLoad(showGameplay: fromDrawer);
        Assert.Equal(firstCalls, content.Calls);
        // The content's answer to onClosingAfterIntro. In the last row onOpenGameplay has already
        // set it to true, and the hub closes at once all the same.
        content.PastIntro = pastIntro;

        game.Click("Close");
        game.Run(1);
        if (closesAtOnce)
        {
            Assert.Null(table.Hub);
            return;
        }
        var intro = table.WaitForContent();
        Assert.NotSame(content, intro);
        Assert.False(content.Exists());
        Assert.Equal(["init INTRO"], intro.Calls);
        game.Click("Close");
        game.Run(1);
        Assert.Null(table.Hub);
    }

    [Fact]
    public void A_damaged_bundle_shows_the_retry_panel_and_costs_only_its_own_event()
    {
        using var table = new HubTable();
        var game = table.Game;
        // The digest given here differs from that of the served bundle, so the download is
        // refused. The file name is built from the event's name, which keeps the two events'
        // downloads apart.
        var broken = HubTable.Add("broken", "Broken Moon", md5: new string('0', 32));
        var gazers = HubTable.Add("gazers", "Star Gazers");
        EventPopup.open(broken, false, null);
        game.RunUntil(() => table.Panel("Retry"), seconds: 20);
        Assert.Null(table.Content);
        Assert.False(table.Panel("Downloading"));
        Assert.False(broken.dependenciesAreDownloaded);
        game.Run(1);
        game.Screenshot("event-hub-retry");

        game.Click("RETRY");
        // The expected digest is unchanged, so a retry ends at the same panel.
        game.RunUntil(() => table.Panel("Retry"), seconds: 20);
        Assert.Null(table.Content);

        game.Click("Star Gazers");
        var content = table.WaitForContent();
        Assert.Same(gazers, content.eventContext);
        Assert.False(table.Panel("Retry"));
    }

    [Fact]
    public void During_a_game_a_tab_or_the_close_asks_first_and_leaving_abandons_the_game()
    {
        using var table = new HubTable();
        var game = table.Game;
        HubTable.Add("gazers", "Star Gazers");
        var other = HubTable.Add("comets", "Comet Chase");
        var content = table.OpenAndLoad();
        // Puts the content into its PLAYING state, on which the hub's question before leaving
        // depends.
        content.Play();

        game.Click("Comet Chase");
        game.Run(1);
        Assert.True(game.Shows("If you switch tabs now"));
        game.Click("Keep Playing");
        game.Run(1);
        Assert.Same(content, table.Content);

        game.Click("Star Gazers");
        game.Run(1);
        // A tap on the event's own tab asks nothing and goes to the content as a reclick; the
        // declined switch before it left no call.
        Assert.Equal(["init INTRO", "reclicked"], content.Calls);

        game.Click("Comet Chase");
        game.Run(1);
        game.Click("Switch Tabs");
        var switched = table.WaitForContent();
        Assert.Equal(["init INTRO", "reclicked", "abandoned"], content.Calls);
        Assert.Same(other, switched.eventContext);

        // The same guard on the other way out: the close has its own wording, and "Leave" abandons
        // the game and closes the hub in one go.
        switched.Play();
        game.Click("Close");
        game.Run(1);
        Assert.True(game.Shows("If you leave now"));
        game.Click("Leave");
        game.Run(1);
        Assert.Equal(["init INTRO", "abandoned"], switched.Calls);
        Assert.Null(table.Hub);
    }

    [Fact]
    public void An_open_hub_keeps_its_event_and_an_ended_one_shows_the_expired_panel()
    {
        using var table = new HubTable();
        var game = table.Game;
        var gazers = HubTable.Add("gazers", "Star Gazers");
        var brief = HubTable.Add("brief", "Brief Meteor", hours: 0.2);
        var content = table.OpenAndLoad();
        // 0.2 hours are 12 minutes, so moments later the tab reads 11 minutes and some seconds.
        Assert.True(game.Shows("ENDS IN: 11:"), string.Join(" | ", game.Texts));

        // Opening a hub that is already open changes neither the event nor the content, even with
        // gameplay asked for.
        EventPopup.open(brief, showGameplay: true, null);
        game.Run(1);
        Assert.Same(content, table.Content);
        Assert.Same(gazers, table.Hub!.currentEvent);

        // Twenty minutes outlast the brief event's 12 but not the 50 hours of the other.
        game.Clock.Advance(TimeSpan.FromMinutes(20));
        game.Click("Brief Meteor");
        game.Run(1);
        Assert.True(table.Panel("Expired"));
        Assert.Null(table.Content);
    }

    [Fact]
    public void Going_to_an_events_tab_hands_over_its_content_once_it_is_up_and_at_once_when_it_is_shown()
    {
        using var table = new HubTable();
        HubTable.Add("gazers", "Star Gazers");
        var comets = HubTable.Add("comets", "Comet Chase");
        var first = table.OpenAndLoad();
        var handed = new List<EventContent>();

        // No event matches, so the callback is dropped and never appears in the list, even after
        // later loads.
        table.Hub!.tryGoToEventTab(shown => shown.Name == "nowhere", handed.Add);
        table.Hub.tryGoToEventTab(shown => shown == comets, handed.Add);
        Assert.Empty(handed);
        var second = table.WaitForContent();
        Assert.Equal([second], handed);
        Assert.False(first.Exists());

        // The content is already up, so the callback runs within the call and no wait is needed
        // before the check.
        table.Hub.tryGoToEventTab(shown => shown == comets, handed.Add);
        Assert.Equal([second, second], handed);

        // Both events are of this type. The hub goes to gazers, which was added first, although
        // comets of the same type is on show.
        table.Hub.tryGoToEventTab(EventType.RazaVivUzoraru, handed.Add);
        var third = table.WaitForContent();
        Assert.Equal([second, second, third], handed);
        Assert.Equal("gazers", third.eventContext?.Name);
    }

    [Fact]
    public void A_tab_is_marked_while_pouches_wait_in_a_run_that_is_not_finished_and_a_payload_may_hide_its_timer()
    {
        using var table = new HubTable();
        var game = table.Game;
        HubTable.Add("gazers", "Star Gazers");
        HubTable.Add("calm", "Calm Skies", hideTimer: true);
        table.OpenAndLoad();
        var hub = table.Hub!;
        var tabs = game.All<EventTab>().Where(tab => tab.Node.ActiveInTree).ToDictionary(tab => tab.eventContext!.Name);
        IEnumerable<Label> Labels(string name) => tabs[name].Node.GetAllBelow<Label>();
        // The label is found by its colour markup but returned as plain text, so the checks need
        // not spell out the tags.
        string Timer(string name) => Labels(name).Single(label => label.Text.Contains("<color=yellow>")).PlainText;
        bool Marked(string name) => Labels(name).Any(label => label.Text == "!" && label.Node.ActiveInTree);

        Assert.StartsWith("ENDS IN: 2d", Timer("gazers"));
        Assert.StartsWith("NO TIME LIMIT", Timer("calm"));
        var run = HubTable.Registry.events["gazers"].getProgress<RazaVivUzoraruProgressContext>()!;
        // The changes add up from row to row. The call with 1 and 5 marks nothing, the one with 0
        // and 2 does, and finishing the run clears the mark without the pouches being spent.
        var cases = new (Action change, bool marked)[]
        {
            (() => { }, false),
            (() => run.addCurrency(EventType.RazaVivUzoraru, 1, 5), false),
            (() => run.addCurrency(EventType.RazaVivUzoraru, 0, 2), true),
            (() => run.eventFinished = true, false),
        };
        foreach (var (change, marked) in cases)
        {
            change();
            hub.updateTabIndicators();
            game.Run(0.1f);
            // Both tabs change together because the two events read the same progress record.
            Assert.Equal((marked, marked), (Marked("gazers"), Marked("calm")));
        }
    }

    [Fact]
    public void With_no_running_content_event_the_hub_has_no_tab_and_loads_nothing()
    {
        using var table = new HubTable();
        // The HubTable constructor has removed the content events, so there is nothing for the hub
        // to choose.
        EventPopup.open(null, false, null);
        table.Game.Run(1);
        Assert.Equal(PopupState.Open, table.Hub?.state);
        Assert.DoesNotContain(table.Game.All<EventTab>(), tab => tab.Node.ActiveInTree);
        Assert.Null(table.Content);
    }

    [Fact]
    public void On_a_bench_the_hub_opens_on_its_sample_which_ends_as_it_opens()
    {
        using var bench = GameDriver.OnBench();
        var declaration = PopupCatalog.Find(PopupId.EVENT)!;
        // Opened through the catalogue's own opener and sample, with no HubTable and no bundle
        // behind it.
        declaration.opener!.Open(declaration.sample!());
        bench.Run(1);
        var hub = PopupManager.instance.getOpenPopup<EventPopup>(PopupId.EVENT)!;
        Assert.Equal("bench", hub.currentEvent?.Name);
        Assert.True(hub.Node.Find("Expired")!.ActiveInTree);
        Assert.True(bench.Shows("Zuvu & Ruz") && bench.Shows("EVENT OVER") && !bench.Shows("ENDS IN"), string.Join(" | ", bench.Texts));
        bench.Screenshot("event-hub-bench");
    }

    /// <summary>
    /// The share is rounded, not cut off: 1023 of 1024 is 99.9 and shows 100, while 1 of 3 is 33.3
    /// and shows 33.
    /// </summary>
    [Theory]
    [InlineData(512, 1024, "50")]
    [InlineData(0, 1024, "0")]
    [InlineData(1023, 1024, "100")]
    [InlineData(1, 3, "33")]
    public void Download_progress_is_written_in_whole_percent(long downloaded, long total, string percent)
    {
        using var table = new HubTable();
        EventPopup.open(null, false, null);
        table.Game.Run(1);
        table.Hub!.OnDownloadProgress(null!, downloaded, total);
        Assert.Equal($"UPDATING EVENT CONTENT.. <color=yellow>({percent}%)</color>", table.Game.All<Label>()
            .First(label => label.Text.StartsWith("UPDATING")).Text);
    }

    /// <summary>
    /// The edges belong to the later rows' formats as follows: exactly 24 hours still counts in
    /// days, and exactly 30 minutes is already red, while 31 minutes is not.
    /// </summary>
    [Theory]
    [InlineData(49 * 3600 + 5, "<color=yellow>ENDS IN: </color>2d 1h")]
    [InlineData(24 * 3600, "<color=yellow>ENDS IN: </color>1d 0h")]
    [InlineData(5 * 3600 + 7 * 60 + 30, "<color=yellow>ENDS IN: </color>5:07:30")]
    [InlineData(31 * 60, "<color=yellow>ENDS IN: </color>31:00")]
    [InlineData(30 * 60, "<color=yellow>ENDS IN: </color><color=#FF4040>30:00</color>")]
    [InlineData(9, "<color=yellow>ENDS IN: </color><color=#FF4040>00:09</color>")]
    [InlineData(0, "<color=yellow>ENDS IN: </color><color=#FF4040>00:00</color>")]
    public void A_tab_counts_down_in_days_then_in_time_and_in_red_for_the_last_half_hour(int seconds, string shown) =>
        Assert.Equal(shown, EventTab.CountdownText(TimeSpan.FromSeconds(seconds)));
}
