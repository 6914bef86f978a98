/*
 * Holds a list of values and the index of the one in use, which SetVariant moves and Current reads
 * through.
 */
namespace Pendrake.Engine.Configuration;

/// <summary>A setting with one value for each variant of an experiment.</summary>
public sealed class ExperimentalConfig<T>(List<T> configData) where T : class
{
    public ExperimentalConfig() : this([])
    {
    }

    public List<T> ConfigData { get; } = configData ?? throw new ArgumentException("configData must not be null");
    public int Variant { get; private set; }

    /// <summary>
    /// Null while the list is empty, since Variant starts at 0 and nothing is there.
    /// </summary>
    public T? Current => ConfigData.ElementAtOrDefault(Variant);
    public int VariantCount => ConfigData.Count;

    public bool CanSetVariant(int variant) => variant < VariantCount;

    public void SetVariant(int variant)
    {
        if (CanSetVariant(variant))
            Variant = variant;
    }
}
