/*
 * Marks messages as read, collected or deleted, by two routes. A promotion is marked in the player
 * record and its success callback runs within the call; other messages are sent to the server, and
 * success waits for its answer. Reads that don't require internet, and all deletes, also enter a
 * saved queue, which each successful fetch replays through these same methods. Reads and
 * collections force a refresh once they are recorded, so the list and the unread count follow.
 */
using System.Globalization;

namespace Pendrake.Game.Lobby.Mailbox;

public sealed partial class MailboxManager
{
    /// <summary>A message that is not in the current list is left alone.</summary>
    public void readMessage(int messageId, bool requireInternet, Action? onSuccess = null, Action? onFail = null) =>
        readMessage(messageId, requireInternet, replaying: false, onSuccess, onFail);

    /// <summary>With <paramref name="requireInternet"/> false, a read of a support message counts at once and waits in a queue.</summary>
    public void readMessage(MailboxMessage message, bool requireInternet, Action? onSuccess = null, Action? onFail = null) =>
        readMessage(message, requireInternet, replaying: false, onSuccess, onFail);

    /// <summary>Records the collection and pays nothing: the screen that shows the message pays around it.</summary>
    public void collectMessage(MailboxMessage message, Action? onSuccess = null, Action? onFail = null)
    {
        // A message already collected ends here with neither callback called, so a caller can't
        // count on hearing back.
        if (message.IsCollected)
            return;
        if (message.msgType == MailboxMessage.Type.PROMO)
        {
            CollectPromo(message, onSuccess);
            return;
        }
        CorvalenWebServices.instance.updateMessage(
            message.id, read: true, unread: false, delete: false, collect: true,
            () =>
            {
                // The list held now may be a later fetch than the one the screen showed, and the next fetch may fail.
                message.isCollected = true;
                if (context.find(message.id) is { } listed)
                    listed.isCollected = true;
                context.save();
                // The last argument is the condition's id for promotions; -1 stands for no
                // condition, as it does here.
                EventLogger.existing?.logMailboxCollected(message.id, (long)(message.Attached?.coins ?? 0), -1);
                refreshMailbox(force: true);
                onSuccess?.Invoke();
            },
            (_, _, _) => onFail?.Invoke());
    }

    public void deleteMessage(MailboxMessage message) => deleteMessage(message.id);

    /// <summary>Kept in the queue until the server confirms it, and sent again at each refresh until then.</summary>
    public void deleteMessage(int messageId)
    {
        // A replay comes through here with its id still queued, so the check keeps each id in the
        // queue once.
        if (!context.deleteQueue.Contains(messageId))
            context.deleteQueue.Add(messageId);
        // A message on its way out no longer needs its read sent, so a waiting read is dropped.
        context.readQueue.Remove(messageId);
        context.save();
        CorvalenWebServices.instance.updateMessage(
            messageId, read: false, unread: false, delete: true, collect: false,
            () =>
            {
                // Only a confirmed delete leaves the queue. There is no failure callback, so a
                // failed one simply stays for the next replay.
                if (context.deleteQueue.Remove(messageId))
                    context.save();
            });
    }

    void readMessage(int messageId, bool requireInternet, bool replaying, Action? onSuccess = null, Action? onFail = null)
    {
        if (context.find(messageId) is { } message)
            readMessage(message, requireInternet, replaying, onSuccess, onFail);
    }

    void readMessage(MailboxMessage message, bool requireInternet, bool replaying, Action? onSuccess, Action? onFail)
    {
        // A queued id already makes IsRead true, so without the replaying flag a waiting read
        // would stop here and never reach the server.
        if (!replaying && (message.IsRead || message.msgType == MailboxMessage.Type.USER_TO_SUPPORT))
            return;
        // Promotions have no server call that could fail, so onFail is not passed on.
        if (message.msgType == MailboxMessage.Type.PROMO)
        {
            ReadPromo(message, onSuccess);
            return;
        }
        if (!requireInternet && !context.readQueue.Contains(message.id))
        {
            context.readQueue.Add(message.id);
            context.save();
        }
        CorvalenWebServices.instance.updateMessage(
            message.id, read: true, unread: false, delete: false, collect: false,
            () =>
            {
                // The id must leave the queue before the refresh below; otherwise the fetch would
                // replay this read, whose success would refresh again, and so on.
                if (context.readQueue.Remove(message.id))
                    context.save();
                EventLogger.existing?.logMailboxRead(message.id, -1);
                refreshMailbox(force: true);
                onSuccess?.Invoke();
            },
            (_, _, _) => onFail?.Invoke());
    }

    void ReadPromo(MailboxMessage message, Action? onSuccess)
    {
        var condition = message.activeCondition;
        UserInfo.instance.Collections.readPromoIds.Add(message.getIdByCondition(condition));
        UserInfo.instance.save();
        EventLogger.existing?.logMailboxRead(message.id, condition?.Id ?? -1);
        refreshMailbox(force: true);
        onSuccess?.Invoke();
    }

    void CollectPromo(MailboxMessage message, Action? onSuccess)
    {
        // Taken once, so that the mark and the event logged after the refresh name the same
        // condition, even if another becomes active in between.
        var condition = message.activeCondition;
        UserInfo.instance.Collections.collectedPromoIds.Add(message.getIdByCondition(condition));
        // Saved before onSuccess runs, so the callback already finds the promotion collected under
        // this condition.
        UserInfo.instance.save();
        refreshMailbox(force: true);
        onSuccess?.Invoke();
        AnalyticsManager.existing?.LogEvent("mail_collected", CollectedParameters(message));
        EventLogger.existing?.logMailboxCollected(message.id, (long)(message.giftPromoContext?.coins ?? 0), condition?.Id ?? -1);
    }

    /// <summary>
    /// The keys follow what the payload can be read as, not offerType, so a payload that fits
    /// several views adds the keys of each. Numbers are written the same in every device language:
    /// a multiplier of 1.5 is "1.5", never "1,5".
    /// </summary>
    static Dictionary<string, string> CollectedParameters(MailboxMessage message)
    {
        var parameters = new Dictionary<string, string>
        {
            ["id"] = message.id.ToString(CultureInfo.InvariantCulture),
            ["type"] = message.offerType.ToString(),
        };
        if (message.iapPromoContext is { } offer)
        {
            parameters["iap_sku"] = offer.sku;
            parameters["iap_multiplier"] = offer.multiplier.ToString(CultureInfo.InvariantCulture);
        }
        if (message.machinePromoContext is { } machine)
            parameters["machine_name"] = machine.machineName;
        if (message.giftPromoContext is { } gift)
            parameters["gift_coins"] = gift.coins.ToString(CultureInfo.InvariantCulture);
        return parameters;
    }
}
