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
    const string DraftExtension = ".tmp";

    /// <summary>Whole megabytes free where the data folder lies.</summary>
    public static long FreeMegabytes =>
        (World.Current.FindService<IDiskSpace>()?.FreeBytes(App.DataFolder) ?? FreeBytes(App.DataFolder)) / BytesInAMegabyte;

    /// <summary>Creates the file's folder when it is missing.</summary>
    public static void WriteAtomically(string file, ReadOnlySpan<byte> bytes) =>
        Adopt(WriteDraft(Path.GetDirectoryName(Path.GetFullPath(file))!, bytes), file);

    /// <summary>
    /// Writes a new file in the folder, which it creates when it is missing, and returns its path once the bytes are on the
    /// disk. A draft that could not be written whole is deleted. Any thread may call it.
    /// </summary>
    public static string WriteDraft(string folder, ReadOnlySpan<byte> bytes)
    {
        var draft = Path.Combine(Directory.CreateDirectory(folder).FullName, $"{Guid.NewGuid():N}{DraftExtension}");
        try
        {
            using var stream = File.Create(draft);
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
            return draft;
        }
        catch
        {
            File.Delete(draft);
            throw;
        }
    }

    /// <summary>Puts a draft in the file's place in one step. The draft is gone afterwards, even when that fails.</summary>
    public static void Adopt(string draft, string file)
    {
        try
        {
            File.Move(draft, file, overwrite: true);
        }
        finally
        {
            File.Delete(draft);
        }
    }

    /// <summary>Whether a file's name is that of a draft, as one that a crash left behind.</summary>
    public static bool IsDraft(string fileName) =>
        fileName.EndsWith(DraftExtension, StringComparison.Ordinal)
        && Guid.TryParseExact(Path.GetFileNameWithoutExtension(fileName), "N", out _);

    public static void WriteAtomically(string file, string text) => WriteAtomically(file, Encoding.UTF8.GetBytes(text));

    static long FreeBytes(string folder)
    {
        var path = Directory.CreateDirectory(folder).FullName;
        // DriveInfo cannot name a network share on Windows; a write to a full one then reports itself.
        return path.StartsWith(@"\\", StringComparison.Ordinal) ? long.MaxValue : new DriveInfo(path).AvailableFreeSpace;
    }
}
