/*
 * Tracks which slice of a ring lies at the current angle and moves the highlight along. Setting
 * currentAngle runs onUpdateAngle, which looks the index up again when the angle lies outside the
 * current slice's span, then shows that slice, unlights the one before it and calls the
 * onSetCurrentSlice hook. customSlices must be filled before init, which divides the circle by
 * their count.
 */
namespace Pendrake.Game.Features.Wheel;

/// <summary>A decorative ring of slices that follows a wheel's angle and marks the slice that the angle has reached.</summary>
public class CustomBonusWheel : Component
{
    public List<CustomBonusWheelSlice> customSlices = [];
    public float degreesPerSlice;
    public int currentCustomSliceIndex = -1;

    public float currentAngle
    {
        get;
        set
        {
            field = value;
            onUpdateAngle();
        }
    }

    public CustomBonusWheelSlice? currentSlice =>
        currentCustomSliceIndex >= 0 && currentCustomSliceIndex < customSlices.Count ? customSlices[currentCustomSliceIndex] : null;

    /// <summary>
    /// The neighbour one index lower, wrapping at the start: with eight slices, index 0 gives slice
    /// 7.
    /// </summary>
    public CustomBonusWheelSlice? previousSlice => customSlices.Count == 0
        ? null
        : customSlices[currentCustomSliceIndex - 1 < 0 ? customSlices.Count - 1 : currentCustomSliceIndex - 1];

    protected override void OnCreated() => init();

    public virtual void init()
    {
        // The index must leave -1 first, because onUpdateAngle ignores a negative one.
        currentCustomSliceIndex = 0;
        degreesPerSlice = 360f / customSlices.Count;
        onUpdateAngle();
        onSetCurrentSlice();
        currentCustomSliceIndex = getSliceFromAngle(currentAngle);
        currentSlice?.show(true);
    }

    public virtual void onUpdateAngle()
    {
        var s = degreesPerSlice;
        // At 45 degrees a slice, slice 2 holds from 90 to 135, both ends included.
        if (currentCustomSliceIndex < 0 || (currentAngle <= s * (currentCustomSliceIndex + 1) && currentAngle >= s * currentCustomSliceIndex))
            return;
        currentCustomSliceIndex = getSliceFromAngle(currentAngle);
        currentSlice?.show(true);
        previousSlice?.show(false);
        onSetCurrentSlice();
    }

    /// <summary>The last slice whose start the angle has passed; 0 when it has passed none, a negative angle included.</summary>
    public virtual int getSliceFromAngle(float angle)
    {
        var a = angle % 360;
        var found = 0;
        for (var i = 0; i < customSlices.Count; i++)
        {
            // At 45 degrees a slice, 100 is past 90 but not 135 and gives 2; exactly 90 still
            // gives 1, as the comparison is strict.
            if (a > degreesPerSlice * i)
                found = i;
        }
        return found;
    }

    public virtual void onSetCurrentSlice() { }

    public virtual void hideSlice(int index) => customSlices[index].hide();
}
