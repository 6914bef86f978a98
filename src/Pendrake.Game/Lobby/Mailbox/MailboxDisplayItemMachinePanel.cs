/*
 * Shows a machine offer in a mailbox row and carries out its unlock. init binds the message, looks
 * the machine up and binds again, so that the card's picture is asked for once the machine is
 * known. A press unlocks at once when the offer has no sku; otherwise it starts a purchase, and
 * the unlock waits for its success callback. Both ways end in Unlock.
 */
using System.Globalization;
using static Pendrake.Game.Core.Player.TemporaryUnlockedMachineContext;

namespace Pendrake.Game.Lobby.Mailbox;

/// <summary>A row that opens a locked machine for a while, for free or through a purchase.</summary>
public sealed partial class MailboxDisplayItemMachinePanel : MailboxDisplayItemBasePanel
{
    const string PurchaseSource = "mailbox - ";

    public MachineContext? machine { get; private set; }

    public override void init(MailboxMessage shown)
    {
        message = shown;
        bindUI();
        if (message.machinePromoContext is { } offer)
        {
            machine = DownloadManager.tryGetMachineContext(offer.machineName);
            bindUI();
        }
    }

    public override void bindUI()
    {
        // Must run first: it writes the title and text afresh from the message, which brings back
        // the placeholders that Fill replaces on each bind.
        base.bindUI();
        buttonText.Text = "UNLOCK";
        var offer = message.machinePromoContext;
        if (offer is not null)
            Fill("{TIME}", Utils.convertMinutesString((int)offer.unlockMinutes));
        // A cost of 4.5 gives "$4.50" on the button and for {PRICE}. Without a sku or a found
        // package, the button keeps "UNLOCK" and {PRICE} stays as it is.
        if (offer is { sku.Length: > 0 } && MainGame.existing?.findIap(offer.sku) is { } package)
        {
            var price = package.cost.ToString("n2", CultureInfo.InvariantCulture);
            buttonText.Text = $"${price}";
            Fill("{PRICE}", "$" + price);
        }
        if (machine is { } known)
        {
            var shown = message;
            known.getLobbyCardTexture(card =>
            {
                if (this.Exists() && card is not null && message == shown)
                    messageTypeImage.Sprite = card;
            });
        }
    }

    /// <summary>Nothing happens for an offer that reads as collected: its machine has been opened already.</summary>
    public void onMachineClick()
    {
        if (message.IsCollected || message.machinePromoContext is not { } offer)
            return;
        if (offer.sku.Length == 0)
        {
            Unlock(message, offer, announced: false);
            return;
        }
        if (MainGame.instance.findIap(offer.sku) is not { } package)
            return;
        // Held for the callback, because init may have given the row another message by the time
        // the purchase completes.
        var bought = message;
        IAPManager.instance.initiatePurchase(
            package, PurchaseSource + message.title, quantity: 1, vipPoints: 0, ignoreFavPkg: false,
            _ => Prefs.Together(() =>
            {
                Unlock(bought, offer, announced: true);
                // The order carries no coins, but its transaction ends only with a credit, or the store delivers it again.
                IAPManager.instance.grantPurchaseCurrency(package.sku, 0, 0);
            }),
            _ => IAPManager.showPurchaseFailed());
    }

    static void Unlock(MailboxMessage message, MailboxMachinePromoContext offer, bool announced)
    {
        // The unlock and the collected mark belong to one write, so that neither is kept without
        // the other. With 90 minutes, a press at 12:00 UTC opens the machine until 13:30.
        Prefs.Together(() =>
        {
            UserInfo.instance.addTemporaryUnlockedMachine(
                offer.machineName, Clock.UtcNow.AddMinutes(offer.unlockMinutes), prioritySort: false, shouldAnimate: announced,
                scrollIfUnlocked: announced, UnlockMethod.MailBoxPromo);
            MainLobby.existing?.init();
            MailboxManager.instance.collectMessage(message);
        });
        PopupManager.instance.closeAll();
    }

    void Fill(string placeholder, string value)
    {
        messageText.Text = messageText.Text.Replace(placeholder, value);
        titleText.Text = titleText.Text.Replace(placeholder, value);
    }
}
