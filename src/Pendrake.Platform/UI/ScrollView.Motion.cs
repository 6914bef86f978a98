using System.Numerics;
using Pendrake.Platform.Input;

namespace Pendrake.Platform.UI;

// The pointer handlers are public so that a child which takes the pointer for itself can pass its drag on.
public sealed partial class ScrollView : IPressHandler, IDragHandler, IWheelHandler
{
    // Each rate is that of an exponential decay, per second.
    const float CoastingRate = 2.4f;
    const float BrakingRate = 24;
    const float SpringRate = 11;
    const float WheelRate = 16;
    const float VelocityTrackingRate = 20;

    /// <summary>How much of the pointer's movement the content follows just past an end.</summary>
    const float Give = 0.5f;

    const float RestingSpeed = 6;
    const float RestingDistance = 0.1f;

    Vector2 dragOrigin;
    Vector2 dragStartTravel;
    Vector2 draggedThisFrame;
    Vector2 wheelLeft;

    /// <summary>The content's speed in units a second, also while it is dragged.</summary>
    public Vector2 Velocity { get; set; }

    /// <summary>It coasts on after a drag.</summary>
    public bool Inertia { get; set; } = true;

    /// <summary>It can be pulled past its ends.</summary>
    public bool Elastic { get; set; } = true;

    /// <summary>The units that one notch of the wheel scrolls.</summary>
    public float WheelStep { get; set; } = 160;

    public bool IsDragging { get; private set; }

    Vector2 Overshoot => (Travel - WithinRange(Travel)) * Axes;

    public void StopMovement() => Velocity = wheelLeft = draggedThisFrame = Vector2.Zero;

    public void OnPointerDown(Pointer pointer) => StopMovement();

    public void OnPointerUp(Pointer pointer) { }

    public void OnBeginDrag(Pointer pointer)
    {
        StopMovement();
        IsDragging = IsRunning;
        dragOrigin = Node.ToLocal(pointer.PressPosition);
        dragStartTravel = Travel;
    }

    public void OnDrag(Pointer pointer)
    {
        if (!IsDragging)
            return;
        var wanted = dragStartTravel - (Node.ToLocal(pointer.Position) - dragOrigin);
        var within = WithinRange(wanted);
        var pull = (wanted - within) * Give;
        var stretch = Elastic ? pull / (Vector2.One + Vector2.Abs(pull) / Vector2.Max(Node.Size, Vector2.One)) : Vector2.Zero;
        var shift = (Travel - within - stretch) * Axes;
        Content.Position += shift;
        draggedThisFrame += shift;
    }

    public void OnEndDrag(Pointer pointer) => IsDragging = false;

    public void OnWheel(Vector2 notches)
    {
        if (IsDragging)
            return;
        // A view that only scrolls sideways takes a turn towards the user as "onward".
        var turn = ScrollsVertically ? notches : new Vector2(notches.X - notches.Y, 0);
        Velocity = Vector2.Zero;
        wheelLeft = (WithinRange(Travel + wheelLeft + turn * WheelStep) - WithinRange(Travel)) * Axes;
    }

    /// <summary>The part of something that is gone after decaying for a while.</summary>
    static float Decayed(float rate, float seconds) => 1 - MathF.Exp(-rate * seconds);

    /// <summary>This frame's part of a way that is eased out, or all of it when next to nothing is left.</summary>
    static Vector2 PartOf(Vector2 way, float rate, float seconds) =>
        way.Length() < RestingDistance ? way : way * Decayed(rate, seconds);

    Vector2 WithinRange(Vector2 travel) => Vector2.Clamp(travel, Vector2.Zero, Range);

    void Move(float seconds)
    {
        if (IsDragging)
        {
            Velocity = Vector2.Lerp(Velocity, draggedThisFrame / seconds, Decayed(VelocityTrackingRate, seconds));
            draggedThisFrame = Vector2.Zero;
            return;
        }

        var wheeled = PartOf(wheelLeft, WheelRate, seconds);
        wheelLeft -= wheeled;
        var overshoot = Overshoot;
        Velocity = Inertia ? Axes * new Vector2(Slowed(Velocity.X, overshoot.X), Slowed(Velocity.Y, overshoot.Y)) : Vector2.Zero;
        Content.Position += Velocity * seconds - wheeled;

        overshoot = Overshoot;
        if (overshoot.Length() > Slack)
            Content.Position += Elastic ? PartOf(overshoot, SpringRate, seconds) : overshoot;

        float Slowed(float speed, float beyondEnd) => Math.Abs(speed) < RestingSpeed
            ? 0
            : speed * (1 - Decayed(Math.Abs(beyondEnd) > Slack ? BrakingRate : CoastingRate, seconds));
    }
}
