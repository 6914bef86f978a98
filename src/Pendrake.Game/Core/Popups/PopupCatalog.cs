namespace Pendrake.Game.Core.Popups;

/// <summary>The template and the marks of every popup id.</summary>
static class PopupCatalog
{
    /// <summary>One context for each id, in the order of the ids.</summary>
    public static List<PopupContext> CreateContexts() => [.. Enum.GetValues<PopupId>().Select(id =>
    {
        var context = Describe(id);
        context.popupId = (int)id;
        context.initializeWeeklyPopupPath($"Popups/{id}");
        return context;
    })];

    static PopupContext Describe(PopupId id) => id switch
    {
        PopupId.LOAD => new() { template = LoadPopup.Build, queueLoadOnStart = true },
        PopupId.ERROR => new() { template = ErrorPopup.Build },
        PopupId.DIMMER => new() { template = DimmerPopup.Build, ignoreCloseAll = true },
        _ => new(),
    };
}
