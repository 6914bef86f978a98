/*
 * Tests the event's main screen: its intro, the opening of pouches, the milestone bar, the
 * countdowns, the item art and the layout. A stage is built with chosen progress, and the tests
 * follow its content through the states INTRO_DISPLAY, ITEMS_NEED_OPENING and MILESTONE_VIEW,
 * skipping the pouch state when there are none to open. Reaching MILESTONE_VIEW does not mean that
 * the bar has settled, so tests that need its final value or the chest run the game for three more
 * seconds after an opening.
 */
using Pendrake.Game.Events.RazaVivUzoraru;
using State = Pendrake.Game.Events.RazaVivUzoraru.RazaVivUzoraruEvent.State;

namespace Pendrake.Game.Tests.Events.RazaVivUzoraru;

public sealed class RazaVivUzoraruScreenTests
{
    [Fact]
    public void Two_pouches_read_x2_and_a_tap_opens_them_once_into_charms_that_run_up_the_bar()
    {
        using var stage = new RazaVivUzoraruStage(containers: 2, items: 12);
        var game = stage.Game;
        game.Screenshot("razavivuzoraru/intro");
        Assert.Equal(State.INTRO_DISPLAY, stage.Content.state);
        // Showing the intro is enough to mark it seen; no button has been pressed yet.
        Assert.True(stage.Progress.seenIntroPopup);
        Assert.Contains("razavivuzoraru_bg_music", game.Sounds);

        game.Click("LET'S PLAY!");
        game.Run(0.5f);
        Assert.Equal(State.ITEMS_NEED_OPENING, stage.Content.state);
        Assert.Equal("x2", stage.Content.openingTextRef.Text);
        Assert.False(stage.IsShown("Instructions"));
        game.Screenshot("razavivuzoraru/pouches");

        game.Click("OpenPouches");
        game.Run(1);
        game.Screenshot("razavivuzoraru/burst");
        // This second request arrives while the first opening is still playing. The gain, the
        // count of opened pouches and the single opening sound below show that it adds nothing.
        stage.Content.onItemContainerExplosionClicked();
        game.RunUntil(() => stage.Content.state == State.MILESTONE_VIEW);
        var gained = stage.Progress.items - 12;
        // Two pouches at two to four charms each give 4 to 8.
        Assert.InRange(gained, 4, 8);
        Assert.Equal($"+{gained}", stage.Content.openingTextRef.Text);
        Assert.Equal(0, stage.Progress.itemContainers);
        Assert.Equal(2, stage.Content.containersOpenedThisRound);
        Assert.Equal(1, game.Sounds.Count(sound => sound == "razaviv_item_open"));
        Assert.True(stage.IsShown("Instructions"));

        // The bar starts where the charms before the opening left it, and then runs up.
        Assert.Equal(12f / RazaVivUzoraruStage.Requirement, stage.Milestone.fill, 3);
        game.Run(3);
        // The percentage is cut down, not rounded: with 5 gained, 17 of 60 is 0.283 and reads 28%.
        // At most 20 of 60 can be held here, so the chest stays hidden and the completion sound
        // silent.
        var fraction = (float)stage.Progress.items / RazaVivUzoraruStage.Requirement;
        Assert.Equal(fraction, stage.Milestone.fill, 3);
        Assert.Equal($"{(int)(fraction * 100)}%", stage.Milestone._progressText.Text);
        Assert.Equal("NEW MOON", stage.Milestone._milestoneText.Text);
        Assert.False(stage.IsShown("OpenChest"));
        Assert.DoesNotContain("razaviv_milestone_complete", game.Sounds);
        game.Screenshot("razavivuzoraru/milestone");
    }

    [Fact]
    public void Thousands_of_pouches_and_the_charms_they_give_are_counted_in_plain_digits()
    {
        using var stage = new RazaVivUzoraruStage(containers: 1234);
        var game = stage.Game;
        game.Click("LET'S PLAY!");
        game.Run(0.5f);
        // No group separator is expected, so 1234 must not read as 1,234.
        Assert.Equal("x1234", stage.Content.openingTextRef.Text);

        game.Click("OpenPouches");
        game.RunUntil(() => stage.Content.state == State.MILESTONE_VIEW);
        // The stage starts with no items, so the whole balance is the gain: 2468 to 4936 charms.
        Assert.InRange(stage.Progress.items, 2 * 1234, 4 * 1234);
        Assert.Equal($"+{stage.Progress.items}", stage.Content.openingTextRef.Text);
    }

    [Fact]
    public void Without_pouches_the_intro_leads_straight_to_the_milestone_shown_at_once()
    {
        using var stage = new RazaVivUzoraruStage(items: 27);
        stage.Game.Click("LET'S PLAY!");
        stage.Game.Step();
        Assert.Equal(State.MILESTONE_VIEW, stage.Content.state);
        // One step is enough for the final value, 27 / 60 = 0.45, because without an opening there
        // is no gain to run up.
        Assert.Equal(0.45f, stage.Milestone.fill, 3);
        Assert.Equal("45%", stage.Milestone._progressText.Text);
        Assert.False(stage.IsShown("Opening"));
    }

