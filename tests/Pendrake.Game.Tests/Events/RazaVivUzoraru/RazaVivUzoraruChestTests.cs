/*
 * Tests the claim of a milestone chest, from its offer through the dialog and the coin award to
 * the next milestone or the end of the event. Each test builds a RazaVivUzoraruStage with chosen
 * items, milestone or tier, drives the screen by clicks and by direct calls to its handlers, then
 * reads state, coins, progress and analytics. Animations advance as the test steps or runs the
 * game, so a long enough run has to come before a check or click that depends on a finished
 * roll-up or award.
 */
using Pendrake.Game.Events.RazaVivUzoraru;
using State = Pendrake.Game.Events.RazaVivUzoraru.RazaVivUzoraruEvent.State;

namespace Pendrake.Game.Tests.Events.RazaVivUzoraru;

public sealed class RazaVivUzoraruChestTests
{
    const ulong Coins = 1_000_000;
    const string Claimed = "razavivuzoraru_milestone_complete";

    /// <summary>
    /// Leaves the intro, opens the offered chest and waits out the coin roll-up, so that the caller
    /// can press COLLECT next. The stage must already hold enough items to fill its milestone, as
    /// no pouches are opened here.
    /// </summary>
    static void OpenTheChest(RazaVivUzoraruStage stage)
    {
        stage.Game.Click("LET'S PLAY!");
        stage.Game.Step();
        stage.Game.Click("OpenChest");
        stage.Game.Run(CoinsRolledUp);
    }

    /// <summary>
    /// The extra 0.2 seconds carries the run past the end of the roll-up instead of stopping on its
    /// last frame.
    /// </summary>
    const float CoinsRolledUp = RazaVivUzoraruEvent.CREDIT_ROLL_UP + 0.2f;

    [Fact]
    public void A_full_milestone_pays_its_chest_once_however_often_collect_is_pressed_and_the_charms_left_fill_the_next()
    {
        using var stage = new RazaVivUzoraruStage(items: 200, coins: Coins);
        var game = stage.Game;
        game.Click("LET'S PLAY!");
        game.Step();
        Assert.True(stage.IsShown("OpenChest"));
        game.Screenshot("razavivuzoraru/chest-offered");

        // The point is taken while the button is on offer, so the second click lands on the same
        // spot whatever the first did to the button. The handler call then repeats the request
        // without going through input, and a single roll-up sound shows that one dialog was
        // opened.
        var chestOnOffer = stage.Content.Node.Find("OpenChest")!.WorldBounds.Centre;
        game.ClickAt(chestOnOffer);
        game.ClickAt(chestOnOffer);
        stage.Content.onCurrentMilestoneRewardOpenClick();
        Assert.Equal(State.CHEST_DIALOG, stage.Content.state);
        Assert.Single(game.Sounds, sound => sound == "chestpopup_rollup");
        game.Run(CoinsRolledUp);
        var chest = stage.Content.rewardContainerObject.Get<RazaVivUzoraruChestDialog>()!;
        Assert.Equal(RazaVivUzoraruStage.Reward(0).ToString("n0"), chest.chestDialogText.Text);
        game.Screenshot("razavivuzoraru/chest-dialog");

        var collect = chest.rewardButton.Node.WorldBounds.Centre;
        game.ClickAt(collect);
        game.ClickAt(collect);
        stage.Content.onRewardChestClick();
        // Three attempts to collect were made, yet coins rise by one reward and items fall by one
        // requirement: 200 - 60 = 140.
        Assert.Equal(Coins + (ulong)RazaVivUzoraruStage.Reward(0), game.Coins);
        Assert.Equal(140, stage.Progress.items);
        Assert.Equal(1, stage.Progress.currentMilestone);
        Assert.Equal(State.CHEST_AWARDING, stage.Content.state);
        Assert.True(stage.Content.clickBlocker.ActiveInTree);

        // The wait is read from the running award timer, with 0.1 seconds over, so the test
        // follows the award's own length.
        game.Run(stage.Content._coinAwardTimer + 0.1f);
        Assert.Equal(State.MILESTONE_VIEW, stage.Content.state);
        Assert.False(stage.Content.clickBlocker.ActiveInTree);
        game.Run(3);
        // The 140 items left are enough to fill the second milestone too, so its chest is offered
        // without opening any pouches.
        Assert.Equal("WAXING CRESCENT", stage.Milestone._milestoneText.Text);
        Assert.True(stage.IsShown("OpenChest"));
        Assert.Single(game.AnalyticsEvents(Claimed));
        Assert.Equal(Coins + (ulong)RazaVivUzoraruStage.Reward(0), game.Coins);
        // What was claimed is in the stored record with the coins.
        Assert.Contains("\"_currentMilestone\":1", Prefs.GetString("UserInfo"));
    }

