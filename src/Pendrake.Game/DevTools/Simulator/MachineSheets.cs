using Pendrake.Engine.Sheets;
using Pendrake.Game.Machine.Building;

namespace Pendrake.Game.DevTools.Simulator;

/// <summary>Finds a catalogue machine by the name a developer typed, and reads all its sheets from its bundle on the device.</summary>
/// <remarks>A typed name only ever picks a machine of the catalogue; the bundle's file is the one that the machine is built from.</remarks>
public static class MachineSheets
{
    /// <summary>The visible machines and then the hidden ones, in catalogue order.</summary>
    public static IEnumerable<MachineContext> Catalogue => DownloadManager.existing is { } downloads
        ? downloads.machines.Values.Concat(downloads.hiddenMachines.Values)
        : [];

    /// <summary>The machine of that name, in any casing; null when the catalogue has none.</summary>
    public static MachineContext? Find(string name) =>
        DownloadManager.tryGetMachineContext(name)
        ?? Catalogue.FirstOrDefault(machine => string.Equals(machine.name, name, StringComparison.OrdinalIgnoreCase));

    /// <summary>
    /// Reads every set of the machine's sheets, off the main thread, and answers on a later frame with them or with what
    /// is wrong.
    /// </summary>
    public static void Load(MachineContext machine, Action<ConfigAssetDictionary?, string?> onDone)
    {
        if (!machine.isOnDevice)
        {
            App.Post(() => onDone(null, $"{machine.name} is not on this device: download it from the lobby first."));
            return;
        }
        var folder = machine.isDownloadableMachine ? CacheManager.cacheDirectoryPath : AssetBundleManager.BuiltInFolder;
        Bundle.OpenAsync(AssetBundleManager.FileOf(folder, machine.bundleFileName), bundle =>
        {
            if (bundle is null)
            {
                onDone(null, $"The bundle of {machine.name} cannot be opened.");
                return;
            }
            try
            {
                onDone(MachineTemplate.ReadSheets(bundle), null);
            }
            finally
            {
                bundle.Unload();
            }
        }, decodeAhead: false);
    }
}
