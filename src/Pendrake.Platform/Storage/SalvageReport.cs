namespace Pendrake.Platform.Storage;

/// <summary>What a read that keeps what it can took from a text, and what it had to leave, each with the reason.</summary>
/// <param name="FieldsRead">The fields of the record itself (not of the records inside it) that took a value.</param>
public sealed record SalvageReport(int FieldsRead, IReadOnlyList<string> Dropped)
{
    public bool Complete => Dropped.Count == 0;
}
