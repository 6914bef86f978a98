using System.Reflection;
using Pendrake.Platform.Services;

namespace Pendrake.Game.Core.Popups;

/// <summary>The declarations of every popup, gathered from beside their classes, and the contexts made of them.</summary>
public static class PopupCatalog
{
    const BindingFlags DeclarationFields =
        BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    // Gathered once for the process: the declarations are fixed by the code, and only the contexts made of them change.
    static readonly Lazy<IReadOnlyDictionary<PopupId, PopupDeclaration>> gathered = new(Gather);

    /// <summary>Keyed by id, in the order of the ids.</summary>
    public static IReadOnlyDictionary<PopupId, PopupDeclaration> declarations => gathered.Value;

    public static PopupDeclaration? Find(PopupId id) => declarations.GetValueOrDefault(id);

    /// <summary>Opens the popup through its declaration's opener, with what it shows.</summary>
    public static void Open(PopupId id, object? data)
    {
        if (Find(id)?.opener is { } opener)
            opener.Open(data);
        else
            Log.Error($"The popup {id} declares no opener, so nothing opens it by its id.");
    }

    /// <summary>
    /// One context for each id, in the order of the ids; an id without a declaration has no template, nor has a developer's
    /// tool when the game was not started for development.
    /// </summary>
    public static List<PopupContext> CreateContexts() =>
        [.. Enum.GetValues<PopupId>().Select(id => new PopupContext(id, Available(id)))];

    static PopupDeclaration? Available(PopupId id) =>
        Find(id) is { developersOnly: true } && !LaunchOptions.Current.Dev ? null : Find(id);

    static IReadOnlyDictionary<PopupId, PopupDeclaration> Gather()
    {
        var found = typeof(Popup).Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(Popup)))
            .SelectMany(type => type.GetFields(DeclarationFields))
            .Where(field => field is { IsInitOnly: true } && field.FieldType == typeof(PopupDeclaration))
            .Select(field => (PopupDeclaration)field.GetValue(null)!)
            .ToList();
        var twice = found.GroupBy(declaration => declaration.id).FirstOrDefault(group => group.Count() > 1);
        if (twice is not null)
            throw new InvalidOperationException($"The popup {twice.Key} is declared {twice.Count()} times.");
        return found.OrderBy(declaration => declaration.id).ToDictionary(declaration => declaration.id);
    }
}
