namespace Pendrake.Game.Lobby.Widgets;

/// <summary>Makes the distance at which a press becomes a drag the same to the hand on every density of screen.</summary>
public sealed class DragThresholdSetter : Component
{
    public float referenceDPI { get; init; } = 100;
    public float referencePixelDrag { get; init; } = 10;
    public bool runOnCreate { get; init; } = true;

    /// <summary>Halves round to even.</summary>
    public void UpdatePixelDrag(float dpi) =>
        World.Current.Input.DragThreshold = (int)MathF.Round(referencePixelDrag * dpi / referenceDPI);

    protected override void OnCreated()
    {
        if (runOnCreate)
            UpdatePixelDrag(Screen.Dpi);
    }
}
