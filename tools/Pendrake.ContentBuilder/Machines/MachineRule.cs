namespace Pendrake.ContentBuilder.Machines;

/// <summary>A rule that every machine folder keeps, with the mend for a folder that breaks it.</summary>
/// <param name="Name">The rule, as docs/machines.md words it.</param>
/// <param name="Breaches">Each way in which a folder breaks it; nothing when the folder keeps it.</param>
internal sealed record MachineRule(string Name, string Mend, Func<MachineFolder, IEnumerable<string>> Breaches)
{
    public string Message(string breach) => $"{breach}. Rule: {Name} Mend: {Mend}";
}
