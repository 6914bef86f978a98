/*
 * Checks on which frame a routine goes on after a wait, and what ends it. The tests start
 * enumerators on a spawned runner, advance the world, and compare the frame numbers that were
 * noted.
 */
using System.Collections;
using Pendrake.Platform.Routines;
using Pendrake.Platform.Scenes;

namespace Pendrake.Platform.Tests.Routines;

public sealed class RoutineTests : IDisposable
{
    readonly TestWorld world = new();
    readonly Runner runner = new Runner().Spawn();
    readonly List<long> frames = [];

    public void Dispose() => world.Dispose();

    [Fact]
    public void Each_kind_of_wait_costs_the_frames_it_should()
    {
        // The numbers match the waits in order: an empty nested routine and an already finished
        // one cost nothing, null and zero seconds cost a frame each, and the end of frame 2 is
        // still frame 2. Half a second adds 30 frames.
        runner.StartRoutine(Noting(Noting(), runner.StartRoutine(Array.Empty<object>().GetEnumerator()), null, Wait.Seconds(0),
            Wait.EndOfFrame, Wait.Seconds(0.5f), Wait.Until(() => Time.Frame == 40)));
        world.Run(1);
        Assert.Equal([0, 0, 1, 2, 2, 32, 40], frames);
    }

    [Fact]
    public void A_routine_waiting_for_another_goes_on_when_that_ends_or_is_stopped()
    {
        var endless = Noting(Wait.Seconds(100));
        runner.StartRoutine(Noting(runner.StartRoutine(endless)));
        runner.StartRoutine(Noting(runner.StartRoutine(new object?[] { null, null }.GetEnumerator())));
        world.Step(5);
        // Stopped after frame 5, so the waiting routine goes on in frame 6. The other one waited
        // for two nulls and noted 2.
        runner.StopRoutine(endless);
        world.Step(5);
        Assert.Equal([2, 6], frames);
    }

    [Fact]
    public void Deactivating_an_ancestor_ends_routines_for_good_but_disabling_the_component_does_not()
    {
        var parent = new Node().Add(runner);
        runner.StartRoutine(Noting(null, null, null));
        runner.Enabled = false;
        world.Step();
        parent.Active = false;
        parent.Active = true;
        world.Step(3);
        Assert.Equal([1], frames);
    }

    /// <summary>
    /// An entry is added only once its wait is over, so a routine that is stopped while waiting
    /// notes nothing for that wait.
    /// </summary>
    IEnumerator Noting(params object?[] waits)
    {
        foreach (var wait in waits)
        {
            yield return wait;
            frames.Add(Time.Frame);
        }
    }

    sealed class Runner : Component;
}
