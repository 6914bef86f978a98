namespace Pendrake.Engine.Spinning;

/// <summary>What a feature attaches to a result to change how it is shown.</summary>
public abstract class DisplayMechanic
{
    /// <summary>Stops to land on in place of the result's final positions.</summary>
    public List<int> PositionOverrides { get; set; } = [];
}
