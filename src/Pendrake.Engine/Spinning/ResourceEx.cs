/*
 * Adds up the counts of resources chosen by name, and draws one resource at random by weight.
 */
namespace Pendrake.Engine.Spinning;

/// <summary>Sums and draws over lists of resources.</summary>
public static class ResourceEx
{
    public static double SumResource(this List<Resource> resources, string name)
    {
        var sum = 0.0;
        foreach (var resource in resources)
        {
            if (resource.Name == name)
                sum += resource.Count;
        }
        return sum;
    }

    /// <summary>
    /// Matches any name that contains the text, case-sensitively, so "FreeSpin" also counts
    /// "SuperFreeSpin".
    /// </summary>
    public static double FuzzySumResource(this List<Resource> resources, string partialName) =>
        resources.Where(resource => resource.Name.Contains(partialName)).Sum(resource => resource.Count);

    public static WeightedResource PickRandom(this List<WeightedResource> resources, Random generator)
    {
        // Weights 1 and 3 with a draw of 0.5 give a roll of 2.
        var roll = resources.Sum(resource => resource.Weight) * generator.NextDouble();
        return resources[WeightedWalk.IndexOrFirst(resources, resource => resource.Weight, roll)];
    }
}
