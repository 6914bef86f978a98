namespace Pendrake.Game.DevTools.Debug;

// PLACEHOLDER: its owner replaces this file, keeping the names below.
public sealed partial class DebugGameplayController : Component
{
    internal static Node Page(DebugPopup popup) => DevKit.Page(popup, "Gameplay", "GAMEPLAY").With(new DebugGameplayController());
}
