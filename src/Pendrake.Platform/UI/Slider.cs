using Pendrake.Platform.Input;
using Pendrake.Platform.Scenes;

namespace Pendrake.Platform.UI;

/// <summary>A control that picks a number by where it is pressed or dragged, from its node's left edge to its right.</summary>
public sealed class Slider(float min = 0, float max = 1) : Selectable, IDragHandler
{
    float current = min;

    /// <summary>Raised whether the player or the program made the change.</summary>
    public event Action<float>? Changed;

    public float Min { get; } = min;
    public float Max { get; } = max;

    /// <summary>Rounds the value, a half away from zero.</summary>
    public bool WholeNumbers { get; init; }

    /// <summary>A child stretched over the track, whose right side follows the value.</summary>
    public IElement? Bar { get; init; }

    /// <summary>A child that is anchored at the value.</summary>
    public IElement? Handle { get; init; }

    public float Value
    {
        get => current;
        set
        {
            var before = current;
            SetWithoutNotice(value);
            if (current != before)
                Changed?.Invoke(current);
        }
    }

    public void SetWithoutNotice(float value)
    {
        current = Math.Clamp(WholeNumbers ? MathF.Round(value, MidpointRounding.AwayFromZero) : value, Min, Max);
        RefreshLook();
    }

    public override void OnPointerDown(Pointer pointer)
    {
        base.OnPointerDown(pointer);
        OnDrag(pointer);
    }

    public void OnBeginDrag(Pointer pointer) { }

    public void OnDrag(Pointer pointer)
    {
        if (IsInteractable)
            Value = Maths.Lerp(Min, Max, FractionAt(pointer).X);
    }

    public void OnEndDrag(Pointer pointer) { }

    protected override void RefreshLook()
    {
        var fraction = Maths.InverseLerp(Min, Max, current);
        if (Bar?.Node is { } bar)
            bar.AnchorMax = bar.AnchorMax with { X = fraction };
        if (Handle?.Node is { } handle)
        {
            handle.AnchorMin = handle.AnchorMin with { X = fraction };
            handle.AnchorMax = handle.AnchorMax with { X = fraction };
        }
    }
}
