/*
 * Builds the requests that the game makes of its server, from the connection check to purchases. A
 * method joins Base, a path and often the device id into an address, wraps it in a Call and passes
 * that to SendGuarded or SendStatusCoded, which read the reply and pick the completed or the error
 * callback. After a success status, a refusal reaches error under the reply's own code from the
 * former, and under the HTTP status from the latter. Calls from InOrder share one lane and keep
 * their order; those from Get have none, so nothing holds them behind a save.
 */
using System.Globalization;
using Pendrake.Game.Lobby.Support;
using Pendrake.Platform.Http;

namespace Pendrake.Game.Core.Server;

public sealed partial class CorvalenWebServices
{
    /// <summary>
    /// This and the three below reach the error callback as its code, not its text, when a reply
    /// cannot be read or the completed callback throws.
    /// </summary>
    const string Malformed = "ERROR: Malformed JSON!";
    const string MalformedMail = "ERROR: Malformed JSON! Ignoring broadcast message.";
    const string MalformedFeed = "ERROR: Malformed JSON! Ignoring message.";
    const string MalformedAccount = "ERROR: Malformed JSON! Ignoring support message sent.";
    /// <summary>
    /// Brings its own slash and question mark, so it goes straight after a path without a trailing
    /// slash, and further parameters follow with "&amp;": version 12 gives
    /// "versions/12/?platform=...&amp;md5=new".
    /// </summary>
    const string PlatformQuery = "/?platform=" + UUIDManager.platform;
    const string NoDrafts = "&drafts=false";
    const string PlayerLane = "player";

    public delegate void OnConnectionSuccess(MessageResponse reply, DateTime serverUTC);
    public delegate void OnVersionCheckCompleted(VersionCheckMessageResponse reply);
    /// <summary>
    /// restorePlayer passes on a player only after PlayerRestoreResponse.IsComplete has found a
    /// record with content, so null does not get this far.
    /// </summary>
    public delegate void OnPlayerRestoreCompleted(UserInfo player);
    public delegate void OnPlayerSaveCompleted(PlayerMessageResponse reply);
    public delegate void OnPlayerDeleteCompleted(PlayerMessageResponse reply);
    public delegate void OnUpdateAccountCompleted();
    public delegate void OnSendEventLogBatchCompleted();
    public delegate void OnGetMailCompleted(MailboxMessageResponse reply);
    public delegate void OnUpdateMessageCompleted();
    public delegate void OnSupportMessageSentCompleted();
    public delegate void OnGetTimedChallengesCompleted(TimedChallengeMessageResponse reply);
    public delegate void OnGetEventsCompleted(EventMessageResponse reply);
    public delegate void OnSavePurchaseCompleted();
    public delegate void OnFacebookImageScapeSuccess(FacebookImageScrapeResponse reply);

    static string Base => AddressOf("games/" + GameName);
    /// <summary>
    /// Read anew for each address, so a request carries the id that held when it was built.
    /// </summary>
    static string Device => UUIDManager.device;
    static bool HasDevice => Device.Length > 0;
    static string PlayerUrl => $"{Base}/users/{Device}";

    /// <summary>
    /// Works without a device id. A reply whose time cannot be read still counts as success, so the
    /// callback has to cope with the earliest date.
    /// </summary>
    public HttpRequest checkConnection(OnConnectionSuccess? completed = null, OnRequestError? error = null) =>
        SendGuarded<MessageResponse>(
            Get($"{Base}/connections/"), Malformed, reply => completed?.Invoke(reply, ReadServerTime(reply.time)), error);

    /// <summary>
    /// A reply that calls for a content update but brings no configuration fails IsComplete, and
    /// goes to error under its HTTP status instead of to completed.
    /// </summary>
    public HttpRequest? checkVersion(OnVersionCheckCompleted? completed = null, OnRequestError? error = null)
    {
        // With no download manager or no stored digest the server is told "new". A stored one is
        // escaped, since it stands inside the query.
        var stored = DownloadManager.existing?.downloadContext.contentMd5;
        var digest = string.IsNullOrEmpty(stored) ? "new" : Uri.EscapeDataString(stored);
        return !HasDevice ? null : SendStatusCoded<VersionCheckMessageResponse>(
            Get($"{Base}/versions/{ApplicationVersion}{PlatformQuery}&md5={digest}&user={Device}"),
            reply => completed?.Invoke(reply), error);
    }