    [Fact]
    public void Opening_pouches_that_fill_the_milestone_plays_its_sound_once_the_bar_is_full_and_offers_the_chest()
    {
        // One pouch gives at least two charms, so 58 reaches 60 whatever is drawn.
        using var stage = new RazaVivUzoraruStage(containers: 1, items: 58);
        stage.Game.Click("LET'S PLAY!");
        stage.Game.Step();
        stage.Game.Click("OpenPouches");
        stage.Game.RunUntil(() => stage.Content.state == State.MILESTONE_VIEW);
        // The progress is already full, but the chest is held back until the bar has finished
        // running up.
        Assert.False(stage.IsShown("OpenChest"));
        stage.Game.Run(3);
        // The pouch may bring the items to 62, over the requirement, so bar and percentage have to
        // stop at full.
        Assert.Equal(1, stage.Milestone.fill);
        Assert.Equal("100%", stage.Milestone._progressText.Text);
        Assert.Single(stage.Game.Sounds, sound => sound == "razaviv_milestone_complete");
        Assert.True(stage.IsShown("OpenChest"));
    }

    [Fact]
    public void Help_brings_the_intro_back_and_only_the_intro_lets_the_hub_close_outright()
    {
        using var stage = new RazaVivUzoraruStage(items: 10);
        // False lets the hub close at once, as it may from the intro; once play has begun the
        // answer is true.
        Assert.False(stage.Content.onClosingAfterIntro());
        stage.Game.Click("LET'S PLAY!");
        stage.Game.Step();
        Assert.True(stage.Content.onClosingAfterIntro());
        // The flag was set by the first intro. It is cleared so that the stored value checked
        // below must come from the intro that help brings back.
        stage.Progress.seenIntroPopup = false;

        stage.Game.Click("help");
        stage.Game.Step();
        Assert.Equal(State.INTRO_DISPLAY, stage.Content.state);
        Assert.False(stage.Content.onClosingAfterIntro());
        Assert.Contains("\"_seenIntroPopup\":true", Prefs.GetString("UserInfo"));
    }

    [Fact]
    public void A_run_without_milestones_for_its_tier_stays_on_the_spinner_and_lets_the_hub_close()
    {
        using var stage = new RazaVivUzoraruStage(items: 10);
        // The payload names a currency but no milestones, so the content built for it has nothing
        // to play and must not leave its loading view.
        var broken = TestEvents.Add(EventType.RazaVivUzoraru, "broken", "{'_md5':'run-2','_currencies':[{'_name':'Charm_Pouches'}]}");
        var content = RazaVivUzoraruStage.Show(broken);
        stage.Game.Step(2);
        Assert.Equal(RazaVivUzoraruEvent.State.NONE, content.state);
        Assert.True(content.loadingIndicator.ActiveInTree);
        Assert.False(content.gameContainer.ActiveInTree);
        Assert.False(content.onClosingAfterIntro());
        // The handlers are called directly because the game container is hidden. In state NONE
        // none of them may move the state on.
        content.OnIntroAcknowledgeClicked();
        content.onCurrentMilestoneRewardOpenClick();
        content.onRewardChestClick();
        Assert.Equal(RazaVivUzoraruEvent.State.NONE, content.state);
    }

    [Fact]
    public void Opened_straight_into_play_the_content_skips_its_intro()
    {
        // Starting in GAMEPLAY goes straight to the pouches, and since the intro was not shown its
        // seen flag stays false.
        using var stage = new RazaVivUzoraruStage(containers: 3, init: EventContent.InitState.GAMEPLAY);
        Assert.Equal(State.ITEMS_NEED_OPENING, stage.Content.state);
        Assert.Equal("x3", stage.Content.openingTextRef.Text);
        Assert.False(stage.Progress.seenIntroPopup);
    }

    /// <summary>
    /// The rows sit on the limits of the format. Thirty minutes is already red and 31 is not; hours
    /// appear from 60 minutes; 1439 minutes still reads as a clock and 1440 turns into days and
    /// hours. At zero or below the text is null.
    /// </summary>
    [Theory]
    [InlineData(31, "31:00")]
    [InlineData(30, "<color=#FF4040>30:00</color>")]
    [InlineData(90, "1:30:00")]
    [InlineData(23 * 60 + 59, "23:59:00")]
    [InlineData(24 * 60, "1d 0h")]
    [InlineData(51 * 60, "2d 3h")]
    [InlineData(0, null)]
    [InlineData(-5, null)]
    public void The_countdown_shows_days_and_hours_from_a_day_on_and_reddens_in_the_last_half_hour(int minutes, string? shown)
    {
        // A fixed instant is passed in as the current time, so the result does not depend on the
        // clock of the machine.
        var now = new DateTime(2026, 3, 4, 12, 0, 0, DateTimeKind.Utc);
        Assert.Equal(shown, RazaVivUzoraruEvent.countdownText(now.AddMinutes(minutes), now));
    }

