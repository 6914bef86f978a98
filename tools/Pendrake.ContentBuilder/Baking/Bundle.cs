using System.IO.Compression;

namespace Pendrake.ContentBuilder.Baking;

/// <summary>Zips a folder so that the same files always give the same bytes.</summary>
internal static class Bundle
{
    /// <summary>Raise this when the same files would zip to something else.</summary>
    public const string Version = "bundle 1";

    private static readonly DateTimeOffset FixedTime = new(2000, 1, 1, 0, 0, 0, TimeSpan.Zero);

    public static byte[] Zip(string folder)
    {
        using var bytes = new MemoryStream();
        using (var zip = new ZipArchive(bytes, ZipArchiveMode.Create))
        {
            foreach (var file in FileTree.List(folder))
            {
                // Images are compressed already and sound hardly shrinks, so storing them only makes loading quicker.
                var isMedia = Path.GetExtension(file) is ".png" or ".jpg" or ".wav";
                var entry = zip.CreateEntry(file, isMedia ? CompressionLevel.NoCompression : CompressionLevel.Optimal);
                entry.LastWriteTime = FixedTime;
                using var stream = entry.Open();
                stream.Write(File.ReadAllBytes(Path.Combine(folder, file)));
            }
        }
        return bytes.ToArray();
    }
}
