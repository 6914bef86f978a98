using System.Numerics;
using Pendrake.Platform.Input;
using Pendrake.Platform.Scenes;

namespace Pendrake.Platform.UI;

/// <summary>
/// The base of every control: it makes its node's rectangle catch the pointer, and knows whether it is pressed.
/// </summary>
public abstract class Selectable : Component, IPressHandler, IHoverHandler
{
    bool held;

    public bool Interactable
    {
        get;
        set
        {
            field = value;
            RefreshLook();
        }
    } = true;

    /// <summary>Its own switch is on, and so is that of every group above it.</summary>
    public bool IsInteractable
    {
        get
        {
            for (var node = Node; node is not null; node = node.Parent)
            {
                if (node.Group is { Enabled: true, Interactable: false })
                    return false;
            }
            return Interactable;
        }
    }

    public bool IsHovered { get; private set; }

    public bool IsPressed => held && IsHovered && Interactable;

    public virtual void OnPointerDown(Pointer pointer) => SetPointerState(IsInteractable, hovered: true);

    public virtual void OnPointerUp(Pointer pointer) => SetPointerState(false, IsHovered);

    public void OnPointerEnter(Pointer pointer) => SetPointerState(held, hovered: true);

    public void OnPointerExit(Pointer pointer) => SetPointerState(held, hovered: false);

    protected internal override void OnCreated()
    {
        (Node.Graphic ?? Node.Attach(new HitArea())).CatchesPointer = true;
        RefreshLook();
    }

    protected internal override void OnDisabled() => SetPointerState(false, hovered: false);

    /// <summary>Called whenever it becomes pressed, hovered or interactable, or stops being so.</summary>
    protected virtual void RefreshLook() { }

    /// <summary>Where the pointer is, as a fraction of the node's rectangle from its lower left.</summary>
    protected Vector2 FractionAt(Pointer pointer) =>
        (Node.ToLocal(pointer.Position) - Node.Bounds.Min) / Vector2.Max(Node.Size, Vector2.One);

    void SetPointerState(bool isHeld, bool hovered)
    {
        (held, IsHovered) = (isHeld, hovered);
        RefreshLook();
    }
}
