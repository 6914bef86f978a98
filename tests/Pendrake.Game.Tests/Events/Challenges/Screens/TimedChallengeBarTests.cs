/*
 * Checks how the machine's progress bar, the lobby button and the progress toast follow the
 * manager's display challenge. Each test builds a ChallengeStage that lets real popups open, feeds
 * it challenges, and reads the result from the texts on screen, the controls that can be clicked
 * and the bounds of nodes. Spins made through the stage go straight to the manager with a chosen
 * bet and turn no reels. Game time has to run between an action and its check wherever a display
 * needs time to change.
 */
using Pendrake.Game.Events.Challenges;
using Pendrake.Game.Events.Challenges.Screens;
using static Pendrake.Game.Tests.Events.Challenges.ChallengeStage;

namespace Pendrake.Game.Tests.Events.Challenges.Screens;

/// <summary>The bar in the machine, the lobby's button and the toast: how they follow the display challenge.</summary>
public sealed class TimedChallengeBarTests
{
    [Fact]
    public void The_bar_comes_when_a_display_challenge_does_fills_with_spins_and_asks_for_the_bet_the_goal_needs()
    {
        using var stage = new ChallengeStage(capturePopups: false);
        // An empty feed removes the served challenges. The stage's player is at the unlock level
        // by default, so only the lack of a challenge keeps the bar away.
        stage.Feed();
        var game = stage.Game;
        game.EnterMachine("CherryParlor");
        game.SetBet(100);
        var bar = game.The<TimedChallengeProgressDisplay>();
        Assert.False(bar.showing);

        // The goal needs a bet of 200 while the machine stands at 100, so the bar asks for a raise
        // as soon as it shows.
        var challenge = Challenge("bar", Spins, 4, minBet: 200);
        stage.Feed(challenge);
        Assert.True(bar.showing);
        Assert.Contains(string.Format(TimedChallengeProgressDisplay.RaiseBetFormat, "200"), game.Texts);
        Assert.Contains(game.Texts, text => text.EndsWith(" LEFT"));

        game.SetBet(200);
        Assert.DoesNotContain(string.Format(TimedChallengeProgressDisplay.RaiseBetFormat, "200"), game.Texts);
        // One spin at the required bet out of a quantity of 4 fills the bar to 1 / 4 = 0.25.
        stage.Spin(bet: 200);
        game.Run(1);
        Assert.Equal(0.25f, bar.FillAmount, 3);
        game.Screenshot("challenges-bar");

        game.Click("Challenge");
        game.Run(1);
        Assert.NotNull(PopupManager.instance.getOpenPopup<TimedChallengePopup>(PopupId.TIMED_CHALLENGE));
    }

    [Fact]
    public void Below_level_10_the_bar_stays_away_and_the_button_is_locked_with_a_word_on_when_it_opens()
    {
        // Level 9 is one short of the unlock level of 10, so a running challenge is there but must
        // stay out of reach.
        using var stage = new ChallengeStage(level: 9, capturePopups: false);
        stage.Feed(Challenge("early", Spins, 4));
        var game = stage.Game;
        Assert.Contains(string.Format(TimedChallengeButton.LockFormat, 10), game.Texts);
        game.Screenshot("challenges-button-locked");
        game.Click("CHALLENGES");
        // The click is answered with a message that names the level, and no popup opens.
        game.Run(0.6f);
        Assert.Null(PopupManager.instance.getOpenPopup<TimedChallengePopup>(PopupId.TIMED_CHALLENGE));
        Assert.Contains(string.Format(TimedChallengeButton.LockedMessage, 10), game.Texts);

        game.EnterMachine("CherryParlor");
        var bar = game.The<TimedChallengeProgressDisplay>();
        Assert.False(bar.showing);
        // Reaching level 10 brings the bar out within one step, with no new feed and without
        // leaving the machine.
        UserInfo.instance.Level = 10;
        game.Step();
        Assert.True(bar.showing);
    }

    [Fact]
    public void The_button_turns_between_the_time_left_and_its_name()
    {
        using var stage = new ChallengeStage(capturePopups: false);
        stage.Feed(Challenge("fade", Spins, 4));
        var game = stage.Game;
        // Each sample expects one text and the absence of the other, so both moments must fall
        // clear of the change between them: 1 s in for the time left, 6.7 s in for the name.
        game.Run(1);
        Assert.Contains(game.Texts, text => text.EndsWith(" LEFT"));
        Assert.DoesNotContain("CHALLENGES", game.Texts);
        game.Run(5.7f);
        Assert.Contains("CHALLENGES", game.Texts);
        Assert.DoesNotContain(game.Texts, text => text.EndsWith(" LEFT"));
    }

