/*
 * Runs the VIP club as a small state machine. The open method picks the first state, the button
 * handlers and one timer move on to others, and switchState records the state, starts the
 * transition and binds the matching panel. BindView chooses by _state alone, so a change in the
 * player's VIP data can refresh the view on screen without a change of state. The close button
 * either returns to the offer or passes through NONE, which binds nothing, before the popup hides.
 */
namespace Pendrake.Game.Commerce.Rewards.Vip;

/// <summary>The VIP club in three views: the next tier's offer, the player's standing, and the welcome to a new tier.</summary>
public sealed partial class VIPPopup : Popup
{
    internal static readonly PopupDeclaration Declaration = new(PopupId.VIP, Build) { destroyOnClose = true };

    const float ShowSeconds = 0.2f;
    const float HideSeconds = 0.3f;
    const float _newTierLingerTime = 3;

    VIPPurchaseViewPanel _purchaseViewPanel = null!;
    VIPStatusViewPanel _statusViewPanel = null!;
    VIPNewTierViewPanel _newTierViewPanel = null!;
    VIPCard cornerCard = null!;
    VIPPopupState _lastState;
    int _newTierTimeoutID;
    /// <summary>
    /// True while STATUS was reached from the offer's info button, so that the close button leads
    /// back to PURCHASE instead of out.
    /// </summary>
    bool _returnToPurchase;

    public enum VIPPopupState { NONE, PURCHASE, STATUS, NEW_TIER }

    public VIPPopupState _state { get; private set; }

    static UserInfo Player => UserInfo.instance;

    public static void open(bool showNewTier) => PopupManager.instance.openPopup<VIPPopup>(PopupId.VIP, popup =>
    {
        popup.initialize();
        // SAPPHIRE has the value 3, so BRONZE, SILVER and GOLD start on the offer, while SAPPHIRE
        // and higher tiers start on their standing.
        popup.switchState(showNewTier ? VIPPopupState.NEW_TIER
            : Player.VipTier < VIPTier.SAPPHIRE ? VIPPopupState.PURCHASE
            : VIPPopupState.STATUS);
        popup.show(true);
    });

    /// <summary>The first package that holds all the points of the next tier.</summary>
    public static IAPContext? findJoinIap() =>
        MainGame.instance.iaps.Find(iap => (long)iap.getTotalAmountByType(CurrencyType.VIP) >= Player.PointsToNextVIPTier);

    /// <summary>A tier's package pays its plain amounts, with no VIP or sale multiplier.</summary>
    public static void purchaseTier(IAPContext iap) => IAPManager.instance.buyAndReward(
        iap, "vip_tier", iap.getTotalAmountByType(CurrencyType.COINS), (int)iap.getTotalAmountByType(CurrencyType.VIP));

    public override void show(bool shouldShow, Action? onComplete = null) =>
        fade(shouldShow, onComplete, shouldShow ? ShowSeconds : HideSeconds);

    public void onPurchaseInfoButtonClicked()
    {
        _returnToPurchase = true;
        switchState(VIPPopupState.STATUS);
    }

    public void onPurchaseJoinButtonClicked()
    {
        if (Player.NextVIPTierContext?.UpgradePackage is { } iap)
            purchaseTier(iap);
    }

    public void onCloseButtonClicked()
    {
        if (_returnToPurchase)
        {
            // Cleared before the switch, so that the next close, now on the offer, ends the popup.
            _returnToPurchase = false;
            switchState(VIPPopupState.PURCHASE);
            return;
        }
        // Input stops here because the popup stays up for the card's flip and half of the panel's,
        // and a click in that wait could start another switch.
        canvasGroup.Interactable = false;
        switchState(VIPPopupState.NONE);
        Utils.setTimeout(this, _cornerCardFlipTwenTime + _panelFlipTweenTime / 2, () => hideThenClose());
    }

    public void onNewTierClicked()
    {
        // This serves both the click and the linger timer. Without the cancel, a click after 1
        // second would leave the timer to switch to STATUS again 2 seconds later.
        Tween.Cancel(_newTierTimeoutID);
        switchState(VIPPopupState.STATUS);
    }

    protected override void OnFirstFrame() => Player.UserInfoUpdatedEvent.Subscribe(this, data =>
    {
        if (data is UserInfoData.ALL or UserInfoData.VIP)
            BindView();
    });

    void switchState(VIPPopupState state)
    {
        (_lastState, _state) = (_state, state);
        if (state == VIPPopupState.NEW_TIER)
        {
            // The ID is kept so that an early click can cancel the timer.
            _newTierTimeoutID = Utils.setTimeout(this, _newTierLingerTime, onNewTierClicked).Id;
            SoundManager.instance.playLobbySound(LobbySound.LEVEL_UP);
        }
        PlayTransition();
        BindView();
    }

    void BindView()
    {
        switch (_state)
        {
            case VIPPopupState.PURCHASE:
                _purchaseViewPanel.bindUI();
                break;
            case VIPPopupState.STATUS:
                _statusViewPanel.bindUI();
                cornerCard.Bind(Player.CurrentVIPTierContext);
                break;
            case VIPPopupState.NEW_TIER:
                _newTierViewPanel.bindUI();
                break;
        }
    }
}
