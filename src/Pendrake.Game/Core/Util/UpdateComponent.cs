namespace Pendrake.Game.Core.Util;

/// <summary>Per-frame work that its owner starts and stops by enabling and disabling this component.</summary>
public sealed class UpdateComponent : Component, IFixedStepper
{
    public Action? onUpdate { get; set; }
    public Action? onFixedUpdate { get; set; }

    protected override void OnUpdate() => onUpdate?.Invoke();

    void IFixedStepper.OnFixedUpdate() => onFixedUpdate?.Invoke();
}
