/*
 * Checks that reels with shifted symbols first stop away from the engine's stops and then slide
 * onto them. ShiftingSymbolsOperation works out the offset stops and stores them in the spin's
 * display mechanic, and ShiftingSymbolsPostStopOperation performs the slides. Two tests run one of
 * these operations alone on a hand-made result, while the others force real spins and slam some of
 * them. AtRest decides whether a reel's symbols are in their rows.
 */
using Pendrake.Engine.Features.SymbolChanges;
using Pendrake.Engine.Spinning;
using Pendrake.Game.Machine.Operations;
using Pendrake.Game.Machine.Reels;

namespace Pendrake.Game.Tests.Machine.Operations;

public sealed class ShiftingSymbolsTests
{
    const string Cabaret = "ClockworkCabaret";

    [Fact]
    public void Slides_on_reels_1_and_3_of_five_start_a_gap_apart_and_the_step_ends_as_the_second_one_does()
    {
        using var game = GameDriver.InMachine(Play.Scarab);
        var view = game.Machine.MachineView;
        var slides = (ShiftingSymbolsPostStopOperation)game.BuildQueue("[\"ShiftingSymbolsPostStopOperation\"]").OperationList[0];
        slides.Init(view);
        // A stop names the symbol on the center row while CurrentIndex lies CenterSymbolIndex
        // before it, hence the sum. Using the present stops as the positions after the shift means
        // the reels need not spin first.
        var stops = view.Reels.Select(reel => reel.CurrentIndex + reel.CenterSymbolIndex).ToList();
        game.Machine.Spin = new Spin(new SpinResult([], stops)
        {
            CurrentDisplayMechanic = new ShiftingSymbolsDisplayMechanic
            {
                ShiftSymResults = [Shift(reel: 1, down: true), Shift(reel: 3, down: false)],
                PostShiftPositions = stops,
            },
        });

        // One start time for each reel; null means that it has not been seen to move.
        var (started, step) = (new double?[view.Reels.Count], slides.StartRoutine(slides.Process()));
        var begun = Time.Elapsed;
        while (!step.IsDone)
        {
            game.Step();
            // Keeps only the first step at which a reel is off its rows. Movement is noticed after
            // a step, never during it, which is why the times below are compared with a tolerance
            // of a few frames.
            foreach (var reel in view.Reels.Where(reel => started[reel.ReelIndex] is null && !AtRest(reel)))
                started[reel.ReelIndex] = Time.Elapsed;
        }
        var ended = Time.Elapsed;
        slides.Finished();

        Assert.Equal([false, true, false, true, false], started.Select(time => time is not null));
        Assert.InRange(started[1]!.Value - begun, 0, 3 * GameDriver.FrameSeconds);
        // The second slide starts 0.3 seconds after the first and the step ends 0.6 after that, so
        // the whole lasts about 0.9 seconds, not the 1.2 of two slides in a row.
        Assert.Equal(0.3, started[3]!.Value - started[1]!.Value, tolerance: 2.5 * GameDriver.FrameSeconds);
        Assert.Equal(0.6, ended - started[3]!.Value, tolerance: 2.5 * GameDriver.FrameSeconds);
        Assert.All(view.Reels, reel => Assert.True(AtRest(reel)));
    }

    /// <summary>Each reel's shift, as "reel:down|up:count"; the reels stop where the symbols stood before it.</summary>
    [Theory]
    [InlineData("1:down:2", new[] { 0, 2, 0, 0, 0 })]
    [InlineData("0:up:1", new[] { -1, 0, 0, 0, 0 })]
    [InlineData("0:up:2 2:down:1 4:up:1", new[] { -2, 0, 1, 0, -1 })]
    [InlineData("", new[] { 0, 0, 0, 0, 0 })]
    public void The_reels_stop_where_the_shifted_symbols_stood_and_end_on_the_engine_stops(string shifts, int[] along)
    {
        using var game = GameDriver.InMachine(Play.Scarab);
        var before = (ShiftingSymbolsOperation)game.BuildQueue("[\"ShiftingSymbolsOperation\"]").OperationList[0];
        before.Init(game.Machine.MachineView);
        List<int> stops = [10, 11, 12, 13, 14];
        // An empty text splits into no entries, which gives a mechanic without shifts; its stops
        // must come out unchanged.
        var mechanic = new ShiftingSymbolsDisplayMechanic
        {
            ShiftSymResults = [.. shifts.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(shift => shift.Split(':'))
                .Select(part => new ShiftingSymbolsResult("Wild", part[1] == "down", IsMultiStack: false,
                    ShiftCount: int.Parse(part[2]), ShiftChance: 1) { ReelIndex = int.Parse(part[0]) })],
        };
        game.Machine.Spin = new Spin(new SpinResult([], stops) { CurrentDisplayMechanic = mechanic });

        // No step of the game runs between the start and Finished, so the positions must be
        // written without waiting for a frame.
        before.StartRoutine(before.Process());
        before.Finished();

        // For "1:down:2" the stops 10, 11, 12, 13, 14 become 10, 13, 12, 13, 14. A downward shift
        // adds its count and an upward one subtracts it.
        var expected = stops.Zip(along, (stop, offset) => stop + offset).ToList();
        Assert.Equal(expected, mechanic.PositionOverrides);
        Assert.Equal(expected, mechanic.PreShiftPositions);
        Assert.Equal(stops, mechanic.PostShiftPositions);
    }

