namespace Pendrake.Game.Machine.Effects;

/// <summary>Sends a band of light across one image when asked.</summary>
public sealed class SheenAnimator(Image _sheenImage) : Component
{
    /// <summary>How far from the middle the band starts and ends, out of sight.</summary>
    public const float Reach = 2;

    public float SheenTime { get; init; } = 2;

    public void Sheen() =>
        Tween.Value(this, -Reach, Reach, SheenTime, position => _sheenImage.Material?.SetFloat(SheenMaterial.Position, position))
            .Ease(Easing.OutQuad);

    protected override void OnCreated() => _sheenImage.Material = _sheenImage.Material?.Copy() ?? new SheenMaterial();
}
