namespace Pendrake.Game.DevTools.Debug;

// PLACEHOLDER: its owner replaces this file, keeping the names below.
public sealed partial class DebugAdsController : Component
{
    internal static Node Page(DebugPopup popup) => DevKit.Page(popup, "Ads", "ADS").With(new DebugAdsController());
}
