/*
 * Turns the attribution service's answers into the player's install source, the session's origin
 * and a deep link action. Both success callbacks start a routine that waits for the game to leave
 * its NONE state, parses the text and hands it to takeConversion or takeAppOpen. Both then go
 * through tryStartCampaign, sharing _campaignValue so that a campaign arriving by both routes in
 * succession is taken up once.
 */
using Pendrake.Platform.Services;

namespace Pendrake.Game.Core.Analytics;

public sealed partial class AnalyticsManager : IAttributionReceiver
{
    const string AttributionServiceName = "local";
    const string OrganicInstall = "ORGANIC";

    string? _campaignValue;

    public void onConversionDataSuccess(string conversionData) => StartRoutine(afterLogin(conversionData, takeConversion));

    public void onConversionDataFail(string error) => Utils.LogError(error);

    public void onAppOpenAttribution(string attributionData) => StartRoutine(afterLogin(attributionData, takeAppOpen));

    public void onAppOpenAttributionFailure(string error) => Utils.LogError(error);

    /// <summary>The conversion data of a first launch that a campaign for one machine brought about.</summary>
    public static string TestSamplePayload() => """
        {
          "af_status": "Non-organic",
          "is_first_launch": true,
          "campaign": "sample_campaign",
          "media_source": "sample_network",
          "shortlink": "sample",
          "deep_link_value": "machine_CherryParlor"
        }
        """;

    // The service answers while the loading screen is up. Acting then would save an empty record over the one being restored.
    static IEnumerator afterLogin(string text, Action<AttributionData, UserInfo> take)
    {
        while (MainGame.existing is null or { state: GameState.NONE })
            yield return null;
        // Text that Read returns null for ends the routine without any effect.
        if (AttributionData.Read(text) is { } data)
            take(data, UserInfo.instance);
    }

    void takeConversion(AttributionData data, UserInfo player)
    {
        if (data.IsOrganic)
        {
            // Organic is recorded only in the first session and never over a source already set.
            if (player is { firstSession: true, InstallSource: "" })
                player.InstallSource = OrganicInstall;
            return;
        }
        // The order matters: a later launch stops at the first test, so its campaign is not marked
        // as reported and takeAppOpen can still take it up.
        if (!(data.IsFirstLaunch || player.firstSession) || !tryStartCampaign(data, "_conversion", withShortlink: true))
            return;
        if (player.InstallSource == "")
            saveInstallSource(player, data.Campaign);
    }

    void takeAppOpen(AttributionData data, UserInfo player)
    {
        // Runs before the campaign check, so a first session gets its source even when the
        // campaign is missing (saved as ORGANIC) or was already reported.
        if (player is { firstSession: true, InstallSource: "" })
            saveInstallSource(player, data.Campaign == AttributionData.Missing ? OrganicInstall : data.Campaign);
        tryStartCampaign(data, "_attribution", withShortlink: false);
    }

    /// <summary>Reports the campaign and takes up its link; false when there is none, or it is the one reported last.</summary>
    bool tryStartCampaign(AttributionData data, string eventSuffix, bool withShortlink)
    {
        // Only the last campaign is remembered: A, A reports once, but A, B, A reports three
        // times.
        if (data.Campaign == _campaignValue || data.Campaign == AttributionData.Missing)
            return false;
        _campaignValue = data.Campaign;

        Dictionary<string, string> parameters = new() { ["campaign"] = data.Campaign, ["media_source"] = data.Source };
        if (withShortlink)
            parameters["shortlink"] = data.Shortlink;
        parameters["deep_link_value"] = data.DeepLink;
        // The name becomes "local_conversion" or "local_attribution", depending on the caller's
        // suffix.
        LogEvent(AttributionServiceName + eventSuffix, parameters);

        // A link "machine_CherryParlor" gives the starter "dl_machine_CherryParlor".
        SessionStarter = "dl_" + data.DeepLink;
        SessionSource = data.Source;
        EventLogger.instance.logDeepLinkSessionStarter(data.DeepLink, data.Source, data.Campaign);
        SetDeepLinkAction(data.DeepLink);
        return true;
    }

    static void saveInstallSource(UserInfo player, string source)
    {
        player.InstallSource = source;
        player.save(force: true);
    }
}
