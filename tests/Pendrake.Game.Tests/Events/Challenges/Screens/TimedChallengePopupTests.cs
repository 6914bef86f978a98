/*
 * Follows the popup that lists the running challenges, along with its badges popup and the ways
 * into both. Tests open the list by a click, by its static open, by popup id or through an event,
 * then let game time run before they look it up in the PopupManager. What is on screen is checked
 * against the manager's state, since swiping the list also changes the display challenge that the
 * machine bar and lobby button use. Some tests edit progress records directly instead of spinning,
 * to reach a state at once.
 */
using Pendrake.Game.Events.Challenges;
using Pendrake.Game.Events.Challenges.Screens;
using static Pendrake.Game.Tests.Events.Challenges.ChallengeStage;

namespace Pendrake.Game.Tests.Events.Challenges.Screens;

/// <summary>The list of challenges: its pages, its cards, the badges, and the roads into it.</summary>
public sealed class TimedChallengePopupTests
{
    /// <summary>
    /// Null while no list is open, which tests use to prove that it has not appeared or has not
    /// come back.
    /// </summary>
    static TimedChallengePopup? List => PopupManager.instance.getOpenPopup<TimedChallengePopup>(PopupId.TIMED_CHALLENGE);

    /// <summary>
    /// Items that are inactive in the tree are left out, so only the cards in use count. The list
    /// must be open when this is read, or the lookup fails on null.
    /// </summary>
    static IEnumerable<TimedChallengeDisplayItem> Cards => List!.displayItems.Where(card => card.Node.ActiveInTree);

    [Fact]
    public void Each_running_challenge_has_a_page_and_the_page_swiped_to_leads_the_machine_bar_and_the_lobby_button()
    {
        using var stage = new ChallengeStage(capturePopups: false);
        var challenges = new[] { Challenge("one", Spins, 10), Challenge("two", Wins, 5), Challenge("three", Winnings, 9_000) };
        var game = stage.Game;
        game.EnterMachine("CherryParlor");
        stage.Feed(challenges);
        game.Click("Challenge");
        game.Run(1);
        // Pages keep the order of the feed, and the first challenge leads until the player swipes.
        Assert.Equal(["The one", "The two", "The three"], Cards.Select(card => card.challenge!.displayName));
        Assert.Equal(challenges[0].Id, Manager.currentDisplayId);
        game.Screenshot("challenges-list");

        // The drag starts at the centre of the first card and goes 700 units left, enough to land
        // on the second page. Bar and button must then hold the same challenge object, not just an
        // equal one.
        var page = Cards.First().Node.WorldBounds.Centre;
        game.Drag(page, page - new Vector2(700, 0));
        game.Run(1);
        Assert.Equal(challenges[1].Id, Manager.currentDisplayId);
        Assert.True(game.Shows("The two"));
        Assert.Same(challenges[1], game.The<TimedChallengeProgressDisplay>().displayChallenge);
        Assert.Same(challenges[1], game.The<TimedChallengeButton>().displayChallenge);
    }

    /// <summary>
    /// The limit lies between these two: 25 characters are shown whole, while 26 are cut to the
    /// first 23 with three dots after them.
    /// </summary>
    [Theory]
    [InlineData("Cherry Parlor, Ember Peak", "Cherry Parlor, Ember Peak", false)]
    [InlineData("Cherry Parlor, Ember Peaks", "Cherry Parlor, Ember Pe...", true)]
    public void A_long_description_of_the_machines_is_cut_and_told_whole_by_the_info_button(string target, string shown, bool cut)
    {
        using var stage = new ChallengeStage(capturePopups: false);
        var challenge = Challenge("far", Spins, 10, targets: "CherryParlor,EmberPeak");
        // The card shows this text, which is set apart from the machine names in targets.
        challenge.displayTarget = target;
        stage.Feed(challenge);
        var game = stage.Game;
        TimedChallengePopup.open();
        game.Run(1);
        Assert.Contains(shown, game.Texts);
        // The info button can be clicked only when the text was cut, so the uncut case has nothing
        // more to check.
        Assert.Equal(cut, game.CanClick("info"));
        if (!cut)
            return;
        game.Click("info");
        game.Run(0.5f);
        Assert.Contains(target, game.Texts);
    }

