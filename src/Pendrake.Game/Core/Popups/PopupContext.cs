namespace Pendrake.Game.Core.Popups;

/// <summary>What one popup manager knows of one popup id: its declaration, and the stay mark, which may be changed.</summary>
public sealed class PopupContext
{
    public PopupContext() { }

    internal PopupContext(PopupId id, PopupDeclaration? declaration)
    {
        popupId = (int)id;
        this.declaration = declaration;
        initializeWeeklyPopupPath(PopupDeclaration.PathOf(id));
        ignoreCloseAll = declaration?.ignoreCloseAll ?? false;
    }

    /// <summary>The name under which the template is known; the popup's node takes its last part.</summary>
    public string filePath { get; private set; } = "";

    public int popupId { get; set; } = PopupManager.NOT_SET;

    public PopupDeclaration? declaration { get; }

    /// <summary>Builds the popup; null for an id that has no screen.</summary>
    public Func<Popup>? template => declaration?.template;

    /// <summary>Built with the manager, so that it opens without the spinner.</summary>
    public bool queueLoadOnStart => declaration?.queueLoadOnStart ?? false;

    public bool destroyOnClose => declaration?.destroyOnClose ?? false;

    /// <summary>The stay mark: close-all leaves the popup open.</summary>
    public bool ignoreCloseAll { get; set; }

    public void initializeWeeklyPopupPath(string path) => filePath = path;
}
