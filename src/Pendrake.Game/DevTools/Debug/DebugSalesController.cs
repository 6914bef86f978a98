namespace Pendrake.Game.DevTools.Debug;

/// <summary>The sales page of the panel, which has nothing to set yet.</summary>
public sealed class DebugSalesController : Component
{
    internal static Node Page(DebugPopup popup) => DevKit.Page(popup, "Sales", "SALES",
        DevKit.Text("Nothing to set here yet.").At(y: 200).Sized(1200, 100)).With(new DebugSalesController());
}
