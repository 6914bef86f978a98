namespace Pendrake.Game.Core.Popups;

/// <summary>
/// Everything the game knows of one popup id, written once beside the popup's class as a static readonly field, from which the
/// catalogue, <see cref="PopupManager.openPopupById"/>, the lobby's queue and the tests that walk every popup read.
/// </summary>
/// <param name="template">Builds the popup's tree, with its component at the root.</param>
public sealed record PopupDeclaration(PopupId id, Func<Popup> template)
{
    /// <summary>The template's path, after the id, as the popup's node is named after it.</summary>
    public string filePath => PathOf(id);

    /// <summary>Built with the manager, so that it opens without the spinner.</summary>
    public bool queueLoadOnStart { get; init; }

    public bool destroyOnClose { get; init; }

    /// <summary>The stay mark: close-all leaves the popup open.</summary>
    public bool ignoreCloseAll { get; init; }

    /// <summary>
    /// What opening the popup by its id does, when data rather than code names it (a notification, an event's button, the buy
    /// button); null leaves the id undeclared there, and such a request is only logged.
    /// </summary>
    public Action? openById { get; init; }

    /// <summary>The popup's own open operation, through which the lobby's queue opens the popup of a rule.</summary>
    public PopupOpener? opener { get; init; }

    /// <summary>
    /// What the popup shows when it is opened alone on a bench, through <see cref="opener"/>; null for a popup that the bench
    /// opens with no data.
    /// </summary>
    public Func<object?>? sample { get; init; }

    /// <summary>It reads the machine being played as it opens, so it is shown only over an open machine.</summary>
    public bool inMachine { get; init; }

    /// <summary>A developer's tool: without <c>--dev</c> the manager has no template for it, so it is never built.</summary>
    public bool developersOnly { get; init; }

    /// <summary>Where the template of an id is known, whether or not the id has a screen.</summary>
    public static string PathOf(PopupId id) => $"Popups/{id}";

    /// <summary>For an id that data may name but that opens nothing.</summary>
    public static void OpensNothing() { }
}
