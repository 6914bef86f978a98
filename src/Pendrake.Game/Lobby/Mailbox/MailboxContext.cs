namespace Pendrake.Game.Lobby.Mailbox;

/// <summary>The mail kept on the device: the last list fetched, newest first, and the changes the server has yet to confirm.</summary>
public sealed class MailboxContext
{
    public const string SaveKey = "mailboxSave";

    [field: Stored("_messages")] public List<MailboxMessage> messages { get; private set; } = [];

    /// <summary>Support messages read on the device, which count as read until the server confirms it.</summary>
    [field: Stored("_readQueue")] public List<int> readQueue { get; private set; } = [];

    [field: Stored("_deleteQueue")] public List<int> deleteQueue { get; private set; } = [];

    public MailboxMessage? find(int id) => messages.Find(message => message.id == id);

    /// <summary>The fetched list replaces the kept one, and a queued change of a message the server no longer lists is dropped.</summary>
    public void update(List<MailboxMessage> fetched)
    {
        messages = fetched;
        Prune(readQueue);
        Prune(deleteQueue);
        save();
    }

    public void save() => StoredRecord.Save(SaveKey, this);

    public void load() => StoredRecord.LoadInto(SaveKey, this);

    void Prune(List<int> queue)
    {
        for (var i = queue.Count - 1; i >= 0; i--)
        {
            if (find(queue[i]) is null)
                queue.RemoveAt(i);
        }
    }
}