    [Fact]
    public void A_downward_shift_of_2_stops_the_reel_2_further_along_and_slides_it_back_with_a_sound_for_each_reel()
    {
        using var game = GameDriver.InMachine(Cabaret);
        var spin = game.Start(spin => Shifts(spin).Any(shift => shift is { DirectionIsDown: true, ShiftCount: 2 }));
        var shifts = Shifts(spin).ToList();
        var shifted = shifts.First(shift => shift is { DirectionIsDown: true, ShiftCount: 2 });
        var reel = game.Machine.MachineView.Reels[shifted.ReelIndex];

        game.RunUntil(game.Presents<ShiftingSymbolsPostStopOperation>);
        var final = spin.Result.FinalPositions[reel.ReelIndex];
        // With a final stop of 20 and a center index of 2, the reel would stand at 20 before the
        // slide and at 18 after it. The index is wrapped because the sum can run past an end of
        // the strip.
        Assert.Equal(reel.WrapIndexSafely(final + 2 - reel.CenterSymbolIndex), reel.CurrentIndex);
        game.Run(0.3f);
        game.Screenshot($"machines/{Cabaret}-shift");

        game.RunUntil(() => !game.Presents<ShiftingSymbolsPostStopOperation>());
        game.Step(30);
        game.AssertReelsShow(spin.Result);
        Assert.All(game.Machine.MachineView.Reels, reel => Assert.True(AtRest(reel)));
        // The sounds are numbered by their order in the spin, not by reel: two shifts give
        // shifting_wilds_1 and then shifting_wilds_2.
        Assert.Equal(
            Enumerable.Range(1, shifts.Count).Select(number => $"shifting_wilds_{number}"),
            game.Sounds.Where(sound => sound.StartsWith("shifting_wilds_")));
        game.RunUntilIdle();
    }

    [Fact]
    public void A_slam_during_the_slides_leaves_every_symbol_on_its_final_row()
    {
        using var game = GameDriver.InMachine(Cabaret);
        var spin = game.Start(spin => Shifts(spin).Any());
        game.RunUntil(game.Presents<ShiftingSymbolsPostStopOperation>);
        game.Run(0.2f);
        Play.Slots.OnSpinClicked();

        // Slides left running would go on moving the symbols that the slam has put in place.
        game.Step(40);
        game.AssertReelsShow(spin.Result);
        Assert.All(game.Machine.MachineView.Reels, reel => Assert.True(AtRest(reel)));
        game.RunUntilIdle();
    }

    [Fact]
    public void A_slam_as_the_reels_start_and_another_as_they_stop_leave_every_symbol_on_its_final_row()
    {
        using var game = GameDriver.InMachine(Cabaret);
        var spin = game.Start(spin => Shifts(spin).Any());
        var queue = game.Machine.MachineView.opManager;
        // Makes sure that the first slam really falls at the start of the spin; the second waits
        // for the stopping step.
        Assert.IsType<SpinAllReelsOperation>(queue.CurrentOperation);
        Play.Slots.OnSpinClicked();
        game.RunUntil(game.Presents<StopAllReelsOperation>);
        Play.Slots.OnSpinClicked();

        game.RunUntilIdle();
        // Runs on past idle, so that a slide still moving symbols would be caught.
        game.Step(40);
        game.AssertReelsShow(spin.Result);
        Assert.All(game.Machine.MachineView.Reels, reel => Assert.True(AtRest(reel)));
    }

    static ShiftingSymbolsResult Shift(int reel, bool down) =>
        new("Wild", down, IsMultiStack: false, ShiftCount: 1, ShiftChance: 1) { ReelIndex = reel };

    /// <summary>
    /// Gives an empty sequence for a spin with no mechanic or one of another kind, so predicates
    /// can ask it of any spin.
    /// </summary>
    static IEnumerable<ShiftingSymbolsResult> Shifts(Spin spin) =>
        (spin.Result.CurrentDisplayMechanic as ShiftingSymbolsDisplayMechanic)?.ShiftSymResults ?? [];

    /// <summary>
    /// Every symbol must be less than half a unit from the place of its row, which absorbs rounding
    /// but not a slide under way.
    /// </summary>
    static bool AtRest(SlotReel reel) =>
        reel.SymbolViews.All(view => Math.Abs(view.Node.Y - reel.GetVisibleStopPosition(view.VisibleIndex)) < 0.5f);
}
