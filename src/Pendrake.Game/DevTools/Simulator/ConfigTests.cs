using Pendrake.Game.DevTools.Debug;

namespace Pendrake.Game.DevTools.Simulator;

// PLACEHOLDER: its owner replaces this file, keeping the names below.
public sealed partial class ConfigTests : Component
{
    internal static Node Page(DebugPopup popup) => DevKit.Page(popup, "SelfTest", "SELF-TEST").With(new ConfigTests());
}
