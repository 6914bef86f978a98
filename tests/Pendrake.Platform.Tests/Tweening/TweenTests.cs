/*
 * Checks tweens, timers, easings and curves. The tween and timer tests start their work on a bare
 * node and let TestWorld run a set time, so values can be compared at exact moments. Easings and
 * curves are pure functions of time and are evaluated directly.
 */
using Pendrake.Platform.Scenes;
using Pendrake.Platform.Tweening;

namespace Pendrake.Platform.Tests.Tweening;

public sealed class TweenTests : IDisposable
{
    readonly TestWorld world = new();
    readonly Node node = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_delayed_tween_reads_its_start_when_the_delay_ends_and_runs_on_an_inactive_node()
    {
        var completions = 0;
        // After 1.5 seconds the tween is halfway. From the 100 set during the delay that gives
        // 150; from the 0 at creation it would give 100.
        Tween.MoveX(node.Hidden(), 200, 1).Delay(1).OnComplete(() => completions++);
        world.Run(0.5f);
        node.X = 100;
        world.Run(1);
        Assert.Equal(150, node.X, 0.01);
        world.Run(0.5f);
        Assert.Equal((200, 1), (node.X, completions));
    }

    [Fact]
    public void Timers_end_by_id_by_node_or_with_their_node_and_spent_ids_cancel_nothing()
    {
        var fired = new List<string>();
        int Timer(Node owner, string name, float seconds = 1) => Tween.After(owner, seconds, () => fired.Add(name)).Id;
        var (cancelled, destroyed) = (new Node(), new Node());
        // A timer of zero seconds fires in the next frame, which leaves an id whose timer is over.
        var spent = Timer(node, "spent", 0);
        world.Step();

        Timer(node, "kept");
        Timer(cancelled, "by node");
        Timer(destroyed, "destroyed");
        Tween.Cancel(Timer(node, "by id"));
        // Completing fires the action inside the call, which is why "completed" comes before
        // "kept" in the list.
        Tween.Cancel(Timer(node, "completed"), complete: true);
        // Asking for completion makes a wrong match visible: a spent or invalid id that still
        // reached its timer would fire its action again.
        Array.ForEach([spent, 0, -1], id => Tween.Cancel(id, complete: true));
        Tween.CancelAll(cancelled);
        destroyed.Destroy();
        world.Run(2);

        Assert.Equal(["spent", "completed", "kept"], fired);
    }

    [Fact]
    public void A_ping_pong_comes_back_and_only_unscaled_tweens_run_while_time_stands()
    {
        Time.Scale = 0;
        Tween.MoveY(node, 10, 1);
        // Each of the two rounds goes out for 0.5 seconds and back for 0.5. At 1.5 seconds the
        // second way out ends at 10, and at 2 seconds the tween stops at 0. The scaled tween on Y
        // never leaves 0.
        var bounce = Tween.MoveX(node, 10, 0.5f).PingPong(2).Unscaled();
        world.Run(1.5f);
        Assert.Equal(10, node.X, 0.01);
        world.Run(0.5f);
        Assert.Equal((0, 0, false), (node.X, node.Y, bounce.IsRunning));
    }

    /// <summary>
    /// The numbers follow from the usual formulas: OutQuad at 0.5 is 1 - 0.5² = 0.75, and InExpo at
    /// 0.5 is 2 to the power -5 = 0.03125. OutBack and OutElastic go above 1 on their way.
    /// </summary>
    [Theory]
    [InlineData(Easing.OutQuad, 0.5f, 0.75f)]
    [InlineData(Easing.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Easing.OutSine, 0.5f, 0.7071f)]
    [InlineData(Easing.OutBack, 0.5f, 1.0877f)]
    [InlineData(Easing.OutElastic, 0.15f, 1.3536f)]
    [InlineData(Easing.OutBounce, 0.5f, 0.7656f)]
    [InlineData(Easing.InExpo, 0.5f, 0.03125f)]
    public void Easings_have_their_usual_shapes(Easing easing, float time, float expected) =>
        Assert.Equal(expected, easing.At(time), 0.001);

    [Fact]
    public void A_curve_passes_through_its_keys_without_overshooting_them()
    {
        var curve = new Curve((0, 0), (0.1f, 1), (0.9f, 1), (1, 0.5f));
        // Times outside the keys give the nearest end value, so -1 gives 0 and 2 gives 0.5.
        // Between the two equal keys the curve must stay flat, although it has just risen steeply.
        Assert.Equal([0, 1, 1, 0.5f], new[] { -1, 0.1f, 0.5f, 2 }.Select(curve.Evaluate));
        Assert.All(Enumerable.Range(0, 101), i => Assert.InRange(curve.Evaluate(i / 100f), 0, 1));
        // Two keys alone make a straight line: a quarter of 10 is 2.5.
        Assert.Equal(2.5f, new Curve((0, 0), (1, 10)).Evaluate(0.25f), 0.001);
    }
}
