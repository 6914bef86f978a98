namespace Pendrake.Engine.Spinning;

/// <summary>Something that one feature leaves for another.</summary>
public abstract record CrossFeatureState;

/// <summary>The value by which the dynamic scatter rows of a symbol pay.</summary>
public sealed record DynamicScatterCFState(string Symbol, double ScatterValue) : CrossFeatureState;

/// <summary>Carries states between features, through a spin's options.</summary>
public sealed class CrossFeatureStateContainer
{
    public List<CrossFeatureState> States { get; } = [];

    public void AddState(CrossFeatureState state) => States.Add(state);

    public void Reset() => States.Clear();

    public List<T> GetAllStates<T>() where T : CrossFeatureState => [.. States.OfType<T>()];

    public T? GetState<T>() where T : CrossFeatureState => States.OfType<T>().FirstOrDefault();
}
