namespace Pendrake.ContentBuilder.Machines;

/// <summary>Holds every folder under content/machines/ to the rules, as a step of the build.</summary>
internal static class MachineCheck
{
    private const string MachinesFolder = "machines";

    /// <summary>One error for each breach, naming the folder, the rule and the mend.</summary>
    public static IEnumerable<SourceError> Run(string contentFolder, IReadOnlyList<MachineRule> rules)
    {
        var machines = Path.Combine(contentFolder, MachinesFolder);
        if (rules.Count == 0 || !Directory.Exists(machines))
            yield break;

        foreach (var path in Directory.EnumerateDirectories(machines).Order(StringComparer.Ordinal))
        {
            if (MachineFolder.Read(path, contentFolder) is not { } machine)
                continue;
            foreach (var rule in rules)
            {
                foreach (var breach in Breaches(rule, machine))
                    yield return new(path, 0, rule.Message(breach));
            }
        }
    }

    private static List<string> Breaches(MachineRule rule, MachineFolder machine)
    {
        try
        {
            return [.. rule.Breaches(machine)];
        }
        catch (Exception exception) when (exception is InvalidOperationException or FormatException or ArgumentException
            or IndexOutOfRangeException or KeyNotFoundException)
        {
            // A value of the wrong kind, such as a number written as text.
            return [$"{MachineFolder.DescriptionFile} cannot be read for it: {exception.Message}"];
        }
    }
}
