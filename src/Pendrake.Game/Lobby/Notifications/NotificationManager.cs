/*
 * Queues notifications and shows them one by one, with the head of the queue as the one on the
 * screen. A toast's click or timer calls closeCurrentNotification, which removes the head and
 * moves on to the next. Jackpot and challenge events feed the same queue from the first frame on.
 */
using Pendrake.Game.Events.Tournaments;

namespace Pendrake.Game.Lobby.Notifications;

/// <summary>Shows toasts over whatever is on the screen, one at a time and in the order of their arrival.</summary>
public sealed partial class NotificationManager : Singleton<NotificationManager>
{
    /// <summary>The first one is on the screen.</summary>
    readonly List<Notification> queue = [];

    NotificationDisplay? currentDisplay;

    /// <summary>A toast that equals one still waiting or showing is dropped.</summary>
    public void queueNotification(Notification notification)
    {
        // Equality covers only type and message, so a second win with the same type, machine and
        // amount is dropped even if its botIndex differs.
        if (queue.Contains(notification))
            return;
        queue.Add(notification);
        // A count of 1 means nothing was showing; with more, closing the head leads to this one.
        if (queue.Count == 1)
            showNextNotification();
    }

    public void closeCurrentNotification()
    {
        if (currentDisplay is null)
            return;
        // The old toast slides out and destroys itself, so the next can start sliding in
        // meanwhile.
        currentDisplay.close();
        currentDisplay = null;
        queue.RemoveAt(0);
        showNextNotification();
    }

    protected override void OnFirstFrame()
    {
        var jackpots = ProgressiveJackpotManager.instance;
        jackpots.JackpotResetEvent.Subscribe(this, QueueWinner);
        jackpots.LocalJackpotWonEvent.Subscribe(this, (name, amount) => QueueWinner(name, BotManager.LOCAL_USER, amount));
        ListenToChallenges();
    }

    void QueueWinner(string machineName, int botIndex, ulong amount)
    {
        var machine = DownloadManager.tryGetMachineContext(machineName)?.displayName ?? machineName;
        queueNotification(new JackpotNotification(
            botIndex,
            $"Someone just won the <color=yellow>{machine}</color> jackpot!\n<color=green>Winnings: {amount:n0} credits"));
    }

    void showNextNotification()
    {
        // Notifications that yield no display are discarded until one works: with a broken A
        // before B, A is removed and B is shown.
        while (queue.Count > 0 && (currentDisplay = CreateDisplay(queue[0])) is null)
            queue.RemoveAt(0);
        currentDisplay?.show();
    }

    NotificationDisplay? CreateDisplay(Notification notification)
    {
        if (TemplateOf(notification.type) is not { } template)
            return null;
        NotificationDisplay? display = null;
        try
        {
            display = Template.Build(template, this);
            display.init(notification);
            if (PopupManager.instance.isAnyGamePopupOpenAndActive)
                display.keepClearOfPopupBanners();
            // Placed only now, because keepClearOfPopupBanners replaces hidePosition, and the
            // slide starts from here.
            display.Node.Position = display.hidePosition;
            return display;
        }
        catch (Exception failure)
        {
            Log.Error($"A toast could not be shown: {failure}");
            display.Destroy();
            return null;
        }
    }
}
