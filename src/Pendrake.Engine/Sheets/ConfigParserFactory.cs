/*
 * Maps a kind to a row reader; anything but exactly "csv" sends a warning and gives null, which
 * callers must handle.
 */
namespace Pendrake.Engine.Sheets;

/// <summary>Makes row readers by kind.</summary>
public static class ConfigParserFactory
{
    public const string Csv = "csv";

    public static IConfigParser? createConfigParser(string kind, Sheet sheet, EngineContext context)
    {
        if (kind == Csv)
            return new CSVConfigParser(sheet, context);

        context.Warning?.Invoke("Warning, improper config type being used");
        return null;
    }
}
