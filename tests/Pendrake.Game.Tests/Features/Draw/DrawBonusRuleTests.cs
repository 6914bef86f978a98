/*
 * Plays spins that contain a draw bonus and disturbs them: no fish left, a full series, slams,
 * closed popups, early taps and awkward swipes. ForceSpin chooses a spin by a condition, a click
 * starts it, and the driver then runs to a stage or to the end. Two pieces of state decide what is
 * drawn: the feature's queue of picks from the engine and the tracker's list of indices already
 * chosen in the series. Several tests end on the coins, which must equal the start less the bet
 * plus the award, whatever happened to the pond.
 */
using Pendrake.Game.Features.Draw;
using Pendrake.Game.Machine.UI;
using Pendrake.Game.Tests.Machine;
using State = Pendrake.Game.Features.Draw.DrawBonusStage_Marigold2.DrawBonusGameState;

namespace Pendrake.Game.Tests.Features.Draw;

/// <summary>What keeps a draw whole: the picks it may show, slams, and the popup it plays in.</summary>
public sealed class DrawBonusRuleTests
{
    const ulong Start = 100_000;
    const ulong Bet = 100;

    const string NoPick = "the engine queued no pick";
    const string AllPulled = "the series has made its eight draws";

    public static TheoryData<string> NothingToDraw => [NoPick, AllPulled];

    [Theory]
    [MemberData(nameof(NothingToDraw))]
    public void A_bonus_winning_with_nothing_left_to_draw_opens_no_pond_and_the_spin_ends(string why)
    {
        using var game = GameDriver.InMachine(Pond.Machine, coins: Start, bet: Bet);
        // A single draw, so that taking it away leaves the spin with no pond to open.
        var spin = game.ForceSpin(spin => Pond.HasDraw(spin.Result) && Pond.Draws(spin) == 1);
        game.Click("Spin");
        game.Step();
        // The picks are queued by the step above, so the state is changed only after it. One case
        // removes the pick, and the other keeps it but fills the tracker with all eight indices, 0
        // to 7.
        if (why == NoPick)
            game.Feature().DrawBonusWinningPicksQueue.Clear();
        else
            Enumerable.Range(0, DrawBonusTracker.PickLimit).ToList().ForEach(game.Operation().drawBonusTracker.addChosenIndex);

        var (opened, inBonus) = (false, false);
        // The flags stay set once raised, so a pond that opened and closed during the run is still
        // noticed.
        game.Stepped += () => (opened, inBonus) = (opened || Pond.Popup is not null, inBonus || game.Machine.MachineView.InBonusView);
        game.RunUntilIdle();

        Assert.False(opened, why);
        Assert.False(inBonus, why);
        // The award is paid even though no pond showed it.
        Assert.Equal(Start - Bet + Play.Awarded(spin), game.Coins);
        Assert.Empty(game.Feature().DrawBonusWinningPicksQueue);
        Assert.Empty(game.Operation().drawBonusTracker.chosenIndices);
    }

    [Fact]
    public void The_eighth_draw_of_a_series_is_its_last_and_a_later_bonus_no_longer_resets_the_spins()
    {
        using var game = GameDriver.InMachine(Pond.Machine, coins: Start, bet: Bet);
        // The spin and at least one of its additional spins have a draw, so another bonus comes up
        // after the last fish is gone.
        var spin = game.ForceSpin(spin => Pond.HasDraw(spin.Result) && spin.Result.AdditionalSpins.Any(Pond.HasDraw));
        var counts = new List<int>();
        Play.Slots.BonusSpinsEvent.Subscribe(counts.Add);
        var tracker = game.Operation().drawBonusTracker;
        // Seven draws made earlier in the series leave one fish to catch.
        Enumerable.Range(1, DrawBonusTracker.PickLimit - 1).ToList().ForEach(tracker.addChosenIndex);
        game.Click("Spin");
        game.Step();
        // Read now, because playing the draw takes the pick off the queue.
        var first = game.Feature().DrawBonusWinningPicksQueue.Peek().Index;

        var heldAtLastDraw = new List<int>();
        // The callback runs before each draw and overwrites the list, which leaves the indices
        // held at the last one: seven, with the eighth still to be caught.
        var caught = game.PlayToTheEnd(_ => heldAtLastDraw = [.. tracker.chosenIndices]);

        Assert.Equal([first], caught);
        Assert.Equal(DrawBonusTracker.PickLimit - 1, heldAtLastDraw.Count);
        // Descending order and no repeats together mean that the count falls strictly; a reset of
        // the spins would raise it or repeat a value.
        Assert.Equal(counts.OrderDescending(), counts);
        Assert.Equal(counts.Count, counts.Distinct().Count());
        Assert.Equal(Start - Bet + Play.Awarded(spin), game.Coins);
        Assert.Empty(game.Feature().DrawBonusWinningPicksQueue);
        // Full after the eighth draw, the tracker must be empty again once the spin has ended.
        Assert.False(tracker.allDrawPicksPulled);
    }