    /// <summary>The feed's titles and a restored record's level come from outside: odd ones are shown, not thrown.</summary>
    [Fact]
    public void A_served_title_with_stray_braces_and_a_record_with_a_level_below_nothing_still_show()
    {
        using var stage = new ChallengeStage(capturePopups: false);
        var challenge = Challenge("odd", Spins, 10);
        // string.Format would throw a FormatException on this title because of the lone brace and
        // the unfilled {1}. Only {0} may be replaced, here by the quantity 10, and the rest has to
        // come through as it is.
        challenge.goals.ForEach(goal => goal.displayTitle = "Spin {0} times {1} {");
        var game = stage.Game;
        game.EnterMachine("CherryParlor");
        stage.Feed(challenge);
        game.Click("Challenge");
        game.Run(1);
        Assert.Contains("Spin 10 times {1} {", game.Texts);

        // The level is forced to -1, then the challenge is set for display again so that the bar
        // has to cope with it.
        challenge.progress.bl = (BadgeLevel)(-1);
        Manager.setCurrentDisplayChallenge(challenge.Id);
        game.Run(1);
        Assert.True(game.The<TimedChallengeProgressDisplay>().showing);
    }

    [Fact]
    public void A_level_that_waits_for_its_reward_is_paid_before_the_list_shows_and_the_list_follows()
    {
        using var stage = new ChallengeStage(capturePopups: false);
        var challenge = Challenge("owed", Spins, 10);
        stage.Feed(challenge);
        // The level reached (bl) is now ahead of the level collected (c), which is what marks a
        // reward as owed.
        challenge.progress.bl = BadgeLevel.LEVEL_1;
        var game = stage.Game;
        var coins = game.Coins;

        // Asking for the list brings the reward popup instead. The list must come by itself once
        // that popup is collected and closed.
        TimedChallengePopup.open();
        game.Run(1);
        Assert.Null(List);
        Assert.NotNull(PopupManager.instance.getOpenPopup<TimeChallengeRewardPopup>(PopupId.TIMED_CHALLENGE_REWARDS));

        game.Run(2);
        game.Click("COLLECT");
        game.Run(1.5f);
        Assert.Equal((coins + 1_000, BadgeLevel.LEVEL_1), (game.Coins, challenge.progress.c));
        Assert.NotNull(List);
        // With the first level paid, the list shows the second from its start: 0 of its own 10.
        Assert.Contains("0 / 10", game.Texts);
    }

    [Fact]
    public void A_window_that_ends_while_the_list_shows_leaves_it_at_the_next_second()
    {
        using var stage = new ChallengeStage(capturePopups: false);
        var (staying, ending) = (Challenge("staying", Spins, 10), Challenge("ending", Spins, 10));
        // EndUtc is in milliseconds, so this window closes 1.5 s from now. The first check comes
        // at about 0.5 s with both cards there, the second at about 2.5 s, after the end.
        ending.Conditions[0].EndUtc = Utils.ConvertToUnixTimestamp(Clock.UtcNow) + 1_500;
        stage.Feed(staying, ending);
        var game = stage.Game;
        game.Click("CHALLENGES");
        game.Run(0.5f);
        Assert.Equal(2, Cards.Count());
        game.Run(2);
        Assert.Equal([staying], Cards.Select(card => card.challenge));
        // The button must also hold the challenge that stays, and not the one that ended.
        Assert.Same(staying, game.The<TimedChallengeButton>().displayChallenge);
    }

    [Fact]
    public void With_nothing_running_the_list_says_so_and_counts_the_badges()
    {
        using var stage = new ChallengeStage(capturePopups: false);
        stage.Feed();
        var game = stage.Game;
        TimedChallengePopup.open();
        game.Run(1);
        Assert.True(game.Shows("NO CHALLENGES RIGHT NOW"));
        Assert.Contains(TimedChallengePopup.NoBadgesText, game.Texts);
        game.Click("Close");

        // A saved record counts even though its challenge is not in the feed. It stands at LEVEL_2
        // but adds one badge, so the count goes by record and not by level.
        Manager.localSavedProgressContexts.Add(new TimedChallengeProgressContext { id = "gone1", bl = BadgeLevel.LEVEL_2 });
        TimedChallengePopup.open();
        game.Run(1);
        Assert.Contains("1 Badges Earned", game.Texts);
    }