    public enum Attempt { ClaimWithoutTheDialog, OpenBeforeItIsFull, OpenOnceFinished, ClaimOnceFinished }

    /// <summary>
    /// The rows withhold what a claim needs: an open dialog, the sixtieth item, or an event still
    /// running. After the handler call, coins, items and analytics must stand as they did before
    /// it.
    /// </summary>
    [Theory]
    [InlineData(Attempt.ClaimWithoutTheDialog, 200, false)]
    [InlineData(Attempt.OpenBeforeItIsFull, 59, false)]
    [InlineData(Attempt.OpenOnceFinished, 200, true)]
    [InlineData(Attempt.ClaimOnceFinished, 200, true)]
    public void A_chest_opens_only_on_a_full_milestone_of_a_running_event_and_pays_only_from_its_dialog(
        Attempt attempt, long items, bool finished)
    {
        // Five is the index of the last milestone, where a finished event stays.
        using var stage = new RazaVivUzoraruStage(items: items, milestone: finished ? 5 : 0, coins: Coins);
        stage.Progress.eventFinished = finished;
        stage.Game.Click("LET'S PLAY!");
        stage.Game.Step();
        if (attempt is Attempt.ClaimWithoutTheDialog or Attempt.ClaimOnceFinished)
            stage.Content.onRewardChestClick();
        else
            stage.Content.onCurrentMilestoneRewardOpenClick();
        // Three seconds give a dialog or award that should not have started time to show up in the
        // checks.
        stage.Game.Run(3);

        Assert.Equal(State.MILESTONE_VIEW, stage.Content.state);
        Assert.Equal(Coins, stage.Game.Coins);
        Assert.Equal(items, stage.Progress.items);
        Assert.Empty(stage.Game.AnalyticsEvents(Claimed));
    }

