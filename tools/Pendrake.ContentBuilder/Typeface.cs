using System.Reflection;

namespace Pendrake.ContentBuilder;

/// <summary>The game's typeface, unpacked from the package that carries it.</summary>
internal static class Typeface
{
    /// <summary>Raise this with the version of the package.</summary>
    public const string Version = "typeface 1";

    public const string Regular = "Inter-Regular.ttf";
    public const string SemiBold = "Inter-SemiBold.ttf";
    public const string Bold = "Inter-Bold.ttf";

    private static readonly Lazy<Dictionary<string, byte[]>> Files = new(Unpack);

    public static IReadOnlyList<string> FileNames { get; } = [Regular, SemiBold, Bold];

    public static byte[] Read(string fileName) => Files.Value[fileName];

    // The resource is the length of an index, the index (a version, a count, each file's path, offset and size), the files.
    private static Dictionary<string, byte[]> Unpack()
    {
        var package = Assembly.Load(Resource(typeof(Typeface).Assembly, "TypefacePackage"));
        var archive = Resource(package, "!AvaloniaResources");
        using var index = new BinaryReader(new MemoryStream(archive));
        var firstFile = sizeof(int) + index.ReadInt32();
        index.ReadInt32();

        var files = new Dictionary<string, byte[]>();
        for (var left = index.ReadInt32(); left > 0; left--)
        {
            var (path, offset, size) = (index.ReadString(), index.ReadInt32(), index.ReadInt32());
            files[Path.GetFileName(path)] = archive.AsSpan(firstFile + offset, size).ToArray();
        }
        return files;
    }

    private static byte[] Resource(Assembly assembly, string name)
    {
        using var stream = assembly.GetManifestResourceStream(name) ?? throw new FileNotFoundException($"No resource {name}.");
        var bytes = new byte[stream.Length];
        stream.ReadExactly(bytes);
        return bytes;
    }
}
