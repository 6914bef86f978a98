namespace Pendrake.Game.Features.Wheel;

/// <summary>A ring that turns with the wheel while its slices stay upright, the one at the wheel's angle largest.</summary>
public sealed class CustomScaleRotateWheel : CustomBonusWheel
{
    public Node spinRect = null!;
    public float minScale = 1;
    public float maxScale = 2;
    public float scaleOffset;

    public override void onUpdateAngle()
    {
        base.onUpdateAngle();
        spinRect.Rotation = currentAngle;
        for (var i = 0; i < customSlices.Count; i++)
        {
            var slice = customSlices[i].Node;
            slice.Rotation = -currentAngle;
            var b = MathF.Abs(currentAngle + scaleOffset - degreesPerSlice * i) % 360;
            slice.UniformScale = float.Lerp(minScale, maxScale, MathF.Abs(b - 180) / 180);
        }
    }

    /// <summary>The current slice is drawn over its neighbours.</summary>
    public override void onSetCurrentSlice() => currentSlice?.Node.BringToFront();
}
