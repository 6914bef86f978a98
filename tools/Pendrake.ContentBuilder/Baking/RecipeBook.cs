using System.Text.Json;
using Pendrake.ContentBuilder.Art;
using Pendrake.ContentBuilder.Sound;

namespace Pendrake.ContentBuilder.Baking;

/// <summary>Decides what each file under content/ becomes, and where.</summary>
internal sealed class RecipeBook(string contentFolder, string artifactsFolder)
{
    public const string Output = "content";
    public const string Cache = "content-cache";

    /// <summary>Where a machine's baked files wait to be zipped.</summary>
    public const string Staging = $"{Cache}/machines";

    /// <summary>The same for the decorations of a theme.</summary>
    public const string ThemeStaging = $"{Cache}/themes";

    private const string MachineFile = "machine.json";

    private static readonly JsonDocumentOptions Lenient =
        new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    private readonly Dictionary<string, string> hashes = [];
    private readonly Dictionary<string, bool> builtIn = [];

    public List<Recipe> FileRecipes() =>
    [
        new("fonts", [$"{Output}/fonts"], [Typeface.Version],
            () => Typeface.FileNames.Select(name => new BakedFile(name, Typeface.Read(name)))),
        .. FileTree.List(contentFolder).Where(IsSource).Select(ForFile),
    ];

    /// <summary>One bundle for each staged machine or theme; these run after the recipes they are made from.</summary>
    public List<Recipe> BundleRecipes(IReadOnlyList<Recipe> fileRecipes) =>
    [
        .. Zips(fileRecipes, Staging, "machines", machine => IsBuiltIn(machine) ? "builtin" : "server/bundles"),
        .. Zips(fileRecipes, ThemeStaging, "art/served/themes", _ => "server/themes"),
    ];

    private IEnumerable<Recipe> Zips(IEnumerable<Recipe> recipes, string staging, string source, Func<string, string> homeOf) =>
        from recipe in recipes
        where recipe.Folders[0].StartsWith($"{staging}/", StringComparison.Ordinal)
        group recipe.Fingerprint by recipe.Source[(source.Length + 1)..].Split('/')[0] into bundle
        select new Recipe(
            $"{source}/{bundle.Key}",
            [$"{Output}/{homeOf(bundle.Key)}"],
            [Bundle.Version, .. bundle],
            () => [new BakedFile(bundle.Key, Bundle.Zip(Path.Combine(artifactsFolder, staging, bundle.Key)))]);

    private static bool IsSource(string source) =>
        Path.GetFileName(source) is not (SvgSource.DefinitionsFile or ['.', ..] or [.., '~']);

    private Recipe ForFile(string source)
    {
        var path = Path.Combine(contentFolder, source);
        var folders = Destinations(source.Split('/')[..^1]);
        switch (Path.GetExtension(source))
        {
            case ".svg":
                var svg = new SvgSource(path);
                return new(source, folders, [PictureBaker.Version, HashOf(path), .. svg.DefinitionFiles().Select(HashOf)],
                    () => PictureBaker.Bake(svg));
            case ".score":
                return new(source, folders, [ScoreBaker.Version, HashOf(path)], () => [ScoreBaker.Bake(path)]);
            default:
                return new(source, folders, [HashOf(path)], () => [Copy(path)]);
        }
    }

    private string[] Destinations(string[] folder)
    {
        return folder switch
        {
            ["machines", var name, "cards", .. var rest] when IsBuiltIn(name) =>
                [Join([Output, "server/cards", name, .. rest]), Join([Output, "art/cards", name, .. rest])],
            ["machines", var name, "cards", .. var rest] => [Join([Output, "server/cards", name, .. rest])],
            ["machines", var name, .. var rest] => [Join([Staging, name, .. rest])],
            ["art", "avatars"] => [Join([Output, .. folder]), Join([Output, "server/avatars"])],
            ["art", "served", "themes", var name, .. var rest] => [Join([ThemeStaging, name, .. rest])],
            ["art", "served", .. var rest] => [Join([Output, "server", .. rest])],
            _ => [Join([Output, .. folder])],
        };

        static string Join(string[] parts) => string.Join('/', parts);
    }

    private static BakedFile Copy(string path)
    {
        if (Path.GetExtension(path) == ".json")
            ParseJson(path).Dispose();
        return new(Path.GetFileName(path), File.ReadAllBytes(path));
    }

    private bool IsBuiltIn(string machine)
    {
        if (!builtIn.TryGetValue(machine, out var answer))
            builtIn[machine] = answer = SaysBuiltIn(Path.Combine(contentFolder, "machines", machine, MachineFile));
        return answer;
    }

    private static bool SaysBuiltIn(string path)
    {
        try
        {
            using var json = ParseJson(path);
            return json.RootElement is { ValueKind: JsonValueKind.Object } machine
                && machine.TryGetProperty("builtIn", out var flag) && flag.ValueKind == JsonValueKind.True;
        }
        catch (Exception exception) when (exception is JsonException or FileNotFoundException)
        {
            // A broken description is reported by the recipe that copies it.
            return false;
        }
    }

    private static JsonDocument ParseJson(string path) => JsonDocument.Parse(File.ReadAllText(path), Lenient);

    private string HashOf(string path)
    {
        if (!hashes.TryGetValue(path, out var hash))
            hashes[path] = hash = Recipe.Hash(File.ReadAllBytes(path));
        return hash;
    }
}
