namespace Pendrake.Engine.Configuration;

/// <summary>The "_ftux" sheet: the stops that give a new player's scripted wins on this machine.</summary>
public sealed class FtuxConfig(Random generator)
{
    public List<List<int>> wins { get; } = [];
    public List<List<int>> bigWins { get; } = [];

    public void Populate(SlotsConfig slotsConfig, Sheet sheet)
    {
        foreach (var line in sheet.Lines)
        {
            if (StopSetsFor(line[0]) is { } sets)
                PopulateIndicicesList(slotsConfig, sets, line);
        }
    }

    /// <summary>One of the stop sets for "win" or "bigwin", or null when there is none.</summary>
    public List<int>? HandleResult(string? result) =>
        StopSetsFor(result) is [_, ..] sets ? [.. sets[generator.Next(sets.Count)]] : null;

    private static void PopulateIndicicesList(SlotsConfig slotsConfig, List<List<int>> sets, SheetLine line) => sets.AddRange(
        line.Cells.Skip(1)
            .Where(cell => cell.Split(SheetLine.ListSeparator).Length == slotsConfig.MachineConfig.ReelCount)
            .Select(line.ParseList<int>));

    private List<List<int>>? StopSetsFor(string? result) => result switch
    {
        "win" => wins,
        "bigwin" => bigWins,
        _ => null,
    };
}
