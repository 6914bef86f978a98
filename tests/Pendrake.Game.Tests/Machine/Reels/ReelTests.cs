/*
 * Checks when a reel lands, on which symbols, and how far a slam can hurry it. Some tests drive a
 * single reel through Spin and StopAt, while others force whole spins or run a queue built by
 * hand. Several assert between timed runs, so the lengths of those runs are part of what they
 * check.
 */
using Pendrake.Engine.Reels;
using Pendrake.Game.Machine.Operations;
using Pendrake.Game.Machine.Reels;

namespace Pendrake.Game.Tests.Machine.Reels;

public sealed class ReelTests
{
    [Theory]
    [InlineData(Play.Scarab, 80f), InlineData(Play.Scarab, 900f), InlineData(Play.Ember, 110f), InlineData(Play.Masque, 33f)]
    [InlineData(Play.Scarab, -80f), InlineData(Play.Scarab, -552f), InlineData(Play.Ember, -300f)]
    public void A_reel_scrolls_the_final_window_in_and_lands_on_it_in_either_direction(string name, float speed)
    {
        using var game = GameDriver.InMachine(name);
        var reel = game.Machine.MachineView.Reels[1];
        var scrolledIn = new List<WeightedSymbol?>();
        reel.OnSymbolRotationEvent.Subscribe((_, view) => scrolledIn.AddRange(reel.IsSpinning ? [view.WeightedSymbol] : []));
        reel.Spin(speed);
        game.Run(0.3f);
        // Forgets the symbols that passed before the stop was ordered, leaving only those that
        // scroll in for the landing.
        scrolledIn.Clear();
        reel.StopAt(0);
        game.RunUntil(() => !reel.IsSpinning, seconds: 1);

        Assert.Same(reel.GetSymbolSafely(0), reel.GetSymbolAtIndex(reel.CenterSymbolIndex)!.WeightedSymbol);
        var ring = reel.SymbolViews.Select(view => view.WeightedSymbol);
        // For views A, B, C from first to last, a positive speed must bring in C, B, A and a
        // negative one A, B, C.
        Assert.Equal(speed > 0 ? ring.Reverse() : ring, scrolledIn);
    }

    [Fact]
    public void A_reel_at_rest_reports_its_landing_at_once_and_stays_where_it_is()
    {
        using var game = GameDriver.InMachine(Play.Scarab);
        var reel = game.Machine.MachineView.Reels[2];
        var (before, landings) = (reel.CurrentIndex, 0);
        reel.ReelStoppedEvent.Subscribe(_ => landings++);
        // The target differs from the present index, so a reel that moved to it would show.
        reel.StopAt(before + 7);
        game.Run(0.5f);
        Assert.Equal((1, before, SlotReel.NoStop), (landings, reel.CurrentIndex, reel.StopIndex));
    }

    [Fact]
    public void A_tease_ignores_slams_until_it_has_played_for_half_a_second()
    {
        using var game = GameDriver.InMachine(Play.Masque);
        var view = game.Machine.MachineView;
        game.Start(spin => spin.Result.AnticipationResults?.Reels is [3, 4]);
        // The spin is already running, so this click is a slam, not a new spin.
        game.Click("Spin");
        game.RunUntil(() => view.animController.IsShowing("anticipation_on_reel_3"));
        game.Click("Spin");
        Assert.Equal(SlotReel.NoStop, view.Reels[3].StopIndex);

        game.Run(0.3f);
        game.Click("Spin");
        game.Run(0.4f);
        Assert.DoesNotContain(view.Reels, reel => reel.IsSpinning);
        game.RunUntil(game.Presents<WinOperation>);
        Assert.False(view.animController.IsShowing("anticipation_on_reel_4"));
    }

    [Fact]
    public void Tease_symbols_land_with_rising_sounds()
    {
        using var game = GameDriver.InMachine(Play.Masque);
        // Reels 1 and 4 have no tease symbol, which is why a plain stop sounds second and last in
        // the expected list.
        game.Start(spin => spin.Result.AnticipationResults?.Symbols is [{ x: 0 }, { x: 2 }, { x: 3 }]);
        game.RunUntil(game.Presents<WinOperation>);
        Assert.Equal(
            ["anticipationhit1", "reelstop", "anticipationhit2", "anticipationhit3", "reelstop"],
            game.Sounds.Select(sound => sound.ToLowerInvariant().Replace("sfx_", ""))
                .Where(sound => sound.Contains("hit") || sound == "reelstop"));
    }

    [Fact]
    public void A_locking_reel_holds_the_next_one_back_even_after_a_slam()
    {
        using var game = GameDriver.InMachine(Play.Scarab);
        var view = game.Machine.MachineView;
        var queue = game.BuildQueue("""
            [
              "SpinAllReelsOperation",
              {"type": "LockedStopReelsOperation", "lockedReelCurves": [[[0, 0], [1, 0]]], "showAnticipationEvenOnSlam": false}
            ]
            """);
        queue.Init(view);
        // Only prepares the result; the queue is then run by hand instead of through the spin
        // button.
        game.Machine.Spin = game.ForceSpin(Play.HasFreeSpins);
        queue.StartRoutine(queue.Run(0));
        queue.Skip();
        game.Run(2.2f);
        // Despite the slam, reel 2 still turns after 2.2 seconds and must have stopped 0.6 later.
        Assert.Equal([false, false, true, true, true], view.Reels.Select(reel => reel.IsSpinning));
        game.Run(0.6f);
        Assert.False(view.Reels[2].IsSpinning);
    }
}
