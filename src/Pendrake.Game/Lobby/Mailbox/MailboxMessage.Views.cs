namespace Pendrake.Game.Lobby.Mailbox;

public sealed partial class MailboxMessage
{
    (bool Read, MailboxMessageData? Value) attachment;
    (bool Read, MailboxIAPPromoContext? Value) iapPromo;
    (bool Read, MailboxMachinePromoContext? Value) machinePromo;
    (bool Read, MailboxGiftPromoContext? Value) giftPromo;
    DateTime? createdAt;
    (bool Read, DateTime? Value) expiry;

    /// <summary>Null without an attachment, or with one that cannot be read.</summary>
    public MailboxMessageData? Attached => Once(ref attachment, () => ReadView<MailboxMessageData>(attached, null));

    public DateTime CreatedAt => createdAt ??= Utils.FromUnixTimeMilliseconds(created_at);

    /// <summary>
    /// A promotion ends with the window of its active condition, and one without an active condition ends now. A window that
    /// lacks either end is always open, and a message without a stamp has no end either: a stamp of 0 is no date.
    /// </summary>
    public DateTime? ExpiresAt => Once(ref expiry, () => msgType == Type.PROMO
        ? activeCondition is { } condition ? (condition.StartUtc > 0 ? EndOf(condition.EndUtc) : null) : Clock.UtcNow
        : EndOf(expiresAt));

    static DateTime? EndOf(double stamp) => stamp > 0 ? Utils.FromUnixTimeMilliseconds(stamp) : null;

    // Each view reads the payload whatever the kind of offer, so that a wrong kind shows in what the message then offers.
    public MailboxIAPPromoContext? iapPromoContext =>
        Once(ref iapPromo, () => ReadView<MailboxIAPPromoContext>(payload, "Mailbox IAP promo parsing error : "));

    public MailboxMachinePromoContext? machinePromoContext =>
        Once(ref machinePromo, () => ReadView<MailboxMachinePromoContext>(payload, "Mailbox machine promo parsing error : "));

    public MailboxGiftPromoContext? giftPromoContext =>
        Once(ref giftPromo, () => ReadView<MailboxGiftPromoContext>(payload, "Mailbox gift promo parsing error : "));

    static T? Once<T>(ref (bool Read, T? Value) kept, Func<T?> read)
    {
        if (!kept.Read)
            kept = (true, read());
        return kept.Value;
    }

    static T? ReadView<T>(string text, string? complaint) where T : class
    {
        if (text.Length == 0)
            return null;
        try
        {
            return Json.Read<T>(text);
        }
        catch (System.Text.Json.JsonException exception)
        {
            if (complaint is not null)
                Utils.log(complaint + exception.Message);
            return null;
        }
    }
}
