/*
 * Checks the life of components and nodes, from creation to destruction, along with scene loading,
 * fixed steps and failing callbacks. Probes write their callbacks into a list, the tests advance
 * the world by steps or seconds, and then compare the list and ask which objects still exist.
 * Destruction waits for the end of a frame, so a step must come between destroying an object and
 * checking that it is gone.
 */
using Pendrake.Platform.Scenes;
using Pendrake.Platform.Tweening;

namespace Pendrake.Platform.Tests.Scenes;

public sealed class LifecycleTests : IDisposable
{
    readonly TestWorld world = new();
    readonly List<string> calls = [];

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_component_is_told_of_its_life_in_order_and_destroyed_at_the_end_of_the_frame()
    {
        var probe = new Probe("a", calls).Spawn();
        Assert.Equal(["a created", "a enabled"], calls);

        world.Step();
        // The second call must add nothing: the probe is disabled and destroyed once. It still
        // gets the update of the next frame, hence two updates in the list, and its node goes with
        // it.
        probe.Destroy();
        probe.Destroy();
        Assert.True(probe.Exists());
        world.Step(2);

        Assert.Equal(["a created", "a enabled", "a first", "a update", "a update", "a disabled", "a destroyed"], calls);
        Assert.False(probe.Exists());
        Assert.False(probe.Node.Exists());
    }

    [Fact]
    public void A_template_is_whole_before_anything_in_it_is_created_and_first_frames_come_in_tree_order()
    {
        // The child is spawned inside the builder, yet "built" comes before any creation, so
        // callbacks wait until the tree is complete. First frames then run parent before child,
        // although the child was made earlier. The hidden probe is created but gets no enabling or
        // first frame.
        Template.Build(() =>
        {
            var child = new Probe("child", calls).Spawn();
            calls.Add("built");
            return new Probe("parent", calls).Add(child, new Probe("asleep", calls).Hidden());
        });
        world.Step();

        Assert.Equal("built", calls[0]);
        Assert.Equal(["parent first", "child first"], calls.Where(call => call.EndsWith("first")));
        Assert.Equal(["asleep created"], calls.Where(call => call.StartsWith("asleep")));
    }

    [Fact]
    public void A_held_scene_waits_at_nine_tenths_and_then_replaces_all_but_kept_objects()
    {
        var (kept, dropped) = (new Node().KeepAcrossScenes(), new Node());
        SceneManager.Register("Next", () => new Probe("next", calls).Spawn());
        // With activation held back, progress stops at 0.9 however many steps pass, and the old
        // objects stay alive.
        var load = SceneManager.LoadAsync("Next", allowActivation: false);

        world.Step(5);
        Assert.Equal((0.9f, true), (load.Progress, dropped.Exists()));
        load.AllowActivation = true;
        world.Step();

        Assert.Equal((true, true, false), (load.IsDone, kept.Exists(), dropped.Exists()));
        // The step that activates the scene creates and enables its probe but does not yet give it
        // a first frame or an update.
        Assert.Equal(["next created", "next enabled"], calls);
    }

    [Fact]
    public void Unloading_an_additive_scene_leaves_the_others()
    {
        var first = new Node();
        Node? second = null;
        // The builder assigns the variable when the scene is loaded, so it stays null until then.
        SceneManager.Register("Second", () => second = new Node());
        SceneManager.Load("Second", LoadMode.Additive);
        world.Step();
        Assert.True(second.Exists());

        SceneManager.UnloadAsync("Second");
        world.Step();
        Assert.Equal((true, false), (first.Exists(), second.Exists()));
    }

    [Fact]
    public void Fixed_steps_follow_scaled_time()
    {
        var probe = new Probe("a", calls).Spawn();
        Time.Scale = 2;
        world.Run(1);
        // One second at scale 2 is two scaled seconds, and 100 steps in them make about 0.02
        // seconds a step. The range leaves room for one step falling just past the end.
        Assert.InRange(probe.FixedSteps, 99, 100);
    }

    [Fact]
    public void An_exception_in_one_callback_is_logged_and_the_frame_goes_on()
    {
        App.Post(() => throw new InvalidOperationException("broken"));
        new Probe("a", calls).Spawn();
        world.Step();

        Assert.Contains("a update", calls);
        Assert.Contains("broken", Assert.Single(world.Log).Message);
        world.Log.Clear();
    }

    [Fact]
    public void What_a_late_callback_ties_to_a_destroyed_object_ends_too()
    {
        // The probe gets a list of its own, so its life does not show up in the calls compared
        // below.
        var gone = new Probe("gone", []).Spawn();
        gone.Destroy();
        world.Step();

        // The object is already gone here: the callback must still run, and the child placed under
        // it must die before its half-second timer fires within the one-second run.
        gone.WhenDestroyed(() => calls.Add("unsubscribed"));
        var child = new Node().Under(gone);
        Tween.After(child, 0.5f, () => calls.Add("timer"));
        world.Run(1);

        Assert.Equal(["unsubscribed"], calls);
        Assert.False(child.Exists());
    }

    [Fact]
    public void Callbacks_may_destroy_move_and_make_nodes_while_the_tree_is_being_walked()
    {
        var (first, rescued, safe) = (new Probe("first", []).Spawn(), new Probe("rescued", calls), new Node());
        var second = new Probe("second", []).Add(rescued);
        Node? orphan = null;
        // Destroying the first probe destroys the second in mid-walk. The second's callbacks then
        // add a node beneath it, which must die too, and move the rescued probe out, which must go
        // on running without being told it was destroyed.
        first.WhenDestroyed(second.Destroy);
        second.WhenDestroyed(() => orphan = new Node().Under(second));
        second.WhenDestroyed(() => rescued.Under(safe));
        first.Destroy();
        world.Step();

        Assert.Equal((false, false, true), (second.Exists(), orphan!.Exists(), rescued.IsRunning));
        Assert.DoesNotContain("rescued destroyed", calls);
    }

    sealed class Probe(string name, List<string> calls) : Component, IFixedStepper
    {
        public int FixedSteps { get; private set; }

        protected override void OnCreated() => calls.Add($"{name} created");
        protected override void OnEnabled() => calls.Add($"{name} enabled");
        protected override void OnFirstFrame() => calls.Add($"{name} first");
        /// <summary>
        /// Counted instead of listed, so that fixed steps do not appear among the calls that tests
        /// compare exactly.
        /// </summary>
        void IFixedStepper.OnFixedUpdate() => FixedSteps++;
        protected override void OnUpdate() => calls.Add($"{name} update");
        protected override void OnDisabled() => calls.Add($"{name} disabled");
        protected override void OnDestroyed() => calls.Add($"{name} destroyed");
    }
}