    /// <summary>
    /// The told value is one more than the index standing after the claim: 0 moves to 1 and reports
    /// 2, 4 moves to 5 and reports 6, while 5 is the last index, stays at 5 and reports 6 as well.
    /// </summary>
    [Theory]
    [InlineData(0, "2", false)]
    [InlineData(4, "6", false)]
    [InlineData(5, "6", true)]
    public void Each_claim_moves_to_the_next_milestone_and_the_last_finishes_the_event(int milestone, string told, bool finishes)
    {
        // Each pouch gives two to four charms, so 55 becomes 61 to 67 and the milestone is full
        // whatever is drawn.
        using var stage = new RazaVivUzoraruStage(containers: 3, items: 55, milestone: milestone, coins: Coins);
        var game = stage.Game;
        game.Click("LET'S PLAY!");
        game.Step();
        game.Click("OpenPouches");
        game.RunUntil(() => stage.Content.state == State.MILESTONE_VIEW);
        // The chest is offered after the bar has run up, so this run must come before the click on
        // it.
        game.Run(3);
        // The yield of the pouches varies, so the balance is read here and the cost of the claim
        // is measured against it.
        var held = stage.Progress.items;
        game.Click("OpenChest");
        game.Run(CoinsRolledUp);
        game.Click("COLLECT");

        Assert.Equal(finishes, stage.Progress.eventFinished);
        Assert.Equal(finishes ? milestone : milestone + 1, stage.Progress.currentMilestone);
        Assert.Equal(held - RazaVivUzoraruStage.Requirement, stage.Progress.items);
        Assert.Equal(Coins + (ulong)RazaVivUzoraruStage.Reward(milestone), stage.Game.Coins);
        var sent = Assert.Single(stage.Game.AnalyticsEvents(Claimed));
        var expected = new Dictionary<string, string>
        {
            ["source"] = "razavivuzoraru", ["containers_opened"] = "3", ["milestone_completed"] = told,
            ["milestoneReward"] = $"{RazaVivUzoraruStage.Reward(milestone)}", ["current_vip_at_milestone_completion"] = "0",
        };
        // The completion keys belong to the last claim. Comparing the whole set also proves that
        // they are absent from the earlier ones.
        if (finishes)
            (expected["event_completion"], expected["current_vip_at_event_completion"]) = ("razavivuzoraru", "0");
        // Both sides are sorted by key because the comparison goes pair by pair in sequence.
        Assert.Equal(expected.OrderBy(pair => pair.Key), sent.OrderBy(pair => pair.Key));
    }

    [Fact]
    public void A_finished_event_shows_every_moon_completed_and_the_characters_cheering_with_nothing_left_to_press()
    {
        // Sixty items exactly fill the last milestone, so this claim finishes the event with none
        // left over.
        using var stage = new RazaVivUzoraruStage(items: 60, milestone: 5, coins: Coins);
        OpenTheChest(stage);
        stage.Game.Click("COLLECT");
        stage.Game.Run(stage.Content._coinAwardTimer + 1);

        Assert.Equal(RazaVivUzoraruCurrentMilestoneContainer.EventComplete, stage.Milestone._milestoneText.Text);
        Assert.Equal("100%", stage.Milestone._progressText.Text);
        Assert.Equal(RazaVivUzoraruCurrentMilestoneContainer.AllMoonsFull, stage.Milestone._caption.Text);
        // The claim has spent the items, so the full bar comes from the finished state and not
        // from the item count.
        Assert.Equal(1, stage.Milestone.fill);
        Assert.All(stage.Content.milestoneContainer.milestones, moon => Assert.True(moon._completedImage.Node.ActiveInTree));
        Assert.False(stage.IsShown("Instructions"));
        Assert.False(stage.IsShown("help"));
        Assert.False(stage.IsShown("OpenChest"));
        Assert.True(stage.IsShown("Cheering"));
        Assert.False(stage.IsShown("Characters"));
        stage.Game.Screenshot("razavivuzoraru/finished");
    }

    [Fact]
    public void A_player_whose_tier_rises_during_the_run_keeps_the_tables_of_the_tier_it_started_at()
    {
        using var stage = new RazaVivUzoraruStage(items: 80, tier: VIPTier.SILVER, coins: Coins);
        Assert.Equal("1", Assert.Single(stage.Game.AnalyticsEvents("razavivuzoraru"))["starting_vip_tier"]);
        // The tier rises after the run has reported its start. Reward and cost must still come
        // from the silver tables, where the first chest takes all 80 items, while the claim event
        // reports the tier of the moment, 2 for gold.
        UserInfo.instance.VipTier = VIPTier.GOLD;
        OpenTheChest(stage);
        stage.Game.Click("COLLECT");

        Assert.Equal(Coins + (ulong)RazaVivUzoraruStage.Reward(0, VIPTier.SILVER), stage.Game.Coins);
        Assert.Equal(0, stage.Progress.items);
        Assert.Equal("2", Assert.Single(stage.Game.AnalyticsEvents(Claimed))["current_vip_at_milestone_completion"]);
    }
}
