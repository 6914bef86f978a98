/*
 * Checks how pointer and key input reaches controls. The tests build nodes on a canvas, drive the
 * pointer through the test world, and compare the shared event list with the calls expected.
 * Buttons note clicks there, while the listener and drag components note the raw callbacks, so one
 * list shows order across nodes.
 */
using Pendrake.Platform.Input;
using Pendrake.Platform.Scenes;
using Pendrake.Platform.UI;

namespace Pendrake.Platform.Tests.Input;

public sealed class PointerTests : IDisposable
{
    readonly TestWorld world = new();
    readonly List<string> events = [];

    public void Dispose() => world.Dispose();

    /// <summary>
    /// With "not interactable" the front button still blocks the pointer, so the click is swallowed
    /// and nothing is noted. In the rows that expect "back" the front button is passed over.
    /// </summary>
    [Theory]
    [InlineData("plain", "front")]
    [InlineData("transparent", "front")]
    [InlineData("not interactable", null)]
    [InlineData("not blocking", "back")]
    [InlineData("canvas disabled", "back")]
    [InlineData("lower canvas", "back")]
    [InlineData("clipped", "back")]
    public void A_click_goes_to_the_topmost_control_that_takes_it(string front, string? expected)
    {
        var group = new CanvasGroup
        {
            Alpha = front == "transparent" ? 0 : 1,
            Interactable = front != "not interactable",
            BlocksPointer = front != "not blocking",
        };
        // The click comes at x = 60, inside the 200-wide button but outside a clip of 20, so
        // "clipped" tests the clip and not the button's own bounds.
        new Canvas(front == "lower canvas" ? -1 : 1) { Enabled = front != "canvas disabled" }.With(group)
            .Add(new Clip().Sized(front == "clipped" ? 20 : 400).Add(Button("front")));
        world.Canvas.Add(Button("back"));

        world.Click(60, 0);
        Assert.Equal(expected, events.SingleOrDefault());
    }

    /// <summary>
    /// The button is 200 wide, so x = 500 is well off it. "up" still follows "exit", because the
    /// pressed node keeps the release.
    /// </summary>
    [Fact]
    public void A_release_elsewhere_reaches_the_pressed_node_but_is_no_click()
    {
        world.Canvas.Add(Button("click").With(new Listener(events)));
        world.MoveTo(0, 0);
        world.Press();
        world.MoveTo(500, 0);
        world.Lift();
        Assert.Equal(["enter", "down", "exit", "up"], events);
    }

    /// <summary>
    /// A move of 40 stays on the 200-wide button, so "exit" there comes from the drag taking over.
    /// The pressed node gets its "up" before "begin", and no click follows.
    /// </summary>
    [Theory]
    [InlineData(10, new[] { "enter", "down", "up", "click" })]
    [InlineData(40, new[] { "enter", "down", "exit", "up", "begin", "end" })]
    public void A_press_that_moves_past_the_threshold_becomes_the_drag_of_what_holds_the_button(float distance, string[] expected)
    {
        world.Canvas.Add(new Dragged(events).Add(Button("click").With(new Listener(events))));
        world.MoveTo(0, 0);
        world.Press();
        world.MoveTo(distance, 0);
        world.Lift();
        Assert.Equal(expected, events);
    }

    [Fact]
    public void Two_presses_of_a_key_between_frames_are_seen_as_two()
    {
        world.World.Input.PressKey(Key.Escape);
        world.World.Input.PressKey(Key.Escape);
        // Select is lazy, so the comparison itself drives one step before each reading. Both
        // presses were queued beforehand; the third frame finds none left.
        Assert.Equal([true, true, false], Enumerable.Range(0, 3).Select(_ =>
        {
            world.Step();
            return Keyboard.WasPressed(Key.Escape);
        }));
    }

    Button Button(string name) => new Button(() => events.Add(name)).Sized(200);

    sealed class Listener(List<string> events) : Component, IPressHandler, IHoverHandler
    {
        public void OnPointerDown(Pointer pointer) => events.Add("down");
        public void OnPointerUp(Pointer pointer) => events.Add("up");
        public void OnPointerEnter(Pointer pointer) => events.Add("enter");
        public void OnPointerExit(Pointer pointer) => events.Add("exit");
    }

    sealed class Dragged(List<string> events) : Component, IDragHandler
    {
        public void OnBeginDrag(Pointer pointer) => events.Add("begin");
        public void OnDrag(Pointer pointer) { }
        public void OnEndDrag(Pointer pointer) => events.Add("end");
    }
}
