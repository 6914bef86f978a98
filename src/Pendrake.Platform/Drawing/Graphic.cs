using Pendrake.Platform.Scenes;

namespace Pendrake.Platform.Drawing;

/// <summary>The component that draws a node. A node has at most one, and it shows only below an enabled canvas.</summary>
public abstract class Graphic : Component
{
    /// <summary>Multiplies whatever is drawn.</summary>
    public Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>Adds its light to what lies behind, as a glow does.</summary>
    public bool Additive { get; set; }

    /// <summary>The pointer stops at its rectangle, however transparent it is.</summary>
    public bool CatchesPointer { get; set; }

    /// <summary>It draws nothing far outside its rectangle, and so can be skipped when that is out of sight.</summary>
    protected internal virtual bool StaysInBounds => true;

    protected internal abstract void Draw(Painter painter);
}
