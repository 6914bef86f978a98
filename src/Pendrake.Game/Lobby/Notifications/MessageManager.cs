using Pendrake.Game.Lobby.Mailbox;
using Pendrake.Platform.Services;

namespace Pendrake.Game.Lobby.Notifications;

/// <summary>
/// Hears the game server's push messages: it registers the device's token with the server, and when a message arrives it
/// refreshes the mail and may open the mailbox.
/// </summary>
public sealed class MessageManager : Singleton<MessageManager>
{
    const float RefreshDelaySeconds = 2;
    const string MailboxPopupName = "mailbox";

    IDisposable? registration;

    /// <summary>Once the login is finished: registers at once when analytics are available, else as soon as they are.</summary>
    public void tryInit()
    {
        if (registration is not null)
            return;
        var sdk = AnalyticsSdkManager.existing;
        if (sdk?.dependencyStatus == DependencyStatus.Available)
        {
            Register();
            return;
        }
        if (sdk is null)
            return;
        AnalyticsSdkManager.OnSdkAvailable? once = null;
        once = () =>
        {
            sdk.SdkAvailableEvent.Unsubscribe(once!);
            if (this.Exists())
                Register();
        };
        sdk.SdkAvailableEvent.Subscribe(this, once);
    }

    /// <summary>The token addresses this device, so it goes to the attribution service and the server, and never to a log.</summary>
    public void OnTokenReceived(string token)
    {
        AnalyticsManager.existing?.OnTokenReceived(this, token);
        var push = MainGame.instance.pushNotificationsContext;
        push.token = token;
        MainGame.instance.savePushNotificationSettings();
        CorvalenWebServices.instance.updateAccount(() => Utils.log("The push registration reached the server."));
    }

    public void OnMessageReceived(PushMessage message)
    {
        Log.Info("Received a new message from: " + message.From);
        AnalyticsManager.existing?.LogEvent("notification_received");

        var popup = message.Data.GetValueOrDefault("popup", "");
        Utils.setTimeout(this, RefreshDelaySeconds, () => MailboxManager.existing?.refreshMailbox(_ =>
        {
            if (MainGame.existing?.state == GameState.MAIN_LOBBY && PopupManager.existing is { isAnyGamePopupOpenAndActive: false })
                handlePushNotifPopup(popup);
        }, force: true));

        var campaign = message.Data.GetValueOrDefault("campaign", "");
        AnalyticsManager.existing?.LogEvent("push_received", new() { ["campaign"] = campaign.Length > 0 ? campaign : "none" });

        if (AnalyticsManager.existing is { SessionStarter.Length: 0 } analytics)
        {
            var starter = $"n_{(int)OriginID.MAILBOX}_mailbox_message";
            (analytics.SessionStarter, analytics.SessionSource) = (starter, "GENERIC");
            EventLogger.existing?.logNotifSessionStarter("GENERIC", starter);
        }
    }

    /// <summary>Only "mailbox" opens something.</summary>
    public void handlePushNotifPopup(string popup)
    {
        if (popup == MailboxPopupName)
            MailboxPopup.open();
    }

    protected override void OnCreated()
    {
        Predecessor.Destroy();
        this.KeepAcrossScenes();
    }

    /// <summary>The soft restart ends the run: a later push is for the next one's manager.</summary>
    protected override void OnDestroyed() => registration?.Dispose();

    void Register()
    {
        if (registration is not null)
            return;
        if (World.Current.FindService<IPushMessaging>() is not { } service)
        {
            Log.Warning("The host offers no push messages.");
            return;
        }
        registration = service.Register(OnTokenReceived, OnMessageReceived);
    }
}
