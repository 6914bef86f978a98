using System.Numerics;
using Pendrake.Platform.Drawing;
using Pendrake.Platform.Scenes;
using Pendrake.Platform.UI;

namespace Pendrake.Platform.Input;

/// <summary>Turns the pointer's moves, presses and releases into the events of the nodes under it.</summary>
sealed class PointerRouter
{
    readonly DisplayList displayList = new();
    Pointer state;
    Node? hovered;
    Node? pressTarget;
    Node? clickTarget;
    Node? dragTarget;
    bool dragging;

    public int DragThreshold { get; set; } = 10;

    public Vector2 Position => state.Position;

    public bool IsOverControl => hovered?.GetAbove<Selectable>() is { IsRunning: true, IsInteractable: true };

    public Node? HitTest(Vector2 point)
    {
        var items = displayList.Collect();
        for (var i = items.Count - 1; i >= 0; i--)
        {
            var item = items[i];
            if (item is { Blocks: true, Graphic.CatchesPointer: true }
                && item.Clip.Contains(point)
                && Matrix3x2.Invert(item.Matrix, out var toLocal)
                && item.Bounds.Contains(Vector2.Transform(point, toLocal)))
            {
                return item.Graphic.Node;
            }
        }
        return null;
    }

    public void Move(Vector2 position)
    {
        state = state with { Position = position, Delta = position - state.Position };
        if (dragTarget is not null && !dragging && PixelsFromPress() > DragThreshold)
            BeginDrag();
        if (dragging)
            Send<IDragHandler>(dragTarget, handler => handler.OnDrag(state));
        else
            Hover(HitTest(position));
    }

    public void Press()
    {
        Lift(click: false);
        state = new Pointer(Position, Vector2.Zero, Position);
        Hover(HitTest(Position));
        pressTarget = Nearest<IPressHandler>(hovered);
        clickTarget = Nearest<IClickHandler>(hovered);
        dragTarget = Nearest<IDragHandler>(hovered);
        Send<IPressHandler>(pressTarget, handler => handler.OnPointerDown(state));
    }

    public void Lift(bool click)
    {
        var clicked = click && clickTarget is not null && Nearest<IClickHandler>(HitTest(Position)) == clickTarget
            ? clickTarget
            : null;
        var dragged = dragging ? dragTarget : null;
        (clickTarget, dragTarget, dragging) = (null, null, false);
        EndPress();
        Send<IClickHandler>(clicked, handler => handler.OnClick(state));
        Send<IDragHandler>(dragged, handler => handler.OnEndDrag(state));
    }

    public void Wheel(Vector2 notches) =>
        Send<IWheelHandler>(Nearest<IWheelHandler>(HitTest(Position)), handler => handler.OnWheel(notches));

    float PixelsFromPress() => Vector2.Distance(Position, state.PressPosition) * World.Current.Viewport.PixelsPerUnit;

    void BeginDrag()
    {
        dragging = true;
        if (clickTarget != dragTarget)
            clickTarget = null;
        // The drag takes the pointer away from a button inside the dragged thing.
        if (pressTarget != dragTarget)
        {
            Hover(dragTarget);
            EndPress();
        }
        Send<IDragHandler>(dragTarget, handler => handler.OnBeginDrag(state));
    }

    void EndPress()
    {
        var pressed = pressTarget;
        pressTarget = null;
        Send<IPressHandler>(pressed, handler => handler.OnPointerUp(state));
    }

    void Hover(Node? target)
    {
        var previous = hovered;
        hovered = target;
        for (var node = previous; node is not null && target?.IsWithin(node) != true; node = node.Parent)
            Send<IHoverHandler>(node, handler => handler.OnPointerExit(state));
        for (var node = target; node is not null && previous?.IsWithin(node) != true; node = node.Parent)
            Send<IHoverHandler>(node, handler => handler.OnPointerEnter(state));
    }

    static Node? Nearest<T>(Node? node)
    {
        while (node is not null && !Handlers<T>(node).Any())
            node = node.Parent;
        return node;
    }

    static void Send<T>(Node? node, Action<T> call)
    {
        if (node is null)
            return;
        foreach (var handler in Handlers<T>(node).ToArray())
            Log.Guard(call, handler);
    }

    static IEnumerable<T> Handlers<T>(Node node) => node.Components.Where(component => component.IsRunning).OfType<T>();
}
