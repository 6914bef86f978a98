namespace Pendrake.Game.Lobby.Mailbox;

/// <summary>
/// The one owner of the player's mail on the device: it fetches the list, merges it with what is kept in storage, counts what
/// is unread, and marks messages read, collected or deleted.
/// </summary>
/// <remarks>
/// Support messages are marked on the server, and reads and deletes wait in queues until it confirms them. The marks of
/// promotions never go to the server: they are promo ids in the player record, one for each message and condition.
/// </remarks>
public sealed partial class MailboxManager : Singleton<MailboxManager>
{
    public const float REFRESH_WAIT_SECONDS = 60;

    /// <summary>Past this many ids, the oldest one of a promo-id list goes, one at each refresh.</summary>
    const int MostPromoIds = 25;

    /// <summary>From this many ids on, the oldest one goes when no listed promotion has it any more.</summary>
    const int PromoIdsWorthCleaning = 11;

    /// <summary>On the run's unscaled clock; null before the first successful fetch.</summary>
    double? lastRefreshSeconds;

    public Signal<Action> MailboxRefreshedEvent => mailboxRefreshedEvent.Signal;
    readonly SignalSource mailboxRefreshedEvent = new();

    public MailboxContext context { get; } = new();
    public int unreadMessageCount { get; private set; }

    /// <summary>The completion hears true after a fetch, or a call that came too soon after the last one, and false on failure.</summary>
    /// <remarks>While the device id is unknown nothing is sent, and the completion never comes.</remarks>
    public void refreshMailbox(Action<bool>? onComplete = null, bool force = false)
    {
        if (!force && lastRefreshSeconds is { } last && Time.UnscaledElapsed - last < REFRESH_WAIT_SECONDS)
        {
            onComplete?.Invoke(true);
            return;
        }
        CorvalenWebServices.instance.getMail(
            reply =>
            {
                if (this.Exists())
                    OnFetched(reply.messages, onComplete);
            },
            (_, _, _) =>
            {
                if (this.Exists())
                    OnFetchFailed(onComplete);
            });
    }

    public void checkForUnreadMessages() => unreadMessageCount = context.messages.Count(message => message.msgType switch
    {
        MailboxMessage.Type.PROMO => message.anyConditionsActiveAndMet && !message.IsRead,
        MailboxMessage.Type.USER_TO_SUPPORT => false,
        _ => !message.IsRead,
    });

    /// <summary>Keeps the promo-id lists of the player record short; what goes reaches storage with the record's next save.</summary>
    public void cleanPromoIds()
    {
        var listed = context.messages.Select(message => message.activePromoId).ToHashSet();
        var marks = UserInfo.instance.Collections;
        Trim(marks.readPromoIds, listed, keepListed: false);
        // A collected id that goes while its promotion is listed would let it pay again.
        Trim(marks.collectedPromoIds, listed, keepListed: true);
    }

    protected override void OnCreated()
    {
        Predecessor?.Node.Destroy();
        this.KeepAcrossScenes();
        context.load();
    }

    protected override void OnFirstFrame() => refreshMailbox(force: true);

    static void Trim(List<int> ids, HashSet<int> listed, bool keepListed)
    {
        if (ids.Count > MostPromoIds)
        {
            var oldest = keepListed ? ids.FindIndex(id => !listed.Contains(id)) : 0;
            if (oldest >= 0)
                ids.RemoveAt(oldest);
        }
        if (ids.Count >= PromoIdsWorthCleaning && !listed.Contains(ids[0]))
            ids.RemoveAt(0);
    }

    void OnFetched(List<MailboxMessage> oldestFirst, Action<bool>? onComplete)
    {
        lastRefreshSeconds = Time.UnscaledElapsed;
        oldestFirst.Reverse();
        context.update(oldestFirst);
        cleanPromoIds();
        Replay(context.readQueue, id => readMessage(id, requireInternet: false, replaying: true));
        Replay(context.deleteQueue, deleteMessage);
        checkForUnreadMessages();
        mailboxRefreshedEvent.Raise();
        onComplete?.Invoke(true);
    }

    void OnFetchFailed(Action<bool>? onComplete)
    {
        checkForUnreadMessages();
        mailboxRefreshedEvent.Raise();
        onComplete?.Invoke(false);
    }

    /// <summary>From the last id to the first, over a copy, since each send may change the queue.</summary>
    static void Replay(List<int> queue, Action<int> send)
    {
        foreach (var id in queue.ToArray().Reverse())
            send(id);
    }
}
