namespace Pendrake.Engine.Spinning;

/// <summary>A named amount, such as coins or free spins.</summary>
public class Resource(string name, double count)
{
    public const string DEFAULT_CREDITS_RESOURCE = "Credits";
    public const string DEFAULT_FREE_SPIN_RESOURCE = "FreeSpin";
    public const string SUPER_FREE_SPIN_RESOURCE = "SuperFreeSpin";
    public const string DEFAULT_BONUS_RESOURCE = "Bonus";

    public string Name { get; } = name;
    public double Count { get; } = count;

    public Resource DeepCopy() => new(Name, Count);
}

/// <summary>A resource with the name of its picture.</summary>
public sealed class GraphicAndResource(string name, double count, string graphic) : Resource(name, count)
{
    public string Graphic { get; } = graphic;
}

/// <summary>A resource with its weight in a draw.</summary>
public sealed class WeightedResource(string name, double count, double weight) : Resource(name, count)
{
    public double Weight { get; } = weight;
}
