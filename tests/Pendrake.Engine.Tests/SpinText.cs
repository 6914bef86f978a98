namespace Pendrake.Engine.Tests;

/// <summary>Shows the parts of a spin in forms that are easy to compare.</summary>
internal static class SpinText
{
    public static string Window(this SpinResult result) =>
        string.Join('|', result.MachineSymbols.Select(column => string.Join(' ', column)));

    public static string Pay(this Spin spin) => spin.AllWinnings().Describe();

    public static string Describe(this IEnumerable<Resource> resources) =>
        string.Join(", ", resources.Select(resource => $"{resource.Count} {resource.Name}"));

    /// <summary>The coins of each additional spin, credited as the game does: in the place of the paid spin's result.</summary>
    public static List<double> AdditionalCoins(this Spin spin) => spin.Result.AdditionalSpins.ConvertAll(result =>
    {
        var replay = Spin.deepCopy(spin);
        replay.Result = result;
        return replay.GetCreditsAwarded();
    });
}
