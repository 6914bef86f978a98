namespace Pendrake.Game.DevTools.Debug;

// PLACEHOLDER: its owner replaces this file, keeping the names below.
public sealed partial class DebugGameDataController : Component
{
    internal static Node Page(DebugPopup popup, out DebugGameDataController controller) =>
        DevKit.Page(popup, "GameData", "GAME DATA").With(controller = new DebugGameDataController());

    public void UpdateExperienceLabels() { }
}
