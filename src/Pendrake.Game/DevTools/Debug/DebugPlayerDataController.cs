namespace Pendrake.Game.DevTools.Debug;

// PLACEHOLDER: its owner replaces this file, keeping the names below.
public sealed partial class DebugPlayerDataController : Component
{
    internal static Node Page(DebugPopup popup) => DevKit.Page(popup, "PlayerData", "PLAYER DATA").With(new DebugPlayerDataController());
}
