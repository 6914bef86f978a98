using Pendrake.Platform.Scenes;

namespace Pendrake.Platform.UI;

/// <summary>Fades, disables or lets the pointer through its node and everything below it.</summary>
public sealed class CanvasGroup : Component
{
    public float Alpha { get; set; } = 1;

    /// <summary>When false, the controls below still stop the pointer but do not act.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When false, the pointer passes through to what lies behind.</summary>
    public bool BlocksPointer { get; set; } = true;
}
