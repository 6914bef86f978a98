using Pendrake.ContentBuilder.Baking;
using Pendrake.ContentBuilder.Machines;
using SkiaSharp;

namespace Pendrake.ContentBuilder.Tests;

/// <summary>A temporary tree with a content folder to write sources into and bake.</summary>
internal sealed class Workshop : IDisposable
{
    public string Root { get; } = Directory.CreateTempSubdirectory("pendrake-content-").FullName;

    /// <summary>The rules that machine folders are held to: none, unless a test is about them.</summary>
    public IReadOnlyList<MachineRule> MachineRules { get; init; } = [];

    /// <summary>Every baked file but the typeface, which is always there.</summary>
    public IEnumerable<string> Outputs => FileTree.List(Baked("")).Where(file => !file.StartsWith("fonts/"));

    public static string Drawing(string body, string attributes = "") =>
        $"""<svg xmlns="http://www.w3.org/2000/svg" width="40" height="40" {attributes}>{body}</svg>""";

    public static string Square(string fill, string attributes = "") =>
        Drawing($"""<rect x="10" y="10" width="20" height="20" fill="{fill}"/>""", attributes);

    public string Source(string path) => Path.GetFullPath(Path.Combine(Root, "content", path));

    public string Baked(string path) => Path.Combine(Root, "artifacts", "content", path);

    public void Write(string path, string text)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Source(path))!);
        File.WriteAllText(Source(path), text);
    }

    /// <summary>Bakes, expects no error, and returns the sources that were baked.</summary>
    public IReadOnlyList<string> Bake(string? mirror = null)
    {
        var report = Build(mirror);
        Assert.Empty(report.Errors);
        return report.Baked;
    }

    public BakeReport Build(string? mirror = null) => new ContentBuild(Root, MachineRules).Run(mirror);

    public SKBitmap Image(string path) => SKBitmap.Decode(Baked(path));

    public void Dispose() => Directory.Delete(Root, recursive: true);
}
