namespace Pendrake.Game.Features.Wheel;

public partial class BonusSpinWheel
{
    /// <summary>Where the pointer is in the drag, in world space; the drag tick reads it.</summary>
    Vector2 pointer;

    public void onDragStart(Vector2 at)
    {
        if (!interactable || dragReferenceRect is null)
        {
            Utils.log("Note: No drag component is attached");
            return;
        }
        pointer = at;
        startAngleDegrees = PointerAngle();
        lastRotation = wheelRect.Rotation;
        dragUpdateComponent.Enabled = true;
    }

    public void onDragMoved(Vector2 at) => pointer = at;

    /// <summary>Each drag tick: the wheel follows the pointer round its centre.</summary>
    public void onDrag()
    {
        if (!interactable)
            return;
        wheelRect.Rotation = Wrapped(lastRotationDegrees - (PointerAngle() - startAngleDegrees));
    }

    /// <summary>
    /// Each drag tick: the speed of the turn since the last tick. It is measured in radians a second and, once released, used as
    /// degrees a tick, as the wheels have always done.
    /// </summary>
    public void soundUpdate()
    {
        if (!interactable)
            return;
        var step = Wrapped(wheelRect.Rotation - lastRotation + 180) - 180;
        lastRotation = wheelRect.Rotation;
        wheelAngularVelocity = Time.Delta > 0 ? float.DegreesToRadians(step) / Time.Delta : 0;
    }

    public void onDragEnd()
    {
        if (!interactable || dragReferenceRect is null)
            return;
        lastRotationDegrees = angle;
        dragUpdateComponent.Enabled = false;
        if (MathF.Abs(wheelAngularVelocity) < minAngularVelocity)
            return;
        velocityDirection = wheelAngularVelocity < 0 ? -1 : 1;
        wheelAngularVelocity = Math.Clamp(MathF.Abs(wheelAngularVelocity), minAngularVelocity, maxAngularVelocity);
        spin(wasClick: false);
    }

    /// <summary>The pointer's angle round the drag area's centre: 0 to its left, growing clockwise over the top.</summary>
    float PointerAngle()
    {
        var p = dragReferenceRect!.ToLocal(pointer);
        if (p == Vector2.Zero)
            return 0;
        var a = float.RadiansToDegrees(MathF.Acos(Math.Clamp(Vector2.Dot(Vector2.Normalize(-p), Vector2.UnitX), -1, 1)));
        return p.Y < 0 ? (360 - a) % 360 : a;
    }

    /// <summary>Hands the drags of the area over the wheel to the wheel.</summary>
    public sealed class DragArea(BonusSpinWheel wheel) : Component, IDragHandler
    {
        public void OnBeginDrag(Pointer pointer) => wheel.onDragStart(pointer.Position);

        public void OnDrag(Pointer pointer) => wheel.onDragMoved(pointer.Position);

        public void OnEndDrag(Pointer pointer) => wheel.onDragEnd();
    }
}
