/*
 * Offers packages, a rewarded video and the store to a player who is out of credits. Both openings
 * go through the popup manager to Present, which restores the close button, has init refresh the
 * contents and then shows the popup. Leaving leads on to the video popup or the piggy bank.
 */
namespace Pendrake.Game.Commerce.Store;

/// <summary>What a player who cannot afford the bet is offered: a few packages, a video and the way to the store.</summary>
public sealed partial class OutOfCreditsPopup : Popup
{
    internal static readonly PopupDeclaration Declaration = new(PopupId.OUT_OF_CREDITS, Build);

    public const string OUT_OF_CREDITS_SOURCE = IAPDisplayItem.OUT_OF_CREDITS_SOURCE;
    public const string DEBUG_STORE_SALE_SOURCE = StorePopup.DEBUG_STORE_SALE_SOURCE;

    IAPDisplayItem[] _iapDisplays = [];
    Button _closeButton = null!;
    Button watchButton = null!;
    Label videoRewardText = null!;
    Label videoNoteText = null!;
    Node _salesBanner = null!;
    Label _salesMultiplierText = null!;
    Image _themeBackground = null!;
    ThemeableAssetTexture2D _themeableTexture = null!;

    /// <summary>
    /// Treats nextWatchUTC as Unix milliseconds and rounds up, so 90 seconds left reads as 2
    /// minutes.
    /// </summary>
    static double MinutesToNextVideo => Math.Ceiling(TimeSpan.FromMilliseconds(
        IAPManager.OutOfCreditsContext.nextWatchUTC - Utils.ConvertToUnixTimestamp(Clock.UtcNow)).TotalMinutes);

    public static void open() => Open(popup => popup.Present());

    /// <summary>Set by the developers' opening: its packages are shown as in a sale.</summary>
    public bool _isSaleDebug { get; private set; }

    /// <summary>The developers' opening, with the catalogue's offline packages in place of the out-of-credits ones.</summary>
    public static void debugOpen(bool isSale) => Open(popup =>
    {
        popup._isSaleDebug = isSale;
        popup.Present();
        // Must follow Present, whose init fills the tiles with the ordinary packages; this second
        // fill replaces them.
        popup.Fill(iap => iap.showInOfflineOutOfCreditsStore,
            popup._isSaleDebug ? DEBUG_STORE_SALE_SOURCE : OUT_OF_CREDITS_SOURCE);
    });

    public void onWatchAdClicked()
    {
        // Checked again on the press, since init set the button's state only when the popup
        // opened.
        if (IAPManager.canWatch)
            VideoOffers.WatchOutOfCredits("OutOfCredits");
    }

    /// <summary>
    /// The piggy bank is passed as the store's onClose, so it waits until the store is closed and
    /// is skipped if another popup displaces the store.
    /// </summary>
    public void onSeeMoreClicked() => StorePopup.open(StorePopup.STORE_SOURCE, PiggybankManager.instance.showPopup);

    public void onCloseClicked()
    {
        close();
        if (StorePopup.OffersVideo)
            WatchVideoPopup.open();
        else
            PiggybankManager.instance.showPopup();
    }

    public override void close() => hideThenClose();

    /// <summary>
    /// Present switches the button back on at the next opening.
    /// </summary>
    public override void reset() => _closeButton.Node.Active = false;

    static void Open(Action<OutOfCreditsPopup> onOpen) => PopupManager.instance.openPopup(PopupId.OUT_OF_CREDITS, onOpen);

    void Present()
    {
        _closeButton.Node.Active = true;
        init();
        show(true);
    }

    void init()
    {
        // Comes first because the waiting time below is read from the context that this refreshes.
        IAPManager.updateOutOfCreditsContext();
        watchButton.Interactable = IAPManager.canWatch;
        videoNoteText.Text = IAPManager.canWatch ? "No purchase needed" : $"More in {MinutesToNextVideo} min";
        videoRewardText.Text = $"{VideoParameterSettings.instance.OutOfCreditsVideoReward:n0}";
        Fill(iap => iap.showInOutOfCredits, OUT_OF_CREDITS_SOURCE);

        _themeableTexture.SetDefaultAsset(_themeBackground.Sprite);
        ShopWindow.ShowTheme(_themeableTexture, _themeBackground, banner: null);

        var sale = EventManager.instance.saleBonusMultiplier();
        // The same test as StorePopup.SaleIsGoingOn, so banner and store agree on whether there is
        // a sale.
        _salesBanner.Active = sale > 0;
        _salesMultiplierText.Text = $"{Utils.DetermineWholeOrDecimalValue(sale)}x";
        EventLogger.instance.logOutOfCoins();
    }

    /// <summary>
    /// Reverses the catalogue's order without comparing coin amounts, so which package lands on the
    /// shining first tile depends on that order.
    /// </summary>
    void Fill(Func<IAPContext, bool> belongs, string source) =>
        IAPDisplayItem.fill(_iapDisplays, [.. MainGame.instance.iaps.Where(belongs).Reverse()], source);
}
