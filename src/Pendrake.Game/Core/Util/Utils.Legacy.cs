using Pendrake.Game.Core.Player.Legacy;

namespace Pendrake.Game.Core.Util;

public static partial class Utils
{
    static readonly string[] LegacySaveFiles = ["User4.dat", "User5.dat", "User6.dat"];

    /// <summary>The names of the older app's save files that lie in the data folder.</summary>
    public static List<string> findLegacySaveFiles()
    {
        var found = new List<string>();
        foreach (var name in LegacySaveFiles)
        {
            if (File.Exists(LegacyPath(name)))
                found.Add(name);
            else
                log($"{LegacyPath(name)} does not exist, skipping save file. LEGACY CONVERT");
        }
        return found;
    }

    /// <summary>Answers with the first player that the files yield, or null. Files and record stay as they are.</summary>
    public static void convertLegacyUser(IEnumerable<string> fileNames, Action<User?> onComplete) =>
        onComplete(fileNames.Select(name => LegacySaveReader.Read(LegacyPath(name))).FirstOrDefault(user => user is not null));

    public static void cleanUpLegacyFiles(IEnumerable<string> fileNames)
    {
        foreach (var path in fileNames.Select(LegacyPath).Where(File.Exists))
        {
            log($"cleaning up legacy files: deleting {path} LEGACY CONVERT");
            try
            {
                File.Delete(path);
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                // The record's tag keeps a file that stays behind from being imported again.
                Log.Warning($"{path} cannot be deleted: {error.Message}");
            }
        }
    }

    static string LegacyPath(string name) => Path.Combine(App.DataFolder, name);
}
