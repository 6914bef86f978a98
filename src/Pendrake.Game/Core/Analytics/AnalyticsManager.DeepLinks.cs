namespace Pendrake.Game.Core.Analytics;

public sealed partial class AnalyticsManager
{
    string _deep_link_value = "";

    /// <summary>A link waits for the lobby to act on it.</summary>
    public bool PendingDeepLink { get; private set; }

    /// <summary>The value that came last is never taken again, even after it was handled.</summary>
    public void SetDeepLinkAction(string deep_link_value)
    {
        if (deep_link_value == _deep_link_value)
            return;
        _deep_link_value = deep_link_value;
        PendingDeepLink |= deep_link_value != "";
    }

    public void HandleDeepLinkAction()
    {
        PendingDeepLink = false;
        _campaignValue = null;
    }
}