    [Fact]
    public void The_badges_show_finished_ones_with_their_date_and_lead_back_to_the_list()
    {
        using var stage = new ChallengeStage(capturePopups: false);
        var running = Challenge("running", Spins, 10);
        stage.Feed(running);
        // Progress is written to the record directly, so the badge should read 4 / 10 without any
        // spins.
        running.progress.p = 4;
        // Reached and collected levels are both at MAX, so nothing is owed. Noon UTC falls on the
        // same calendar day in any time zone less than twelve hours away, which keeps the expected
        // date text steady.
        var finished = new TimedChallengeProgressContext
        {
            id = "old7", bl = BadgeLevel.MAX, c = BadgeLevel.MAX, cUtc = Utils.ConvertToUnixTimestamp(new DateTime(2026, 2, 14, 12, 0, 0, DateTimeKind.Utc)),
        };
        Manager.localSavedProgressContexts.Add(finished);
        var game = stage.Game;
        TimedChallengePopup.open();
        game.Run(1);
        game.Click("MY BADGES");
        game.Run(1);
        var badges = PopupManager.instance.getOpenPopup<TimedChallengeBadgePopup>(PopupId.TIMED_CHALLENGE_BADGES)!;
        // The running challenge's record comes first and the finished one after it.
        Assert.Equal([running.progress, finished], badges.displayItems.Where(item => item.Node.ActiveInTree).Select(item => item.record));
        Assert.Contains("4 / 10", game.Texts);
        Assert.Contains("02/14/2026", game.Texts);
        game.Screenshot("challenges-badges");

        game.Click("Close");
        game.Run(1);
        // These badges were opened from the list, so closing them has to bring it back.
        Assert.NotNull(List);
    }

    [Fact]
    public void The_badges_opened_from_the_list_do_not_bring_it_back_when_another_popup_takes_their_place()
    {
        using var stage = new ChallengeStage(capturePopups: false);
        stage.Feed(Challenge("any", Spins, 10));
        var game = stage.Game;
        // The flag says that the badges came from the list, which would normally return when they
        // close. Here an error popup takes their place, and a returning list would compete with
        // it.
        TimedChallengeBadgePopup.open(fromTimedChallengePopup: true);
        game.Run(1);
        ErrorPopup.showMessage("UH OH", "Something else.");
        game.Run(1);
        Assert.Null(List);
        Assert.NotNull(PopupManager.instance.getOpenPopup<ErrorPopup>(PopupId.ERROR));
    }

    [Fact]
    public void The_list_opens_by_its_id_and_from_an_event_of_the_challenges_kind()
    {
        using var stage = new ChallengeStage(capturePopups: false);
        stage.Feed(Challenge("any", Spins, 10));
        var game = stage.Game;
        PopupManager.instance.openPopupById(PopupId.TIMED_CHALLENGE);
        game.Run(1);
        Assert.NotNull(List);
        // The list is closed between the two ways in, so the last check can pass only if the event
        // click opened it again.
        game.Click("Close");
        game.Run(1);

        EventManager.instance.handleEventClick(new EventContext { Name = "Go", Type = EventContext.EventType.Challenges });
        game.Run(1);
        Assert.NotNull(List);
    }

    [Fact]
    public void Going_to_the_challenge_s_machine_from_the_lobby_opens_it_and_while_a_spin_runs_it_is_refused()
    {
        using var stage = new ChallengeStage(capturePopups: false);
        stage.Feed(Challenge("cherry", Spins, 10, targets: "CherryParlor"));
        var game = stage.Game;
        TimedChallengePopup.open();
        game.Run(1);
        game.Click("PLAY NOW");
        // Loading a machine takes an uncertain time, so this waits for the machine itself, up to a
        // limit of 30, rather than for a fixed time.
        game.RunUntil(() => SlotGame.instance.CurrentMachineContext?.name == "CherryParlor", 30);
        game.Run(2);

        // PLAY NOW has to be clicked while the reels still turn, so the wait for the list is kept
        // to 0.5 s. A longer one could outlast the spin, and the refusal would not show.
        game.Click("Spin");
        TimedChallengePopup.open();
        game.Run(0.5f);
        game.Click("PLAY NOW");
        game.Run(0.6f);
        Assert.Contains(TimedChallengeDisplayItem.SpinningMessage, game.Texts);
    }
}
