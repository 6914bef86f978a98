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

    /// <summary>
    /// It looks the same from frame to frame while its <see cref="Revision"/>, node, colour and opacity stay, so what it
    /// draws may be kept as a picture.
    /// </summary>
    internal virtual bool CanRest => false;

    /// <summary>Grows whenever something that it draws from changes, other than its node, colour and opacity.</summary>
    internal int Revision { get; private set; }

    /// <summary>The revision of what it draws with and may share with others, such as a material.</summary>
    internal virtual int PartsRevision => 0;

    /// <summary>All that it may paint on, in its node's local space, given the node's rectangle there.</summary>
    internal virtual Rect InkBounds(Rect bounds) => bounds;

    protected internal abstract void Draw(Painter painter);

    /// <summary>
    /// Hands the work that drawing with the painter as it stands would do afresh, and that can be done on any thread, to
    /// be done before the frame is drawn. The painter's canvas is set as for <see cref="Draw"/>, and must be left so.
    /// </summary>
    internal virtual void Prepare(Painter painter, FirstDraws work) { }

    private protected void Changed() => Revision++;

    /// <summary>Sets a field that drawing reads, notes the change, and says whether there was one.</summary>
    private protected bool Change<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value))
            return false;
        setting = value;
        Changed();
        return true;
    }
}
