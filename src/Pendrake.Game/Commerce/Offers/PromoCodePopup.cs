namespace Pendrake.Game.Commerce.Offers;

/// <summary>Takes a promotional code from the settings. No code is known to the game, so every one is turned down.</summary>
public sealed partial class PromoCodePopup : Popup
{
    internal static readonly PopupDeclaration Declaration = new(PopupId.PROMO_CODE, Build);

    public const string NotFound = "Sorry, Promotional Code Not Found";

    TextField _codeInputField = null!;
    Notif _errorNotif = null!;

    public static void open() => PopupManager.instance.openPopup<PromoCodePopup>(PopupId.PROMO_CODE, popup =>
    {
        popup._codeInputField.Text = "";
        popup.show(true);
    });

    /// <summary>What a code is worth: nothing, whatever it is.</summary>
    public static long CheckCodeReward(string code) => 0;

    /// <summary>Shows coins as won, and credits nothing.</summary>
    public static void GiveReward(long coins) => RewardPopup.open(coins, 0, onParticlesComplete: null);

    public override void close()
    {
        _codeInputField.Unfocus();
        _errorNotif.hide();
        hideThenClose();
    }

    public void onSubmitClicked() => _errorNotif.show(NotFound);
}
