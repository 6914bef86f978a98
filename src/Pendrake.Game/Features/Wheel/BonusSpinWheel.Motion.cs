namespace Pendrake.Game.Features.Wheel;

public partial class BonusSpinWheel
{
    const float SlowestStep = 0.4f;
    const float FinishWithin = 2;
    const float FinishSeconds = 0.5f;
    const float EndAngleSpread = 0.3f;
    const float TickerSnapSeconds = 0.4f;

    /// <summary>One tick of the spin: in the slow phase the speed tapers with the distance left, and the finish begins near the end.</summary>
    public virtual void spinUpdate()
    {
        if (remainingDegrees > 0)
        {
            var d = remainingDegrees / totalRotationNeeded;
            var f = d < 0.5f ? d * (2 - 2 * d) : d;
            wheelAngularVelocity = MathF.Max(f * minAngularVelocity, SlowestStep);
            remainingDegrees -= MathF.Abs(wheelAngularVelocity);
            if (remainingDegrees <= FinishWithin)
                finishSpin();
        }
        rotateWheel(wheelAngularVelocity * velocityDirection);
        updateTickerRotation();
    }

    /// <summary>Works out the turn, at least a whole one, that ends on the chosen slice once the launch is over.</summary>
    public void slowSpin()
    {
        var s = degreesPerSlice;
        var direction = velocityDirection;
        var target = s * rewardIndex + s * SELECTED_SLICE_OFFSET;
        var a = (target - angle) * -direction;
        if (direction == -1 && a > 0)
            a -= 360;
        else if (direction == 1)
            a = a > 0 ? 360 - a : -a;
        totalRotationNeeded = MathF.Abs(direction * 360 + a);
        var offset = varyEndAngle ? Rng.Range(-s, s) * EndAngleSpread : 0;
        remainingDegrees = offset + MathF.Abs(totalRotationNeeded) + (s * 0.5f - tickerEndRelativeToWheel.X);
    }

    /// <summary>Eases the last degrees out without the tick, then reveals the slice.</summary>
    public void finishSpin()
    {
        spinUpdateComponent.Enabled = false;
        var (left, direction, turned) = (MathF.Max(remainingDegrees, 0), velocityDirection, 0f);
        remainingDegrees = 0;
        Tween.Value(this, 0, left, FinishSeconds, value =>
        {
            rotateWheel((value - turned) * direction);
            turned = value;
            updateTickerRotation();
        }).Ease(Easing.OutSine).OnComplete(showReward);
    }

    /// <summary>The ticker snaps back and ticks once as each slice enters its zone, and leans with the slice otherwise.</summary>
    public void updateTickerRotation()
    {
        var s = degreesPerSlice;
        var h = s / 2;
        var (start, end) = (tickerStartRelativeToWheel, tickerEndRelativeToWheel);
        var q = (angle + h) % s;
        currentsliceRotation = q;
        if (start.X + h <= q && q < end.X + h)
        {
            if (tickerTweening)
                return;
            tickerTweening = true;
            playBonusWheelTickerSound();
            if (tickerObject is not null)
                tickerTweenID = Tween.Rotate(tickerObject, 0, TickerSnapSeconds).Ease(Easing.OutElastic).Id;
            return;
        }

        tickerTweening = false;
        Tween.Cancel(tickerTweenID);
        if (q < start.X + h)
            currentsliceRotation = q + s;
        if (tickerObject is not null)
        {
            var t = Maths.InverseLerp(end.X + h, start.X + h + s, currentsliceRotation);
            tickerObject.Rotation = float.Lerp(end.Y, start.Y, Math.Clamp(t, 0, 1));
        }
    }
}
