/*
 * Starts bundle downloads for the player and words the message for a full disk. CacheManager
 * builds the request unsent, and DownloadProgressPopup receives it together with the callbacks.
 */
namespace Pendrake.Game.Core.Content;

public sealed partial class DownloadManager
{
    const string BundleFolder = "2000/";

    /// <summary>
    /// Filled in order with the headline, the space needed, the space left and the advice.
    /// </summary>
    const string NoSpaceFormat = "{0}\n<color=yellow> <size=+50>{1}</size></color>\n"
        + " <color=#FFC733FF><size=+15>{2}..</size></color>\n<color=#04FFEAFF>{3}</color>";

    public void downloadMachine(MachineContext machine, Action? onComplete, Action? onNoDiskSpace = null)
    {
        var cache = CacheManager.instance;
        // Passes at 50 MB and fails at 49. A failure holds until the game returns from the
        // background, even if space is freed meanwhile.
        if (!cache.hasMinimumRequiredDiskSpace)
        {
            ShowNoSpaceMessage("Looks like you don't have enough space on your device to download this level!");
            onNoDiskSpace?.Invoke();
            return;
        }
        // The isStored check is a lambda, so it reads the machine's state when it is called, not
        // now.
        DownloadProgressPopup.open(
            cache.downloadMachine(machine),
            string.Format("<color=white>{0}</color> <color=yellow>{1}</color>", "Downloading", machine.displayName),
            "You'll be able to play this level offline when it's done!" + " (:",
            "Let's play!",
            isStored: () => machine.isBundleDownloaded,
            onComplete);
    }

    /// <summary>Points every visible machine at the content store's fixed folder of bundles.</summary>
    public void createMachineContextJson()
    {
        // Changes the same objects that downloadContext holds. A request takes its address when it
        // is created, so this affects later downloads only.
        foreach (var machine in machines.Values)
            machine.bundleUrl = CorvalenWebServices.AddressOf(BundleFolder + machine.bundleFileName);
    }

    internal static void ShowNoSpaceMessage(string headline) => ErrorPopup.showMessage(
        "UH OH ):",
        string.Format(
            NoSpaceFormat,
            headline,
            $"You need at least {CacheManager.MinimumFreeMegabytes}<sub>MB!</sub>",
            $"You only have {CacheManager.instance.currentDiskSpaceMegabytes}<sub>MB</sub> right now",
            "Please clear up some space and try again!"),
        "GOT IT!");
}
