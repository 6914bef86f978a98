/*
 * Maps the source tree to recipes without baking anything itself. FileRecipes covers fonts and
 * ordinary files, BundleRecipes groups the staged ones into zips, and DigestRecipes handles JSON
 * that names baked files. The order of calls matters: bundles are built from the file recipes, and
 * digests are read from disk while their recipes are being made, so the other outputs must be
 * there by then. Destinations decides the folders for all but the fonts and the bundles.
 */
using System.Text;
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

    /// <summary>The same for the screens and sounds of a live event.</summary>
    public const string EventStaging = $"{Cache}/events";

    /// <summary>Raise this when digests would be written into texts otherwise.</summary>
    public const string DigestVersion = "digest 1";

    private const string MachineFile = "machine.json";

    /// <summary>The simulated players' pictures that ship with the game, which it asks for by number.</summary>
    private const string BotFolder = "Bots";

    private static readonly JsonDocumentOptions Lenient =
        new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    /// <summary>
    /// Both caches last as long as this object, so a file that changes after its first reading goes
    /// unnoticed until the next run. They are filled while recipes are made, not inside the bake
    /// functions, which run in parallel and must not touch these plain dictionaries.
    /// </summary>
    private readonly Dictionary<string, string> hashes = [];
    private readonly Dictionary<string, bool> builtIn = [];

    /// <summary>
    /// The fonts come from Typeface and have no file under content/, so their recipe is added by
    /// hand and depends on the version alone.
    /// </summary>
    public List<Recipe> FileRecipes() =>
    [
        new("fonts", [$"{Output}/fonts"], [Typeface.Version],
            () => Typeface.FileNames.Select(name => new BakedFile(name, Typeface.Read(name)))),
        .. FileTree.List(contentFolder).Where(source => IsSource(source) && !NamesDigests(source)).Select(ForFile),
    ];

    /// <summary>
    /// The JSON files that name the digest of a file of the content store, as <c>{md5:events/name}</c>: each is copied with
    /// the MD5 of that baked file in the token's place, so it runs after every other recipe and follows what it names.
    /// </summary>
    public List<Recipe> DigestRecipes() =>
        [.. FileTree.List(contentFolder).Where(source => IsSource(source) && NamesDigests(source)).Select(ForDigests)];

    /// <summary>One bundle for each staged machine or theme; these run after the recipes they are made from.</summary>
    public List<Recipe> BundleRecipes(IReadOnlyList<Recipe> fileRecipes) =>
    [
        .. Zips(fileRecipes, Staging, "machines", machine => IsBuiltIn(machine) ? "builtin" : "server/bundles"),
        .. Zips(fileRecipes, ThemeStaging, "art/served/themes", _ => "server/themes"),
        .. Zips(fileRecipes, EventStaging, "art/served/events", _ => "server/events"),
    ];

    /// <summary>
    /// Groups staged recipes by the first folder below the source: with "machines", the source
    /// machines/luna/reels/a.svg belongs to the bundle luna. The members' fingerprints are the
    /// ingredients, so changing, adding or removing one member zips the bundle again. Recipes that
    /// go straight to the output, such as a machine's cards, are left out.
    /// </summary>
    private IEnumerable<Recipe> Zips(IEnumerable<Recipe> recipes, string staging, string source, Func<string, string> homeOf) =>
        from recipe in recipes
        where recipe.Folders[0].StartsWith($"{staging}/", StringComparison.Ordinal)
        group recipe.Fingerprint by recipe.Source[(source.Length + 1)..].Split('/')[0] into bundle
        select new Recipe(
            $"{source}/{bundle.Key}",
            [$"{Output}/{homeOf(bundle.Key)}"],
            [Bundle.Version, .. bundle],
            () => [new BakedFile(bundle.Key, Bundle.Zip(Path.Combine(artifactsFolder, staging, bundle.Key)))]);

    /// <summary>
    /// Passes over shared definitions, names that start with a dot and names that end in a tilde.
    /// Only the file name is tested, not its folders.
    /// </summary>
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
                // The definition files count as ingredients, so editing one, or adding a nearer
                // one, rebakes each picture below it.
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
        // The first matching arm wins, so the card arms must stay above the general machine arm,
        // which would otherwise send cards to staging. Cards of a built-in machine go to two
        // folders. A file in art/served/themes/snow is staged under themes/snow, while one lying
        // directly in art/served/themes has no theme name and falls through to server/themes.
        return folder switch
        {
            ["machines", var name, "cards", .. var rest] when IsBuiltIn(name) =>
                [Join([Output, "server/cards", name, .. rest]), Join([Output, "art/cards", name, .. rest])],
            ["machines", var name, "cards", .. var rest] => [Join([Output, "server/cards", name, .. rest])],
            ["machines", var name, .. var rest] => [Join([Staging, name, .. rest])],
            ["art", "avatars", "bots"] => [Join([Output, "art", BotFolder])],
            ["art", "avatars", "bots", "downloaded"] => [Join([Output, "server/avatars/small_50px"])],
            ["art", "served", "themes", var name, .. var rest] => [Join([ThemeStaging, name, .. rest])],
            ["art", "served", "events", var name, .. var rest] => [Join([EventStaging, name, .. rest])],
            ["art", "served", .. var rest] => [Join([Output, "server", .. rest])],
            _ => [Join([Output, .. folder])],
        };

        static string Join(string[] parts) => string.Join('/', parts);
    }

    private bool NamesDigests(string source) =>
        Path.GetExtension(source) == ".json" && Digests.Token().IsMatch(File.ReadAllText(Path.Combine(contentFolder, source)));

    private Recipe ForDigests(string source)
    {
        var path = Path.Combine(contentFolder, source);
        var text = File.ReadAllText(path);
        var named = Digests.Named(text).Distinct().Order(StringComparer.Ordinal).ToList();
        var served = Path.Combine(artifactsFolder, Output, "server");
        // A file that does not exist yet gives "name=", so the fingerprint changes once it
        // appears. A missing one does not fail here but in the bake function, where the error is
        // reported against this source.
        var digests = named.Select(file => $"{file}={Digests.OfServed(served, file)}").ToList();
        return new(source, Destinations(source.Split('/')[..^1]), [DigestVersion, HashOf(path), .. digests], () =>
        {
            var resolved = Digests.Resolve(text, served);
            // Parsed only to reject broken JSON before anything is written; the text itself goes
            // out as it is.
            ParseText(resolved).Dispose();
            return [new BakedFile(Path.GetFileName(path), Encoding.UTF8.GetBytes(resolved))];
        });
    }

    private static BakedFile Copy(string path)
    {
        // Parsing is a check and nothing more: the bytes are copied unchanged, with any comments
        // and trailing commas.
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
            // Only a literal true counts; the string "true", a missing property or a root that is
            // not an object all mean false.
            return json.RootElement is { ValueKind: JsonValueKind.Object } machine
                && machine.TryGetProperty("builtIn", out var flag) && flag.ValueKind == JsonValueKind.True;
        }
        catch (Exception exception) when (exception is JsonException or FileNotFoundException)
        {
            // A broken description is reported by the recipe that copies it.
            return false;
        }
    }

    private static JsonDocument ParseJson(string path) => ParseText(File.ReadAllText(path));

    private static JsonDocument ParseText(string text) => JsonDocument.Parse(text, Lenient);

    private string HashOf(string path)
    {
        // Many pictures share the same definition files, and this reads and hashes each path once.
        if (!hashes.TryGetValue(path, out var hash))
            hashes[path] = hash = Recipe.Hash(File.ReadAllBytes(path));
        return hash;
    }
}
