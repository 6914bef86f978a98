using System.IO.Compression;

namespace Pendrake.Game.Tests.Core;

/// <summary>Makes the bytes of a bundle, as a content store would send them.</summary>
static class TestBundle
{
    public static byte[] Of(params (string Name, byte[] Bytes)[] files)
    {
        var bytes = new MemoryStream();
        using (var zip = new ZipArchive(bytes, ZipArchiveMode.Create))
        {
            foreach (var file in files)
            {
                using var entry = zip.CreateEntry(file.Name).Open();
                entry.Write(file.Bytes);
            }
        }
        return bytes.ToArray();
    }
}
