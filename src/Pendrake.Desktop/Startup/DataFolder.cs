using Pendrake.Platform.Services;
using Pendrake.Platform.Storage;

namespace Pendrake.Desktop.Startup;

/// <summary>The folder of one player's game, which only one process may use at a time.</summary>
static class DataFolder
{
    /// <summary>The codes of a lock that another process holds: Windows' sharing and lock violations, and elsewhere the
    /// number of EWOULDBLOCK, which the runtime reports as it stands.</summary>
    static readonly int[] HeldLockCodes = OperatingSystem.IsWindows() ? [unchecked((int)0x80070020), unchecked((int)0x80070021)]
        : OperatingSystem.IsLinux() ? [11]
        : [35];

    public static string Default => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "PendrakeSlots");

    /// <summary>Makes the folder and locks it. The system lifts the lock when the process ends, however that happens.</summary>
    public static IDisposable Claim(string folder)
    {
        var lockFile = Path.Combine(folder, "lock");
        try
        {
            Directory.CreateDirectory(folder);
            return new FileStream(lockFile, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        // A lock file that merely exists proves nothing: a read-only disk, for one, keeps the last run's.
        catch (IOException failure) when (HeldLockCodes.Contains(failure.HResult))
        {
            throw new StartupException($"Pendrake Slots is already running on {folder}.");
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            throw new StartupException($"Cannot use {folder} as the data folder: {failure.Message}");
        }
    }

    /// <summary>Opens the player's store and reads the device id, so that a file in the way stops the start with its reason
    /// instead of the loading screen waiting for ever.</summary>
    public static void OpenFiles()
    {
        try
        {
            _ = Prefs.Keys;
            _ = DeviceInfo.Id;
        }
        catch (UnusableFileException failure)
        {
            throw new StartupException(failure.Message);
        }
    }
}
