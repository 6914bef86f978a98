using Pendrake.Engine.Reels;
using Pendrake.Engine.Spinning;
using Pendrake.Game.Machine.Building;

namespace Pendrake.Game.Machine.Reels;

public sealed partial class SlotReel
{
    public const int NoStop = -1;

    /// <summary>Canvas units a second for each unit of speed.</summary>
    const float SpeedScale = 50;

    [Tunable] bool _stopImmediately;

    Curve? _followingCurve;
    float _elapsedCurveTime;
    float _curveStopTime;

    /// <summary>The strip index that row 0 must come to rest on.</summary>
    public int StopIndex { get; private set; } = NoStop;

    /// <summary>Positive downward.</summary>
    public float VelocityY { get; private set; }

    public bool IsSpinning => VelocityY != 0;

    public Spin? LastSpin { get; private set; }

    public void Spin(float speed, Spin? spin = null)
    {
        (LastSpin, StopIndex, VelocityY) = (spin, NoStop, speed);
        foreach (var view in _symbolViews)
            view.IsSpinning = true;
        reelStartEvent.Listeners?.Invoke(this);
    }

    /// <param name="topIndex">The engine's stop: the strip index that ends on the centre row.</param>
    public void StopAt(int topIndex)
    {
        if (!IsSpinning)
        {
            reelStoppedEvent.Listeners?.Invoke(this);
            return;
        }
        StopIndex = WrapIndexSafely(topIndex - CenterSymbolIndex);
        // Exactly one turn of the ring away, so the entries that scroll in are those of the final window.
        CurrentIndex = WrapIndexSafely(StopIndex + RingSize * Math.Sign(VelocityY));
    }

    /// <summary>Puts the reel at rest at once, turning or not, with that engine stop on the centre row.</summary>
    /// <remarks>For a presentation cut short, which must not leave a reel turning or halfway through its landing.</remarks>
    public void Halt(int topIndex)
    {
        (StopIndex, VelocityY, _followingCurve) = (NoStop, 0, null);
        SetPosition(WrapIndexSafely(topIndex - CenterSymbolIndex));
        ResetSymbolPositions();
    }

    /// <summary>Starts the settling after a stop; the curve gives the drop below the rest heights, in symbols.</summary>
    public void FollowCurve(Curve curve)
    {
        (_followingCurve, _elapsedCurveTime, _curveStopTime) = (curve, 0, _stopImmediately ? 0 : curve.Duration);
        if (_stopImmediately)
            ResetSymbolPositions();
    }

    public WeightedSymbol GetNextSymbol()
    {
        var direction = Math.Sign(VelocityY);
        CurrentIndex = WrapIndexSafely(CurrentIndex - direction);
        var row = direction > 0 ? -_bufferSymbolCount : direction < 0 ? VisibleSymbolHeight + _bufferSymbolCount - 1 : 0;
        return GetSymbolSafely(CurrentIndex + row);
    }

    protected override void OnUpdate()
    {
        if (IsSpinning)
            Scroll(VelocityY * Time.Delta * SpeedScale);
        else if (_followingCurve is not null)
            Settle(_followingCurve);
    }

    void Scroll(float distance)
    {
        // Steps of at most half a symbol cannot jump over the landing, however long the frame.
        var steps = StopIndex == NoStop ? 1 : Math.Max(1, (int)MathF.Ceiling(Math.Abs(distance) / (SymbolHeight / 2)));
        for (var step = 0; step < steps; step++)
        {
            foreach (var view in _symbolViews)
                Move(view, distance / steps);
            if (StopIndex == NoStop || CurrentIndex != StopIndex || !TopRowHasArrived())
                continue;
            (StopIndex, VelocityY) = (NoStop, 0);
            SetPosition(CurrentIndex);
            ResetSymbolPositions();
            reelStoppedEvent.Listeners?.Invoke(this);
            return;
        }
    }

    void Move(ReelSymbol view, float distance)
    {
        var y = view.Node.Y - distance;
        var unwrapped = y;
        while (RowAt(y) >= VisibleSymbolHeight + _bufferSymbolCount)
            y += SymbolHeight * RingSize;
        while (RowAt(y) < -_bufferSymbolCount)
            y -= SymbolHeight * RingSize;
        if (y != unwrapped)
        {
            view.WeightedSymbol = GetNextSymbol();
            onSymbolRotationEvent.Listeners?.Invoke(this, view);
        }
        view.Node.Y = y;
        view.VisibleIndex = RowAt(y);
    }

    int RowAt(float y) => (int)((SymbolHeight * RingSize / 2 - y) / SymbolHeight) - _bufferSymbolCount;

    bool TopRowHasArrived() => _symbolViews.Exists(view => view.VisibleIndex == 0 && view.Node.Y <= GetVisibleStopPosition(0));

    void Settle(Curve curve)
    {
        _elapsedCurveTime += Time.Delta;
        if (_elapsedCurveTime >= _curveStopTime)
        {
            _followingCurve = null;
            ResetSymbolPositions();
            return;
        }
        var drop = curve.Evaluate(_elapsedCurveTime) * SymbolHeight;
        foreach (var view in _symbolViews)
            view.Node.Y = GetVisibleStopPosition(view.VisibleIndex) - drop;
    }
}
