namespace Pendrake.Game.Core.Server;

/// <summary>What is to be done with one mailbox message.</summary>
public sealed class MessageUpdateContext
{
    public bool read;
    public bool unread;
    public bool delete;
    public bool collect;
}