    [Fact]
    public void A_slam_as_the_draw_begins_leaves_it_to_play_out_with_the_spins_own_fish()
    {
        using var game = GameDriver.InMachine(Pond.Machine, coins: Start, bet: Bet);
        var spin = game.ForceSpin(spin => Pond.HasDraw(spin.Result));
        game.Click("Spin");
        game.RunUntil(() => game.Presents<DrawBonusOperation>());
        var drawn = game.Feature().DrawBonusWinningPicksQueue.Peek().Index;
        var button = game.The<SpinButton>();
        // Slams every 0.2 seconds until the pond opens, five at most. The operation must survive
        // each of them, or the draw would be skipped.
        for (var slams = 0; slams < 5 && Pond.Popup is null; slams++)
        {
            game.Click(button);
            game.Run(0.2f);
            Assert.True(game.Presents<DrawBonusOperation>());
        }

        var caught = game.PlayToTheEnd();
        // The first fish caught is the one that was queued before the slams.
        Assert.Equal(drawn, caught[0]);
        Assert.Equal(Pond.Draws(spin), caught.Count);
        Assert.Equal(Start - Bet + Play.Awarded(spin), game.Coins);
    }

    [Fact]
    public void Close_all_leaves_the_pond_open_and_each_draw_gets_a_new_pond_with_every_fish_back_in_place()
    {
        using var game = GameDriver.InMachine(Pond.Machine, coins: Start, bet: Bet);
        // Two draws are needed to compare one pond with the next.
        var spin = game.ForceSpin(spin => Pond.Draws(spin) >= 2);
        game.Click("Spin");
        game.RunUntilStage(State.STAGE_1_WAITING);
        var first = Pond.Popup!;
        var spots = Pond.Stage!.drawBonusItems.Select(fish => fish.Node.Position).ToList();
        PopupManager.instance.closeAll();
        game.Run(1);
        Assert.Same(first, Pond.Popup);
        // Turned into an index at once, because the fish belongs to this pond and the next has its
        // own objects. Only the index can be compared across ponds.
        var caught = PondIndex(game.PlayDraw());

        game.RunUntilStage(State.STAGE_1_WAITING);
        Assert.False(first.Node.Exists());
        var stage = Pond.Stage!;
        Assert.NotSame(first, Pond.Popup);
        Assert.All(stage.remainingFish, fish =>
        {
            Assert.Equal(spots[stage.drawBonusItems.IndexOf(fish)], fish.Node.Position);
            Assert.Equal(1, fish.itemCanvasGroup.Alpha);
            Assert.Equal(0, fish.imageLookAnchor.Rotation);
        });
        Assert.DoesNotContain(stage.drawBonusItems[caught], stage.remainingFish);

        game.PlayToTheEnd();
        Assert.Equal(Start - Bet + Play.Awarded(spin), game.Coins);
        Assert.Null(Pond.Popup);
    }

    [Fact]
    public void A_tap_or_a_swipe_out_of_turn_does_nothing_and_a_stage_that_plays_itself_ends_in_six_seconds()
    {
        using var game = GameDriver.InMachine(Pond.Machine, coins: Start, bet: Bet);
        game.ForceSpin(spin => Pond.HasDraw(spin.Result));
        game.Click("Spin");
        game.RunUntilStage(State.INITIALIZING);
        var stage = Pond.Stage!;
        // Counted rather than searched for, since the sound may have played before.
        var clicks = game.Sounds.Count(sound => sound == stage.clickToStartSound);
        // The handlers are called directly, so the stage itself has to turn them down by its
        // state, not a disabled button.
        stage.OnTapToBeginClicked();
        stage.OnSwipeUpTriggered();
        stage.onIndexSelected(1);
        Assert.Equal(State.INITIALIZING, stage.currentGameState);
        Assert.Equal(clicks, game.Sounds.Count(sound => sound == stage.clickToStartSound));

        // Played by itself from here: the intro, the hook, the fish swimming to it and the reveal.
        stage.autoPlay();
        var started = Time.Elapsed;
        game.RunUntilStage(State.ENDING);
        Assert.Equal(6, Time.Elapsed - started, tolerance: 0.1);
        game.PlayToTheEnd();
    }

    [Fact]
    public void A_swipe_that_starts_on_the_swipe_prompt_reels_in_as_one_that_starts_on_the_water()
    {
        using var game = GameDriver.InMachine(Pond.Machine, coins: Start, bet: Bet);
        game.ForceSpin(spin => Pond.HasDraw(spin.Result));
        game.Click("Spin");
        game.RunUntilStage(State.STAGE_1_WAITING);
        game.Click(Pond.Tap);
        game.RunUntilStage(State.STAGE_2_WAITING);
        var stage = Pond.Stage!;

        // The thumb lands on the prompt that says to swipe, and goes up the pond.
        var (prompt, water) = (stage.swipeUpPrompt.Node.WorldBounds, stage.swipeUpScrollRectSnap.Node.WorldBounds);
        // X stays the same, so the drag goes straight up from the prompt to the top edge of the
        // water. The prompt must not swallow it.
        game.Drag(prompt.Centre, new Vector2(prompt.Centre.X, water.Max.Y));
        game.Run(0.2f);

        Assert.Equal(State.STAGE_2_ANIMATING, stage.currentGameState);
        game.PlayToTheEnd();
    }

    /// <summary>
    /// Gives -1 for a fish that is not in the pond now open.
    /// </summary>
    static int PondIndex(DrawBonusItem fish) => Pond.Stage!.drawBonusItems.IndexOf(fish);
}
