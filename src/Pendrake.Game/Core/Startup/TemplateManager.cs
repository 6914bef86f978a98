namespace Pendrake.Game.Core.Startup;

/// <summary>A holder of shared templates and of popups that live outside the popup manager.</summary>
public sealed class TemplateManager : Singleton<TemplateManager>
{
    public IReadOnlyList<Func<IElement>> templates { get; init; } = [];
    public IReadOnlyList<Popup> staticPopups { get; init; } = [];
}
