namespace Pendrake.Engine.Features.Jackpots;

/// <summary>A jackpot meter that climbs for a drawn time and then falls back, as if someone else had won it.</summary>
public sealed class ScalingProgressive
{
    private const float SecondsPerMinute = 60;

    private readonly Random _generator;

    public ScalingProgressive(ScalingProgressiveData data, float bet, Random generator)
    {
        _generator = generator;
        (ID, IsScaling, MinimumBet) = (data.ID, data.IsScaling, data.MinimumBet);
        (MinimumValue, MaximumValue) = (data.MinimumValue, data.MaximumValue);
        (MinimumTime, MaximumTime) = (data.MinimumTime * SecondsPerMinute, data.MaximumTime * SecondsPerMinute);
        IsFixed = MinimumValue == MaximumValue && MinimumTime == 0 && MaximumTime == 0;
        if (IsFixed)
        {
            BaselineValue = CurrentValue = MaximumValue;
            return;
        }

        IncreasePerSecond = (MaximumValue - MinimumValue) / MaximumTime;
        DoReset(bet);

        // A head start, so that the machine does not open with every meter at its minimum.
        Update(Between(MinimumTime, ResetTime / 2), bet);
    }

    public int ID { get; }

    /// <summary>The shown value is multiplied by the bet.</summary>
    public bool IsScaling { get; }

    public bool IsFixed { get; }
    public long MinimumValue { get; }
    public long MaximumValue { get; }
    public float MinimumBet { get; }

    /// <summary>In seconds, like all times of a meter.</summary>
    public float MinimumTime { get; }

    public float MaximumTime { get; }
    public float IncreasePerSecond { get; }

    /// <summary>The value for each unit of bet.</summary>
    public float BaselineValue { get; private set; }

    /// <summary>The value to show.</summary>
    public long CurrentValue { get; private set; }

    public float CurrentTime { get; private set; }
    public float ResetTime { get; private set; }

    public void Update(float deltaTime, float bet)
    {
        var scale = IsScaling ? bet : 1;
        if (!IsFixed)
        {
            BaselineValue += IncreasePerSecond * deltaTime;
            CurrentTime += deltaTime;
        }

        CurrentValue = (long)((double)scale * BaselineValue);
        if (!IsFixed && CurrentTime >= ResetTime)
            DoReset(scale);
    }

    public void DoReset(float bet)
    {
        ResetTime = Between(MinimumTime, MaximumTime);
        BaselineValue = MinimumValue;
        CurrentTime = 0;
        CurrentValue = (long)((double)bet * MinimumValue);
    }

    private float Between(float a, float b) => a + (b - a) * (float)_generator.NextDouble();
}
