/*
 * Turns one SVG file into element trees that need no other file. Pictures reads the variants from
 * the root and calls Compose for each set of settings, or once with none. Compose parses the text
 * again with the settings filled in, then copies in the definitions that the picture refers to,
 * directly or through other definitions. Mistakes surface as ContentException with a line where
 * one is known.
 */
using System.Text.RegularExpressions;
using System.Xml;
using System.Xml.Linq;

namespace Pendrake.ContentBuilder.Art;

/// <summary>An SVG file together with the shared definitions that it may use.</summary>
internal sealed partial class SvgSource(string path)
{
    public const string DefinitionsFile = "_defs.svg";

    private static readonly XNamespace Svg = "http://www.w3.org/2000/svg";

    /// <summary>The definition files above the picture, nearest first.</summary>
    public IEnumerable<string> DefinitionFiles()
    {
        // Climbs from the picture's own folder up to and including the one named "content";
        // without such a folder the walk goes on to the root of the drive.
        for (var folder = new FileInfo(path).Directory; folder is not null; folder = folder.Parent)
        {
            var file = Path.Combine(folder.FullName, DefinitionsFile);
            if (File.Exists(file))
                yield return file;
            if (folder.Name == "content")
                break;
        }
    }

    /// <summary>One self-contained picture, or one for each variant.</summary>
    public IReadOnlyList<Picture> Pictures()
    {
        var name = Path.GetFileNameWithoutExtension(path);
        // This parse fills in no settings and serves to read the root's attributes, so the text
        // must be well-formed XML even with its {name} placeholders still in it.
        var root = Parse(path, []);
        if ((string?)root.Attribute("data-variants") is not { } variants)
            return [new Picture(name, Compose([]))];

        // A family of pictures asked for by number is named by its variants alone.
        var bare = (string?)root.Attribute("data-variant-names") == "bare";
        return [.. Split(variants, ';').Select(variant =>
        {
            // In gem.svg the variant "red:fill=#f00,edge=#800" gives the picture gem-red, or just
            // red with bare names, with {fill} and {edge} replaced by the two colours.
            var (suffix, settings) = Pair(variant, ':');
            return new Picture(bare ? suffix : $"{name}-{suffix}", Compose([.. Split(settings, ',').Select(setting => Pair(setting, '='))]));
        })];
    }

    private XElement Compose((string Name, string Value)[] settings)
    {
        var root = Parse(path, settings);
        // The nearest file comes first, so the search below finds the nearest definition when
        // several share an id.
        var shared = DefinitionFiles().SelectMany(file => Parse(file, settings).Elements(Svg + "defs").Elements()).ToList();
        var known = root.DescendantsAndSelf().Select(Id).OfType<string>().ToHashSet();
        // Shared styles are taken whether or not anything refers to them. Reversing puts those of
        // the nearest file last, where CSS lets them win over equally specific rules.
        var borrowed = new XElement(Svg + "defs", shared.Where(element => element.Name == Svg + "style").Reverse());

        var wanted = new Queue<(string Id, XElement User)>(References(root).Concat(References(borrowed)));
        while (wanted.TryDequeue(out var reference))
        {
            if (known.Contains(reference.Id))
                continue;

            var definition = shared.DescendantsAndSelf().FirstOrDefault(element => Id(element) == reference.Id)
                ?? throw new ContentException($"Nothing has the id '{reference.Id}'.", LineOf(reference.User));
            var copy = new XElement(definition);
            // The wanted id is not known yet, so the copy keeps it and registers it, which also
            // ends circles such as a using b using a. An id that the tree already has is dropped
            // from the copy to keep ids unique.
            foreach (var element in copy.DescendantsAndSelf())
            {
                if (Id(element) is { } id && !known.Add(id))
                    element.SetAttributeValue("id", null);
            }
            borrowed.Add(copy);
            foreach (var next in References(copy))
                wanted.Enqueue(next);
        }

        // In front, the borrowed styles precede the picture's own, which therefore win ties.
        root.AddFirst(borrowed);
        return root;
    }

    private static XElement Parse(string file, (string Name, string Value)[] settings)
    {
        var text = File.ReadAllText(file);
        // Replacement works on the raw text and in order, so a value may itself contain the
        // placeholder of a later setting.
        foreach (var (name, value) in settings)
            text = text.Replace($"{{{name}}}", value);

        try
        {
            var root = XElement.Parse(text, LoadOptions.SetLineInfo | LoadOptions.PreserveWhitespace);
            return root.Name == Svg + "svg"
                ? root
                : throw new ContentException($"The root must be <svg xmlns=\"{Svg}\">.", 1, file);
        }
        catch (XmlException exception)
        {
            throw new ContentException(exception.Message, exception.LineNumber, file);
        }
    }

    /// <summary>
    /// An href is wrapped as url(...) so that one pattern finds both forms: href="#gem" becomes
    /// url(#gem) and yields gem. Links without a leading # match nothing.
    /// </summary>
    private static IEnumerable<(string Id, XElement User)> References(XElement tree) =>
        from element in tree.DescendantsAndSelf()
        from text in element.Attributes()
            .Select(attribute => attribute.Name.LocalName == "href" ? $"url({attribute.Value})" : attribute.Value)
            .Append(element.Name == Svg + "style" ? element.Value : "")
        from match in LocalUrl().Matches(text)
        select (match.Groups[1].Value, element);

    private static string? Id(XElement element) => (string?)element.Attribute("id");

    /// <summary>
    /// Elements copied from a definition carry no line information and give 0, which stands for the
    /// whole file.
    /// </summary>
    private static int LineOf(IXmlLineInfo element) => element.LineNumber;

    // A separator inside brackets belongs to the value, as in rgb(1,2,3).
    private static IEnumerable<string> Split(string text, char separator) =>
        Regex.Split(text, $@"{separator}(?![^(]*\))").Where(part => !string.IsNullOrWhiteSpace(part));

    private static (string, string) Pair(string text, char separator) =>
        text.Split(separator, 2, StringSplitOptions.TrimEntries) is [{ Length: > 0 } left, var right]
            ? (left, right)
            : throw new ContentException($"data-variants: expected a name and '{separator}' in '{text.Trim()}'.");

    [GeneratedRegex("""url\(\s*['"]?#([^)'"\s]+)""")]
    private static partial Regex LocalUrl();
}
