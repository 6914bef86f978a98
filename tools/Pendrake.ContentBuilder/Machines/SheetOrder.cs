using Pendrake.Engine.Features;
using Pendrake.Engine.Sheets;

namespace Pendrake.ContentBuilder.Machines;

/// <summary>Holds each set of a machine's sheets to its order file, which alone says in what order its features act.</summary>
/// <remarks>The engine loads what an order file leaves out after what it names, and skips a name without a sheet; only
/// here do such files fail.</remarks>
internal static class SheetOrder
{
    private const string SheetPattern = "*.csv";

    public static IEnumerable<string> Breaches(string sheetsFolder)
    {
        if (!Directory.Exists(sheetsFolder))
            yield break;

        foreach (var set in Directory.EnumerateDirectories(sheetsFolder).Order(StringComparer.Ordinal))
        {
            var name = $"sheets/{Path.GetFileName(set)}";
            var features = Directory.EnumerateFiles(set, SheetPattern).Select(sheet => Path.GetFileNameWithoutExtension(sheet))
                .Where(BaseSlotFeature.IsFeatureSheet).Order(StringComparer.Ordinal).ToList();
            var orderPath = Path.Combine(set, ConfigAssetDictionary.OrderFile);
            if (!File.Exists(orderPath))
            {
                if (features.Count > 0)
                    yield return $"{name} has the feature sheets {string.Join(", ", features)} and no {ConfigAssetDictionary.OrderFile}";
                continue;
            }

            var file = $"{name}/{ConfigAssetDictionary.OrderFile}";
            var listed = ConfigAssetDictionary.ReadOrder(File.ReadAllText(orderPath));
            foreach (var left in features.Where(sheet => !listed.Contains(sheet)))
                yield return $"{file} does not name {left}";
            foreach (var stray in listed.Distinct().Where(sheet => !features.Contains(sheet)))
                yield return $"{file} names {stray}, which is no feature sheet of the set";
            foreach (var twice in listed.GroupBy(sheet => sheet).Where(names => names.Count() > 1))
                yield return $"{file} names {twice.Key} {twice.Count()} times";
        }
    }
}
