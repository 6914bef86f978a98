/*
 * Sells a store package from a mailbox row. init finds the package by the offer's sku, hands it to
 * the tile and takes a display state from the tile, which then works out the coins for this offer.
 * A press starts the purchase; its success opens the reward popup, and the popup's callback grants
 * the currency and collects the message.
 */
namespace Pendrake.Game.Lobby.Mailbox;

/// <summary>A row that sells a package of the store at the offer's own multiplier, with the package's tile beside it.</summary>
public sealed partial class MailboxDisplayItemPurchasePanel : MailboxDisplayItemBasePanel
{
    public const string SOURCE = IAPDisplayItem.MAILBOX_SOURCE;

    const string PurchaseSource = "mailbox - ";

    IAPDisplayItem packageTile = null!;

    public IAPContext? package { get; private set; }
    public MailboxIAPDisplayState? displayState { get; private set; }

    public override void init(MailboxMessage shown)
    {
        message = shown;
        bindUI();
        package = message.iapPromoContext is { } offer ? MainGame.existing?.findIap(offer.sku) : null;
        // Without a package the tile is hidden and no display state is made here; a press needs
        // one to go on.
        packageTile.Node.Active = package is not null;
        if (package is not null)
        {
            packageTile.iapContext = package;
            displayState = (MailboxIAPDisplayState)packageTile.createIAPDisplayState(SOURCE);
            displayState.panel = new MailboxOffer(message, package, titleText, messageText, buttonText);
            displayState.setServerMultiplier();
        }
        bindUI();
    }

    public override void bindUI()
    {
        // The display state was given these same labels, so it binds after the message's plain
        // words are in them.
        base.bindUI();
        if (package is not null)
            displayState?.bindUI();
    }

    /// <summary>The amounts are fixed at the press, as the tile shows them; an offer that reads as collected sells nothing.</summary>
    public void onPurchaseClick()
    {
        if (message.IsCollected || message.iapPromoContext is not { } offer || displayState is not { } state
            || MainGame.instance.findIap(offer.sku) is not { } sold)
            return;
        // Worked out once, before the store is called, so the popup shows and the grant pays the
        // same amounts even if the player's VIP tier changes meanwhile.
        var coins = state.getFinalCreditsAmount(UserInfo.instance.CurrentVIPTierContext.creditBonusPercent);
        var vipPoints = (int)sold.getTotalAmountByType(CurrencyType.VIP);
        var bought = message;
        IAPManager.instance.initiatePurchase(
            sold, PurchaseSource + message.title, coins, vipPoints, ignoreFavPkg: false,
            iap => RewardPopup.open((long)coins, vipPoints, () => Prefs.Together(() =>
            {
                IAPManager.instance.grantPurchaseCurrency(iap.sku, coins, vipPoints);
                MailboxManager.instance.collectMessage(bought);
            }), MailboxPopup.open),
            _ => IAPManager.showPurchaseFailed());
    }
}
