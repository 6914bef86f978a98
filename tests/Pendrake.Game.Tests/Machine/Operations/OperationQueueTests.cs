/*
 * Runs a queue of three recording steps, or none, and slams it at set moments. Steps, queue events
 * and the test itself write to one shared list, so the finished text shows the exact order of
 * events. Each step must end once, whether it was played, cut short or passed over.
 */
using Pendrake.Game.Machine.Operations;

namespace Pendrake.Game.Tests.Machine.Operations;

public sealed class OperationQueueTests
{
    // In a list, "." accepts a slam, "b" blocks skipping and "r" refuses. A slam comes at each "!" of the story.
    [Theory]
    [InlineData("...", "begin run0 ! end0 end1 end2 done")]
    [InlineData(".b.", "begin run0 ! end0 run1 end1 end2 done")]
    [InlineData(".b.", "begin run0 ! end0 run1 ! end1 end2 done")]
    [InlineData("r..", "begin run0 ! end0 run1 end1 run2 end2 done")]
    [InlineData(".r.", "begin run0 ! end0 run1 end1 end2 done")]
    [InlineData(".r.", "begin run0 ! end0 run1 ! end1 run2 end2 done")]
    [InlineData("", "begin done !")]
    public void A_slam_ends_what_agrees_to_it_and_every_operation_finishes_once(string list, string story)
    {
        using var game = GameDriver.Blank();
        var (queue, told) = (new OperationManager().Spawn(), new List<string>());
        // Each character makes one step. In ".b." a single slam ends step 0, step 1 still plays,
        // and step 2 is passed over without running.
        queue.OperationList.AddRange(
            list.Select((kind, i) => new Step(i, told) { Skippable = kind != 'r', SkipBlock = kind == 'b' }));
        queue.OperationManagerStartedEvent.Subscribe(() => told.Add("begin"));
        queue.OperationManagerFinishedEvent.Subscribe(() => told.Add("done"));

        queue.StartRoutine(queue.Run(0));
        // The story itself says how many slams to give, one frame apart. For the empty list the
        // queue is done before the first.
        for (var slam = 0; slam < story.Count('!'); slam++)
        {
            game.Step();
            told.Add("!");
            queue.Skip();
        }
        // Three steps of a second each fit into this time even when no slam is accepted.
        game.Run(4);
        Assert.Equal(story, string.Join(' ', told));
    }

    sealed class Step(int number, List<string> told) : MachineOperation
    {
        public override System.Collections.IEnumerator Process()
        {
            told.Add($"run{number}");
            yield return Wait.Seconds(1);
        }

        /// <summary>
        /// Recorded for a step that never ran as well, which is why "end2" can appear without
        /// "run2".
        /// </summary>
        public override void OnSkippedOrCompleted() => told.Add($"end{number}");
    }
}
