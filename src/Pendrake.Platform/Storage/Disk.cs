using System.Text;

namespace Pendrake.Platform.Storage;

/// <summary>Measures free space. A test provides one to make the disk look full.</summary>
public interface IDiskSpace
{
    long FreeBytes(string folder);
}

/// <summary>Free space, and writing a file so that a crash leaves its old content or its new one.</summary>
public static class Disk
{
    const int BytesInAMegabyte = 1024 * 1024;

    /// <summary>Whole megabytes free where the data folder lies.</summary>
    public static long FreeMegabytes =>
        (World.Current.FindService<IDiskSpace>()?.FreeBytes(App.DataFolder) ?? FreeBytes(App.DataFolder)) / BytesInAMegabyte;

    /// <summary>Creates the file's folder when it is missing.</summary>
    public static void WriteAtomically(string file, ReadOnlySpan<byte> bytes)
    {
        var folder = Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
        var draft = Path.Combine(folder.FullName, $"{Guid.NewGuid():N}.tmp");
        try
        {
            using (var stream = File.Create(draft))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(draft, file, overwrite: true);
        }
        finally
        {
            File.Delete(draft);
        }
    }

    public static void WriteAtomically(string file, string text) => WriteAtomically(file, Encoding.UTF8.GetBytes(text));

    static long FreeBytes(string folder)
    {
        var path = Directory.CreateDirectory(folder).FullName;
        // DriveInfo cannot name a network share on Windows; a write to a full one then reports itself.
        return path.StartsWith(@"\\", StringComparison.Ordinal) ? long.MaxValue : new DriveInfo(path).AvailableFreeSpace;
    }
}