    /// <summary>It waits its turn behind the uploads, so that the copy it brings holds them.</summary>
    public HttpRequest restorePlayer(OnPlayerRestoreCompleted? completed = null, OnRequestError? error = null) =>
        SendStatusCoded<PlayerRestoreResponse>(
            InOrder(HttpMethod.Get, PlayerUrl + "/"), reply => completed?.Invoke(reply.player!), error);

    /// <summary>
    /// Sends the JSON as it is given. The lane keeps an older save from arriving after a newer one
    /// and replacing it. A refusal that comes with status 200 is reported under the code "200",
    /// with the reply's error as text.
    /// </summary>
    public HttpRequest savePlayer(string playerJson, OnPlayerSaveCompleted? completed = null, OnRequestError? error = null) =>
        SendStatusCoded<PlayerMessageResponse>(
            InOrder(HttpMethod.Put, PlayerUrl + PlatformQuery, playerJson), reply => completed?.Invoke(reply), error);

    /// <summary>
    /// The device id is masked in the log only when there is one, because string.Replace throws on
    /// an empty search text.
    /// </summary>
    public HttpRequest deletePlayer(OnPlayerDeleteCompleted? completed = null, OnRequestError? error = null)
    {
        var call = InOrder(HttpMethod.Delete, PlayerUrl + PlatformQuery);
        // The id in the address is all that it takes to be this player, and logs get passed around.
        Log.Info(HasDevice ? call.Url.Replace(Device, "{device}") : call.Url);
        return SendStatusCoded<PlayerMessageResponse>(call, reply => completed?.Invoke(reply), error);
    }

    /// <summary>
    /// The account details are gathered at the moment of the call, and only if there is a device
    /// id; a later change needs another call.
    /// </summary>
    public HttpRequest? updateAccount(OnUpdateAccountCompleted? completed = null, OnRequestError? error = null) =>
        !HasDevice ? null : SendGuarded<MessageResponse>(
            InOrder(HttpMethod.Patch, PlayerUrl, Json.Write(AccountUpdateContext.OfThisPlayer())),
            MalformedAccount, _ => completed?.Invoke(), error);

    /// <summary>
    /// Built without a lane, unlike the other requests that carry a body, so a batch neither waits
    /// for the player's saves nor holds them up.
    /// </summary>
    public HttpRequest? sendEventLogBatch(
        EventLoggerContext eventLoggerContext, OnSendEventLogBatchCompleted? completed = null, OnRequestError? error = null) =>
        !HasDevice ? null : SendGuarded<MessageResponse>(
            new Call(HttpMethod.Post, $"{PlayerUrl}/history/", Json.Write(eventLoggerContext)),
            Malformed, _ => completed?.Invoke(), error);

    public HttpRequest? getMail(OnGetMailCompleted? completed = null, OnRequestError? error = null) =>
        !HasDevice ? null : SendGuarded<MailboxMessageResponse>(
            Get($"{Base}/mailbox/{Device}{PlatformQuery}&version={ApplicationVersion}{NoDrafts}"),
            MalformedMail, reply => completed?.Invoke(reply), error);

    /// <summary>
    /// All four flags are sent, false ones included. The messages in the reply are read but not
    /// passed on, so a caller that wants the new state of the mailbox has to call getMail.
    /// </summary>
    public HttpRequest? updateMessage(
        int messageId, bool read, bool unread, bool delete, bool collect,
        OnUpdateMessageCompleted? completed = null, OnRequestError? error = null)
    {
        var change = new MessageUpdateContext { read = read, unread = unread, delete = delete, collect = collect };
        return !HasDevice ? null : SendGuarded<MailboxMessageResponse>(
            InOrder(HttpMethod.Patch, $"{Base}/support/{Device}/message/{messageId}/", Json.Write(change)),
            MalformedMail, _ => completed?.Invoke(), error);
    }

