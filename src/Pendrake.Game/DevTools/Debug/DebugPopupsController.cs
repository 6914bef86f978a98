namespace Pendrake.Game.DevTools.Debug;

// PLACEHOLDER: its owner replaces this file, keeping the names below.
public sealed partial class DebugPopupsController : Component
{
    internal static Node Page(DebugPopup popup) => DevKit.Page(popup, "Popups", "POPUPS").With(new DebugPopupsController());
}
