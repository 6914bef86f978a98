namespace Pendrake.Game.DevTools.Debug;

// PLACEHOLDER: its owner replaces this file, keeping the names below.
public sealed partial class DebugEditorController : Component
{
    internal static Node Page(DebugPopup popup) => DevKit.Page(popup, "Editor", "EDITOR").With(new DebugEditorController());
}
