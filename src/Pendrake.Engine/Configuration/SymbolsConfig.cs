namespace Pendrake.Engine.Configuration;

/// <summary>The "_symbols" sheet: name, type, multiplier, tags and wild substitutions.</summary>
public sealed class SymbolsConfig
{
    public List<Symbol> Symbols { get; } = [];

    public void Populate(SlotsConfig slotsConfig, Sheet sheet)
    {
        foreach (var row in sheet.Rows)
        {
            if (ContainsSymbolName(row[0]))
                throw row.Error($"the symbol \"{row[0]}\" is listed twice");

            // Interned, like the paytable's names, so that matching a cell against a row finds equal names at once.
            var name = string.Intern(row[0]);
            Symbols.Add(new Symbol
            {
                Name = name,
                Type = row[1],
                Multiplier = SheetLine.TryParse(row.Optional(2) ?? "", out double multiplier) ? multiplier : 1,
                Tags = [name, .. row.List(3).Select(string.Intern)],
                WildSubstitutions = row.List(4).ConvertAll(string.Intern),
            });
        }
    }

    public Symbol? Find(string name) => Symbols.Find(symbol => symbol.Name == name);

    public bool ContainsSymbolName(string value) => Find(value) is not null;

    public List<string> GetAllSymbolsWithTagOrName(string value) =>
        [.. Symbols.Where(symbol => symbol.Name == value || symbol.HasTag(value)).Select(symbol => symbol.Name)];
}
