namespace Pendrake.Engine.Features.Jackpots;

/// <summary>The jackpot meters of one machine, numbered from 0 without gaps.</summary>
public sealed class ScalingProgressiveManager(Random generator)
{
    /// <summary>The growing meters.</summary>
    public SortedList<int, ScalingProgressive> ProgressiveCollection { get; } = [];

    public SortedList<int, ScalingProgressive> FixedProgressiveCollection { get; } = [];

    public int ProgressiveCount => ProgressiveCollection.Count + FixedProgressiveCollection.Count;

    private IEnumerable<ScalingProgressive> Meters => ProgressiveCollection.Values.Concat(FixedProgressiveCollection.Values);

    public void AddProgressive(ScalingProgressiveData definition, float bet)
    {
        if (GetProgressive(definition.ID) is not null)
            throw new SlotsConfigException($"There is already a meter {definition.ID}.");

        var meter = new ScalingProgressive(definition, bet, generator);
        (meter.IsFixed ? FixedProgressiveCollection : ProgressiveCollection).Add(meter.ID, meter);
    }

    /// <summary>Climbs every meter, growing ones first. Called for every spin, so the meters are walked by index.</summary>
    public void UpdateProgressives(float deltaTime, float bet)
    {
        for (var i = 0; i < ProgressiveCollection.Count; i++)
            ProgressiveCollection.GetValueAtIndex(i).Update(deltaTime, bet);
        for (var i = 0; i < FixedProgressiveCollection.Count; i++)
            FixedProgressiveCollection.GetValueAtIndex(i).Update(deltaTime, bet);
    }

    public ScalingProgressive? GetProgressive(int ID) =>
        ProgressiveCollection.GetValueOrDefault(ID) ?? FixedProgressiveCollection.GetValueOrDefault(ID);

    public long GetProgressiveValue(int ID) => GetProgressive(ID)?.CurrentValue ?? 0;

    public List<ScalingProgressive> GetAllProgressives() => [.. Meters.OrderBy(meter => meter.ID)];

    /// <summary>The first meter from <paramref name="startID"/> up that the bet qualifies for, or else the last one.</summary>
    public int GetProgIDForMinBet(double bet, int startID)
    {
        for (var id = startID; id < ProgressiveCount; id++)
        {
            var meter = GetProgressive(id) ?? throw new InvalidOperationException(
                "In ScalingProgressiveManager:GetProgIDForMinBet - the progressive we're checking is null");
            if (meter.MinimumBet <= bet || id == ProgressiveCount - 1)
                return id;
        }
        throw new InvalidOperationException("In ScalingProgressiveManager:GetProgIDForMinBet - we didn't pick up a progressive");
    }
}