    /// <summary>
    /// Shares the lane with saves, so a save sent earlier reaches the server before the message
    /// does.
    /// </summary>
    public HttpRequest? sendSupportMessage(
        SupportMessageContext messageContext, OnSupportMessageSentCompleted? completed = null, OnRequestError? error = null) =>
        !HasDevice ? null : SendStatusCoded<MessageResponse>(
            InOrder(HttpMethod.Post, $"{Base}/support/{Device}/", Json.Write(messageContext)), _ => completed?.Invoke(), error);

    /// <summary>
    /// Takes no callbacks, so the caller learns of a failure only from the request it gets back.
    /// UserInfo.instance is read before sendSupportMessage tests for a device id, so it is touched
    /// even when nothing is sent.
    /// </summary>
    public HttpRequest? sendAutomatedSupportMessage(string message) => sendSupportMessage(
        new SupportMessageContext(Device, UserInfo.instance.Name, UserInfo.instance.Email, ":AUTOMATED MESSAGE:\n" + message));

    /// <summary>
    /// The version is part of the path here, whereas getMail and getEvents put it in the query.
    /// </summary>
    public HttpRequest? getTimedChallenges(OnGetTimedChallengesCompleted? completed = null, OnRequestError? error = null) =>
        !HasDevice ? null : SendGuarded<TimedChallengeMessageResponse>(
            Get($"{Base}/challenges/{ApplicationVersion}{PlatformQuery}{NoDrafts}"),
            MalformedFeed, reply => completed?.Invoke(reply), error);

    /// <summary>The server expects the doubled slash that this address has before its query.</summary>
    public HttpRequest? getEvents(OnGetEventsCompleted? completed = null, OnRequestError? error = null) =>
        !HasDevice ? null : SendGuarded<EventMessageResponse>(
            Get($"{Base}/events/{PlatformQuery}&version={ApplicationVersion}{NoDrafts}"),
            MalformedFeed, reply => completed?.Invoke(reply), error);

    public HttpRequest savePurchase(
        PurchaseContext context, OnSavePurchaseCompleted? completed = null, OnRequestError? error = null) =>
        SendStatusCoded<MessageResponse>(
            InOrder(HttpMethod.Put, getSavePurchaseUrl(context), Json.Write(context)), _ => completed?.Invoke(), error);

    /// <summary>
    /// Also the address that savePurchase uses. The extra parameter appears only when the context
    /// sets ignoreFavPkg; otherwise the query ends with the platform.
    /// </summary>
    public string getSavePurchaseUrl(PurchaseContext context) =>
        $"{Base}/purchases/{Device}{PlatformQuery}{(context.ignoreFavPkg ? "&ignore_fav_pkg=true" : "")}";

    /// <summary>
    /// Takes a complete address, not a path under Base. This reply is no MessageResponse and has no
    /// success flag, so whatever can be read counts as success, and its url stays empty if the
    /// answer holds none.
    /// </summary>
    public HttpRequest scrapeFacebookImage(
        string url, OnFacebookImageScapeSuccess? completed = null, OnRequestError? error = null) =>
        SendGuarded<FacebookImageScrapeResponse>(Get(url), Malformed, reply => completed?.Invoke(reply), error);

    static Call Get(string url) => new(HttpMethod.Get, url);

    /// <summary>
    /// For calls whose order matters to the player's data; a new one that writes such data belongs
    /// here and not in Get.
    /// </summary>
    static Call InOrder(HttpMethod method, string url, string? body = null) => new(method, url, body, PlayerLane);

    /// <summary>A time without a zone is local; one that cannot be read is the earliest there is.</summary>
    static DateTime ReadServerTime(string text) => Clock.ToUtc(
        DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal, out var time)
            ? time
            : DateTime.MinValue);
}
