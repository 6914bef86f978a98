using Pendrake.Platform.Drawing;

namespace Pendrake.Platform.UI;

/// <summary>An unseen rectangle that stops the pointer: the body of a control, or a blocker over others.</summary>
public sealed class HitArea : Graphic
{
    public HitArea() => CatchesPointer = true;

    internal override bool CanRest => true;

    internal override Rect InkBounds(Rect bounds) => default;

    protected internal override void Draw(Painter painter) { }
}