    [Fact]
    public void The_countdowns_stop_at_the_end_and_never_start_when_the_payload_hides_timers()
    {
        // The inner block disposes of the first stage before the second is built.
        using (var ending = new RazaVivUzoraruStage(left: TimeSpan.FromSeconds(2.5)))
        {
            // Part seconds are dropped, so 2.5 seconds read as 00:02, in red because less than
            // half an hour is left.
            Assert.Equal("<color=#FF4040>00:02</color>", ending.Content._expirationTimerIntro.Text);
            Assert.True(ending.Content._expirationTimerIntroUpdate.Enabled);
            // Four seconds run past the end at 2.5, after which the intro's timer and the play
            // screen's timer must both have switched themselves off.
            ending.Game.Run(4);
            Assert.False(ending.Content._expirationTimerIntroUpdate.Enabled);
            Assert.False(ending.Content._expirationTimerUpdate.Enabled);
        }
        using var hidden = new RazaVivUzoraruStage(hideTimers: true);
        Assert.False(hidden.Content._expirationTimerIntroUpdate.Enabled);
        Assert.False(hidden.Content._expirationTimerUpdate.Enabled);
        Assert.False(hidden.IsShown("Timer"));
    }

    [Fact]
    public void The_item_art_arrives_after_the_screens_and_dresses_the_side_items_and_the_prompt()
    {
        using var stage = new RazaVivUzoraruStage();
        var item = stage.Event.getCurrencyContext(0);
        Sprite? icon = null;
        // The sprite is handed over through a callback, so the steps that follow give it time to
        // arrive before the local is read.
        item!.getCurrencySprite(sprite => icon = sprite);
        stage.Game.Step(2);
        // The lookup may yield no sprite. The side items are then expected to show the bundled
        // side-item art and the prompt the bundled pouch.
        var expected = icon ?? stage.Content._dependencies.Art.Find("side-item");
        Assert.Equal(icon, stage.Content.itemCollectable);
        Assert.Same(expected, stage.Content._dynamicBinder._leftSideItem1.Sprite);
        Assert.Same(icon ?? stage.Content._dependencies.Art.Find("pouch"), stage.Content.itemCurrency!.Sprite);
    }

    [Theory]
    [InlineData(1600, 900)]
    [InlineData(1776, 1044)]
    [InlineData(2208, 1242)]
    public void Every_view_lies_inside_the_content_area(float width, float height)
    {
        // Seventy items already fill the milestone, and one pouch is still closed, so a single
        // stage passes through the intro, pouch, milestone and chest views.
        using var stage = new RazaVivUzoraruStage(containers: 1, items: 70, width: width, height: height);
        var game = stage.Game;
        var area = stage.Content.Node.Parent!.WorldBounds;
        // Gathers the shown labels and button graphics under the content that reach outside the
        // area, and names them in the failure message. Other graphics are left out, so a
        // background may run past the edge.
        void AssertInside(string view)
        {
            var outside = game.All<Graphic>()
                .Where(graphic => graphic.Node.IsWithin(stage.Content.Node) && GameDriver.IsShown(graphic.Node))
                .Where(graphic => graphic is Label || graphic.Node.Get<Button>() is not null)
                .Where(graphic => !Contains(area, graphic.Node.WorldBounds))
                .Select(graphic => graphic.Node.ToString());
            Assert.True(!outside.Any(), $"{view}: {string.Join(", ", outside)}");
        }

        AssertInside("intro");
        game.Click("LET'S PLAY!");
        game.Step();
        AssertInside("pouches");
        game.Click("OpenPouches");
        game.RunUntil(() => stage.Content.state == State.MILESTONE_VIEW);
        game.Run(3);
        AssertInside("milestone");
        game.Screenshot($"razavivuzoraru/milestone-{width}x{height}");
        var controls = new[] { "Instructions", "help", "Timer" }.Select(name => stage.Content.gameDialogueContainer.Find(name)!);
        var moons = stage.Content.milestoneContainer.milestones.Select(moon => moon.Node).Append(stage.Milestone.Node);
        // Pairs each control with each moon and with the current milestone, and lists the pairs
        // that overlap; an empty list is a pass.
        Assert.Empty(from control in controls
                     from other in moons
                     where control.WorldBounds.Overlaps(other.WorldBounds)
                     select $"{control.Name} over {other.Name}");
        game.Click("OpenChest");
        game.Run(2);
        AssertInside("chest");
        game.Screenshot($"razavivuzoraru/chest-{width}x{height}");
    }

    /// <summary>
    /// Allows one unit of overhang on each side, so rounding in the layout does not fail the test:
    /// a left edge at -0.5 against 0 passes, one at -1.5 does not.
    /// </summary>
    static bool Contains(Rect outer, Rect inner) =>
        inner.Min.X >= outer.Min.X - 1 && inner.Min.Y >= outer.Min.Y - 1 && inner.Max.X <= outer.Max.X + 1 && inner.Max.Y <= outer.Max.Y + 1;
}
