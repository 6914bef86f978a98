/*
 * Fills the popup with the coins saved in the piggybank and, when a package is known, with its
 * price and the store value of those coins. Show binds the texts before the popup appears; a press
 * to break it goes on to PiggybankManager.
 */
namespace Pendrake.Game.Commerce.Rewards.Piggybank;

/// <summary>Shows what the piggybank holds and offers to break it.</summary>
public sealed partial class PiggybankPopup : Popup
{
    internal static readonly PopupDeclaration Declaration = new(PopupId.PIGGY_BANK, Build)
    {
        openById = PopupDeclaration.OpensNothing,
    };

    Node _piggyImage = null!;
    Node _piggyImageFull = null!;
    Label _coinsSavedAmountText = null!;
    Label _costText = null!;
    Label _valueText = null!;
    Node _valueTab = null!;
    Node _closeButton = null!;

    /// <summary>Nothing opens without a piggybank.</summary>
    public static void Show(PiggybankContext? context)
    {
        if (context is null)
            return;
        PopupManager.instance.openPopup<PiggybankPopup>(PopupId.PIGGY_BANK, popup =>
        {
            popup.BindUI(context.Package);
            popup._closeButton.Active = true;
            popup.show(true);
        });
    }

    public void OnBreakClicked() => PiggybankManager.instance.BreakPiggybankPurchase();

    public override void close() => hideThenClose();

    /// <summary>
    /// Pairs with Show, which turns the button on again at the next opening.
    /// </summary>
    public override void reset() => _closeButton.Active = false;

    void BindUI(IAPContext? package)
    {
        var piggybank = PiggybankManager.instance;
        var saved = piggybank.calculatePiggyBankRestoreCredits();
        _coinsSavedAmountText.Text = $"{saved:n0}";
        (_piggyImage.Active, _piggyImageFull.Active) = (!piggybank.PiggybankFull, piggybank.PiggybankFull);
        // Without a package only the coins and the picture are updated.
        if (package is null)
            return;

        // The cents are cut off and written back as .99, so a cost of 4.99 becomes 4 and shows as
        // $4.99.
        _costText.Text = string.Format("break now for ${0}.99", MathF.Floor(package.cost).ToString("N0"));
        var value = MathF.Round(IAPManager.instance.getStoreCreditsValue(saved), MidpointRounding.ToEven);
        _valueText.Text = string.Format("${0}.00 Value!", value);
        // Compared with the rounded value: a cost of 4.99 shows the tab at 5 and hides it at 4.
        _valueTab.Active = package.cost < value;
    }
}
