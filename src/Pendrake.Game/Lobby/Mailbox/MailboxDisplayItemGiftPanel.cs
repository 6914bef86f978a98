namespace Pendrake.Game.Lobby.Mailbox;

/// <summary>A row that gives coins away.</summary>
public sealed partial class MailboxDisplayItemGiftPanel : MailboxDisplayItemBasePanel
{
    public override void init(MailboxMessage shown)
    {
        base.init(shown);
        showExpiration(true);
        bindUI();
    }

    /// <summary>Pays only a gift that does not read as collected, and records it collected in the same write.</summary>
    /// <remarks>
    /// A row may be pressed again before its popup closes, or in a mailbox that reopens showing it, so each press is
    /// checked, and so is the moment of paying, which may come after another press has paid.
    /// </remarks>
    public void onGiftClick()
    {
        if (message.IsCollected || message.giftPromoContext is not { } gift)
            return;
        var given = message;
        RewardPopup.open((long)gift.coins, 0, () => Pay(given, gift.coins), MailboxPopup.open);
    }

    static void Pay(MailboxMessage given, ulong coins)
    {
        if (given.IsCollected)
            return;
        Prefs.Together(() =>
        {
            MailboxManager.instance.collectMessage(given);
            UserInfo.instance.Coins += coins;
        });
    }
}
