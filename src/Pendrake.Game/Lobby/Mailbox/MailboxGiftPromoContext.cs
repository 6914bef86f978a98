namespace Pendrake.Game.Lobby.Mailbox;

/// <summary>The coins that a message gives away.</summary>
public sealed class MailboxGiftPromoContext
{
    [field: Stored("_coins")] public ulong coins { get; init; }
}
