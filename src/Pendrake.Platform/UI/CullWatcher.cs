using System.Numerics;
using Pendrake.Platform.Drawing;
using Pendrake.Platform.Scenes;

namespace Pendrake.Platform.UI;

/// <summary>Tells when its node's rectangle leaves or enters what the screen and the clips above it let show.</summary>
public sealed class CullWatcher : Component
{
    bool hasTold;

    /// <summary>Raised with <see cref="IsCulled"/> in the frame in which it is enabled, and then on each change.</summary>
    public event Action<bool>? CullChanged;

    public bool IsCulled { get; private set; }

    /// <summary>How far outside the visible area, in world units, the node still counts as in sight.</summary>
    public float Margin { get; set; }

    public void RemoveAllListeners() => CullChanged = null;

    protected internal override void OnEnabled() => hasTold = false;

    protected internal override void OnLateUpdate()
    {
        var visible = Screen.Bounds;
        for (var above = Node.Parent; above is not null; above = above.Parent)
        {
            if (above.Clip is { Enabled: true })
                visible = visible.Intersection(above.WorldBounds);
        }

        var culled = !Node.WorldBounds.Overlaps(new Rect(visible.Min - new Vector2(Margin), visible.Max + new Vector2(Margin)));
        if (hasTold && culled == IsCulled)
            return;
        (IsCulled, hasTold) = (culled, true);
        CullChanged?.Invoke(culled);
    }
}
