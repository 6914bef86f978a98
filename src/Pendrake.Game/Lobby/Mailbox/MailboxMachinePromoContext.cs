namespace Pendrake.Game.Lobby.Mailbox;

/// <summary>A machine that a message opens for a while, for free or for the price of a package.</summary>
public sealed class MailboxMachinePromoContext
{
    [field: Stored("_machineName")] public string machineName { get; init; } = "";
    [field: Stored("_unlockMinutes")] public float unlockMinutes { get; init; }

    /// <summary>Empty for a free unlock, otherwise the product that buys it.</summary>
    [field: Stored("_sku")] public string sku { get; init; } = "";
}
