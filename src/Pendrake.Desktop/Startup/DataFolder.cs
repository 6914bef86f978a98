namespace Pendrake.Desktop.Startup;

/// <summary>The folder of one player's game, which only one process may use at a time.</summary>
static class DataFolder
{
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
        catch (IOException) when (File.Exists(lockFile))
        {
            throw new StartupException($"Pendrake Slots is already running on {folder}.");
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            throw new StartupException($"Cannot use {folder} as the data folder: {failure.Message}");
        }
    }
}
