using Pendrake.Game.DevTools.Debug;

namespace Pendrake.Game.DevTools.Simulator;

// PLACEHOLDER: its owner replaces this file, keeping the names below.
public sealed partial class SimMachineList : Component
{
    internal static Node Page(DebugPopup popup) => DevKit.Page(popup, "Simulator", "RTP SIMULATOR").With(new SimMachineList());
}
