namespace Pendrake.Game.Events.RorurIvezud;

/// <summary>A band of light that sweeps once across the play button's face, while the button can be pressed.</summary>
public sealed class RorurIvezudPlaySheen : Component
{
    /// <summary>Where the band stands out of sight, either side of the face.</summary>
    public const float OffButton = 2;

    internal Image _sheenImage = null!;
    internal Button _playButton = null!;

    public float SheenTime { get; set; } = 2;

    public int tweenId { get; private set; }

    /// <summary>Where the band stands now, from -2 (left of the face) to 2 (right of it).</summary>
    public float position => _sheenImage.Material?.GetFloat(SheenMaterial.Position) ?? OffButton;

    public void Sheen()
    {
        if (!_playButton.Interactable)
            return;
        Tween.Cancel(tweenId);
        tweenId = Tween.Value(this, -OffButton, OffButton, SheenTime, setPosition).Ease(Easing.OutQuad).Id;
    }

    public void cancelSheen()
    {
        Tween.Cancel(tweenId);
        setPosition(OffButton);
    }

    // The face's material may be shared with other pictures, and the band must cross this one alone.
    protected override void OnCreated() => _sheenImage.Material = _sheenImage.Material?.Copy() ?? new SheenMaterial();

    void setPosition(float place) => _sheenImage.Material?.SetFloat(SheenMaterial.Position, place);
}
