using System.Numerics;

namespace Pendrake.Platform.Input;

/// <summary>The pointer at the moment of an event, in world space.</summary>
/// <param name="Delta">How far it moved since the event before.</param>
/// <param name="PressPosition">Where it last went down.</param>
public readonly record struct Pointer(Vector2 Position, Vector2 Delta, Vector2 PressPosition)
{
    /// <summary>True throughout the one frame in which the pointer was lifted, whatever it was over.</summary>
    public static bool WasLifted => World.Current.Input.PointerWasLifted;

    /// <summary>The position in pixels from the window's lower left.</summary>
    public Vector2 ScreenPosition
    {
        get
        {
            var viewport = World.Current.Viewport;
            return (Position - viewport.Bounds.Min) * viewport.PixelsPerUnit;
        }
    }
}
