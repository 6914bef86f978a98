using System.Numerics;
using Pendrake.Platform.Scenes;

namespace Pendrake.Platform.Input;

/// <summary>Takes the host's mouse and keyboard events, and hands them to the scene in order on the next frame.</summary>
public sealed class InputSystem
{
    readonly Queue<Action> pending = new();
    readonly HashSet<Key> pressedKeys = [];
    readonly PointerRouter pointer = new();

    /// <summary>How many pixels a press must move to become a drag.</summary>
    public int DragThreshold
    {
        get => pointer.DragThreshold;
        set => pointer.DragThreshold = value;
    }

    /// <summary>Who gets typed text. A press elsewhere, or its going out of use, takes the focus away.</summary>
    public IKeyboardHandler? Focus
    {
        get;
        set
        {
            var previous = field;
            field = value;
            if (previous != value)
                previous?.OnFocusLost();
        }
    }

    /// <summary>The pointer is over a control that would act on it.</summary>
    public bool IsOverControl => pointer.IsOverControl;

    internal bool PointerWasLifted { get; private set; }

    /// <param name="pixels">From the window's top left.</param>
    public void MovePointer(Vector2 pixels) => pending.Enqueue(() => pointer.Move(World.Current.Viewport.ToWorld(pixels)));

    public void PressPointer() => pending.Enqueue(() =>
    {
        if (Focus is not null && HitTest(pointer.Position)?.IsWithin(Focus.Node) != true)
            Focus = null;
        pointer.Press();
    });

    public void LiftPointer() => pending.Enqueue(() =>
    {
        PointerWasLifted = true;
        pointer.Lift(click: true);
    });

    public void TurnWheel(Vector2 notches) => pending.Enqueue(() => pointer.Wheel(notches));

    public void PressKey(Key key) => pending.Enqueue(() =>
    {
        if (Focus is null)
            pressedKeys.Add(key);
        else
            Focus.OnKey(key);
    });

    public void Type(string text) => pending.Enqueue(() => Focus?.OnText(text));

    /// <summary>The node of the topmost graphic that catches the pointer at a point of world space.</summary>
    public Node? HitTest(Vector2 point) => pointer.HitTest(point);

    internal bool WasPressed(Key key) => pressedKeys.Contains(key);

    /// <summary>Ends a press without a click, as when the window goes away under it.</summary>
    internal void ReleasePointer() => pointer.Lift(click: false);

    internal void Dispatch()
    {
        pressedKeys.Clear();
        PointerWasLifted = false;
        if (Focus is Component { IsRunning: false })
            Log.Guard(static input => input.Focus = null, this);
        // A key ends the frame's events, so that two quick presses are seen as two.
        while (pressedKeys.Count == 0 && pending.TryDequeue(out var inputEvent))
            Log.Guard(inputEvent);
    }
}
