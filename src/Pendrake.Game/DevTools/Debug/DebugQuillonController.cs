namespace Pendrake.Game.DevTools.Debug;

// PLACEHOLDER: its owner replaces this file, keeping the names below.
public sealed partial class DebugQuillonController : Component
{
    internal static Node Page(DebugPopup popup, out DebugQuillonController controller) =>
        DevKit.Page(popup, "Quillon", "AUTO-PLAY BOT").With(controller = new DebugQuillonController());

    public void initialize() { }
}
