namespace Pendrake.Game.DevTools.Debug;

// PLACEHOLDER: its owner replaces this file, keeping the names below.
public sealed partial class DebugViewLogsController : Component
{
    internal static Node Page(DebugPopup popup) => DevKit.Page(popup, "ViewLogs", "VIEW LOGS").With(new DebugViewLogsController());
}
