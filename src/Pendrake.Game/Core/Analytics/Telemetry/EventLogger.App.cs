/*
 * Records what happens around the app, such as logins, focus, clicks, messages, permission
 * answers, session starts and exceptions. Each method hands log a tag for the kind of record and
 * an anonymous object with its details. Where such an object gives no name, C# takes that of the
 * parameter or member, so renaming the parameter messageID also renames the property in the
 * record.
 */
namespace Pendrake.Game.Core.Analytics.Telemetry;

public sealed partial class EventLogger
{
    public void logLogin(int totalLogins) =>
        log("login", new { description = "User logged in", totalLogins, appVersion = "V" + AppInfo.Version, isStaging = false });

    public void logAppFocus(bool focused) =>
        log("focus", new { description = $"User app {(focused ? "gained" : "lost")} focus", focused });

    public void logLobbyLoad() => log("lobby_load", new { description = "Lobby loaded." });

    public void logClick(string clickedOn) => log("click", new { description = $"User clicked on {clickedOn}" });

    public void logUIElementOverridden(OverridableUIElement element) =>
        log("uielement_overridden", new { description = "UIElement overridden", element = element.ToString() });

    /// <summary>
    /// The property is spelled optingout, unlike the parameter, and so has to be named explicitly.
    /// </summary>
    public void logUiOverrideManagerInitalized(bool optingOut) =>
        log("ui_override_manager_initialized", new { description = "UiOverrideManager Initialized", optingout = optingOut });

    public void logSupportMessageSend() => log("support_message_sent", new { description = "User sent a support message" });

    public void logMailboxRead(int messageID, int conditionID) => log("mailbox_message_read", new
    {
        description = $"User read mailbox message ID: {messageID} Condition ID: {conditionID}",
        messageID,
        conditionID,
    });

    /// <summary>
    /// Balance is null while the logger is not initialized, and the record then has no amount.
    /// </summary>
    public void logAppReviewRequest(string platform) => log("rate_app", new
    {
        description = $"User requested {platform} app review to rate the app!",
        platform,
        currencies = Balance,
    });

    public void logDownloadVerificationFailed(string fileURL, string headerMD5, string fileMD5) =>
        log(["download_verification_fail"], new
        {
            description = "Error: File failed MD5 hash verification. Skipped saving to cache so they can try again later..",
            fileURL,
            headerMD5,
            fileMD5,
        }, addPlayerStats: false);

    public void logAttSettingChanged(string oldStatus, string newStatus) =>
        log("ios_att_auth_change", new { description = "Detected change in ATT Auth status", oldStatus, newStatus });

    public void logAttAuthorization(bool acceptedPrompt, string authStatus, string iosVersion) => log("ios_att_auth", new
    {
        description = "User performed iOS ATT Authorization action.",
        acceptedPrompt,
        authStatus,
        iosVersion,
    });

    /// <summary>
    /// Shares its tag and its properties with logDeepLinkSessionStarter, and only the description,
    /// NOTIF or DL, tells the two apart. A notification therefore sends an empty deepLink and puts
    /// its id into campaign.
    /// </summary>
    public void logNotifSessionStarter(string source, string id) =>
        log("session_starter", new { description = "NOTIF", deepLink = "", source, campaign = id });

    public void logDeepLinkSessionStarter(string deepLinkValue, string source, string campaign) =>
        log("session_starter", new { description = "DL", deepLink = deepLinkValue, source, campaign });

    /// <summary>
    /// Copies single members instead of passing the exception object. StackTrace is null for an
    /// exception that was never thrown, and an inner exception is not recorded on its own.
    /// </summary>
    public void logException(Exception exception) => log("exception", new
    {
        description = $"Exception: {exception.Message}",
        exception.HelpLink,
        exception.Message,
        exception.Source,
        exception.StackTrace,
    });
}
