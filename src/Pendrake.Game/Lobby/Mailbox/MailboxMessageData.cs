namespace Pendrake.Game.Lobby.Mailbox;

/// <summary>What a reply from support brings along: a link, coins, or the request to reset the app.</summary>
public sealed class MailboxMessageData
{
    public string url = "";
    public ulong coins;

    /// <summary>Non-zero asks the player to reset the app.</summary>
    public int clearCache;

    public bool hasCurrency => coins != 0;
}
