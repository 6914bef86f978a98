/*
 * Treats a folder as a sorted list of relative paths, which the other methods build on. Prune
 * deletes the listed files that a predicate refuses, and Mirror prunes the target before copying
 * what differs.
 */
namespace Pendrake.ContentBuilder.Baking;

/// <summary>Lists, prunes and mirrors folders, naming their files by relative paths with forward slashes.</summary>
internal static class FileTree
{
    /// <summary>
    /// A missing folder counts as empty, and ordinal order keeps the result independent of culture
    /// and file system.
    /// </summary>
    public static List<string> List(string folder) => Directory.Exists(folder)
        ? [.. Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(folder, file).Replace(Path.DirectorySeparatorChar, '/'))
            .Order(StringComparer.Ordinal)]
        : [];

    /// <summary>Deletes the files that are not wanted, and the folders which that leaves empty.</summary>
    public static void Prune(string folder, Func<string, bool> isWanted)
    {
        foreach (var file in List(folder).Where(file => !isWanted(file)))
        {
            File.Delete(Path.Combine(folder, file));
            // Climbs from the deleted file's folder and stops before the top folder itself, which
            // stays even when empty.
            for (var parent = Path.GetDirectoryName(file); parent is not (null or ""); parent = Path.GetDirectoryName(parent))
            {
                if (Directory.EnumerateFileSystemEntries(Path.Combine(folder, parent)).Any())
                    break;
                Directory.Delete(Path.Combine(folder, parent));
            }
        }
    }

    public static void Mirror(string from, string to)
    {
        var files = List(from).ToHashSet();
        // Pruning first also removes a file standing where a folder is now needed.
        Prune(to, files.Contains);
        foreach (var file in files)
        {
            var (source, copy) = (new FileInfo(Path.Combine(from, file)), new FileInfo(Path.Combine(to, file)));
            if (copy.Exists && copy.Length == source.Length && copy.LastWriteTimeUtc == source.LastWriteTimeUtc)
                continue;
            copy.Directory!.Create();
            // Equal times let the next run skip this file.
            source.CopyTo(copy.FullName, overwrite: true).LastWriteTimeUtc = source.LastWriteTimeUtc;
        }
    }
}
