namespace Pendrake.Game.Lobby.Mailbox;

/// <summary>The package that a message offers, and the multiplier of its coins.</summary>
public sealed class MailboxIAPPromoContext
{
    [field: Stored("_sku")] public string sku { get; init; } = "";
    [field: Stored("_multiplier")] public float multiplier { get; init; } = 1;
}
