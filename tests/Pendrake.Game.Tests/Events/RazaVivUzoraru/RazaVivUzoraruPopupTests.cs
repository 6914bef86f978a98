/*
 * Tests the intro and progress popups and the stored record of pending rewards. The popup tests
 * open a popup through its static method, run the game so that it appears, press a button and run
 * again before checking that it has closed. The storage test instead writes with one object and
 * reads with another.
 */
using Pendrake.Game.Events.RazaVivUzoraru;

namespace Pendrake.Game.Tests.Events.RazaVivUzoraru;

public sealed class RazaVivUzoraruPopupTests
{
    static RazaVivUzoraruPopup? Intro => PopupManager.instance.getOpenPopup<RazaVivUzoraruPopup>(PopupId.RAZA_VIV_UZORARU_INTRO);

    [Fact]
    public void The_intro_popup_counts_down_the_running_event_and_its_button_runs_the_callers_action_and_marks_the_intro_seen()
    {
        using var stage = new RazaVivUzoraruStage(left: TimeSpan.FromHours(51));
        // Building the stage shows the event's own intro, which already sets this flag. Clearing
        // it makes the later check depend on the popup's button.
        stage.Progress.seenIntroPopup = false;
        var confirmed = 0;
        RazaVivUzoraruPopup.open(() => confirmed++);
        stage.Game.Run(1);
        // A second has passed, so just under 51 hours remain, and the part hour is dropped: 2 days
        // and 2 hours, not 3.
        Assert.True(stage.Game.Shows("2d 2h"));
        Assert.Single(stage.Game.AnalyticsEvents(RazaVivUzoraruPopup.RAZA_VIV_UZORARU_INTRO));
        stage.Game.Screenshot("razavivuzoraru/intro-popup");

        stage.Game.Click("LET'S GO!");
        // Pressed again before the popup has had time to close, yet the action must run once.
        stage.Game.Click("LET'S GO!");
        stage.Game.Run(1);
        Assert.Equal(1, confirmed);
        Assert.Null(Intro);
        Assert.True(stage.Progress.seenIntroPopup);
        Assert.Contains("\"_seenIntroPopup\":true", Prefs.GetString("UserInfo"));
    }

    [Fact]
    public void The_intro_popup_of_an_event_that_hides_its_timers_shows_no_countdown()
    {
        using var stage = new RazaVivUzoraruStage(hideTimers: true);
        RazaVivUzoraruPopup.open(null);
        stage.Game.Run(1);
        Assert.False(stage.Game.Shows("ENDS IN"));
        stage.Game.Click("Close");
        stage.Game.Run(1);
        Assert.Null(Intro);
    }

    [Fact]
    public void The_progress_popup_reports_its_impression_and_runs_its_callback_once_it_has_closed()
    {
        using var bench = GameDriver.OnBench();
        // No stage is built here, so the analytics managers are spawned by hand and given two
        // steps before the popup reports its impression.
        new AnalyticsSdkManager().Spawn();
        new AnalyticsManager().Spawn();
        bench.Step(2);
        var closed = 0;
        RazaVivUzoraruProgressPopup.open(() => closed++);
        bench.Run(1);
        Assert.Single(bench.AnalyticsEvents(RazaVivUzoraruProgressPopup.RAZA_VIV_UZORARU_PROGRESS));
        bench.Click("KEEP SPINNING");
        bench.Run(1);
        Assert.Equal(1, closed);
        Assert.Null(PopupManager.instance.getOpenPopup<RazaVivUzoraruProgressPopup>(PopupId.RAZA_VIV_UZORARU_PROGRESS));
    }

    [Fact]
    public void Pending_rewards_keep_under_their_key_until_removed()
    {
        using var bench = GameDriver.OnBench();
        var saved = new RazaVivUzoraruRewardSaveContext();
        Assert.False(saved.hasSavedRewards());
        saved.rewards[ItemType.COINS] = new RewardContext { itemType = "coins", quantity = 25_000 };
        saved.save();

        // A fresh object can hold the reward only if load has read it back from storage.
        var loaded = new RazaVivUzoraruRewardSaveContext();
        loaded.load();
        Assert.True(loaded.hasSavedRewards());
        Assert.Equal(25_000UL, Assert.Single(loaded.rewards).Value.quantity);
        loaded.clear();
        Assert.True(loaded.isEmpty());
        // Clearing is checked on the object in memory, removal on the stored key.
        loaded.remove();
        Assert.False(Prefs.HasKey(RazaVivUzoraruRewardSaveContext.StorageKey));
    }
}