    /// <summary>
    /// An interval of 2 toasts on spins 2 and 4, -1 toasts on every spin, and 0 on none. The
    /// quantity of 10 keeps five spins from finishing the level, so no reward popup gets in the
    /// way.
    /// </summary>
    [Theory]
    [InlineData(2, new[] { 2, 4 })]
    [InlineData(-1, new[] { 1, 2, 3, 4, 5 })]
    [InlineData(0, new int[0])]
    public void A_toast_tells_of_the_progress_as_often_as_the_goal_asks(int interval, int[] toasted)
    {
        using var stage = new ChallengeStage(capturePopups: false);
        var challenge = Challenge("toast", Spins, 10);
        challenge.goals.ForEach(goal => goal.notifInterval = interval);
        stage.Feed(challenge);
        var game = stage.Game;
        List<int> seen = [];
        for (var spin = 1; spin <= 5; spin++)
        {
            stage.Spin();
            game.Step();
            if (game.All<TimedChallengeNotifDisplay>().Any())
                seen.Add(spin);
            // The toast is closed and given 0.6 s to go, or the one from this spin would be
            // counted again for the next.
            NotificationManager.instance.closeCurrentNotification();
            game.Run(0.6f);
        }
        Assert.Equal(toasted, seen);
    }

    [Fact]
    public void The_toast_names_the_challenge_and_its_share_done_and_leads_to_the_list()
    {
        using var stage = new ChallengeStage(capturePopups: false);
        var challenge = Challenge("shown", Spins, 8);
        challenge.goals.ForEach(goal => goal.notifInterval = 3);
        stage.Feed(challenge);
        var game = stage.Game;
        // The third spin meets the interval of 3 and raises the toast. Three of 8 is 37.5%, which
        // it shows rounded up as 38%.
        for (var spin = 0; spin < 3; spin++)
            stage.Spin();
        game.Run(0.6f);
        Assert.Contains("'The shown' Challenge", game.Texts);
        Assert.Contains("38% Completed", game.Texts);
        Assert.Contains(game.Texts, text => text.StartsWith("Only ") && text.EndsWith(" Left!"));
        game.Screenshot("challenges-toast");

        // A reward popup that comes after it sends it down, clear of the popup's title.
        ErrorPopup.showMessage("UH OH", "Something else.");
        game.Run(0.6f);
        // Y grows upwards, so Max.Y is the toast's top edge and all of it has to lie below zero.
        // It must still take a click there while the error popup is open.
        Assert.True(game.The<TimedChallengeNotifDisplay>().Node.WorldBounds.Max.Y < 0);
        game.Click("MORE INFO");
        game.Run(1);
        Assert.NotNull(PopupManager.instance.getOpenPopup<TimedChallengePopup>(PopupId.TIMED_CHALLENGE));
    }

    /// <summary>
    /// The sizes run from 4:3 through 16:9 to a wide 21:9 class screen, because the layout has to
    /// hold when either width or height is the scarce side.
    /// </summary>
    [Theory]
    [InlineData(1600, 1200)]
    [InlineData(1920, 1080)]
    [InlineData(2520, 1080)]
    public void At_every_shape_the_button_is_free_in_the_lobby_and_the_bar_keeps_off_the_spin_and_bet_buttons(int width, int height)
    {
        using var stage = new ChallengeStage(capturePopups: false);
        stage.Feed(Challenge("shape", Spins, 4));
        var game = stage.Game;
        game.Resize(width, height);
        game.Run(0.5f);
        Assert.True(game.CanClick("CHALLENGES"));
        // The filter's name is passed as the assertion's message, so a failure tells which control
        // is covered.
        foreach (var filter in new[] { "ALL SLOTS", "FAVORITES", "VIP ROOM", "EVENTS" })
            Assert.True(game.CanClick(filter), filter);
        game.Screenshot($"challenges-lobby-{width}x{height}");

        game.EnterMachine("CherryParlor");
        var bar = game.The<TimedChallengeProgressDisplay>().Node.WorldBounds;
        // Both bounds are rectangles along the axes, so two opposite corners inside the screen put
        // the whole bar inside.
        Assert.True(Screen.Bounds.Contains(bar.Min) && Screen.Bounds.Contains(bar.Max));
        var reels = game.The<SlotMachine>().Node.Find("Reels")!.WorldBounds;
        // The bar's top edge may pass the bottom of the reels by one unit at most, which absorbs
        // rounding in the layout.
        Assert.True(bar.Max.Y <= reels.Min.Y + 1, $"the bar at {bar} covers the reels at {reels}");
        foreach (var control in new[] { "Spin", "plus", "minus", "MachineBuy" })
            Assert.True(game.CanClick(control), control);
        Assert.True(game.CanClick("Challenge"));
        game.Screenshot($"challenges-machine-{width}x{height}");
    }
}
