namespace Pendrake.Game.Core.Popups;

/// <summary>What the popup manager knows of one popup id.</summary>
public sealed class PopupContext
{
    /// <summary>The name under which the template is known; the popup's node takes its last part.</summary>
    public string filePath { get; private set; } = "";

    public int popupId { get; set; } = PopupManager.NOT_SET;

    /// <summary>Builds the popup; null for an id that has no screen.</summary>
    public Func<Popup>? template { get; init; }

    /// <summary>Built with the manager, so that it opens without the spinner.</summary>
    public bool queueLoadOnStart { get; init; }

    public bool destroyOnClose { get; init; }

    /// <summary>The stay mark: close-all leaves the popup open.</summary>
    public bool ignoreCloseAll { get; set; }

    public void initializeWeeklyPopupPath(string path) => filePath = path;
}
