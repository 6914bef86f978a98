/*
 * Collects an e-mail address and consent, stores them on the user and has the web service update
 * the account. Opening fills in the saved address and ticks consent, and BindUI then keeps the
 * submit button in step with both inputs. Submitting ends in close, as the close button does, and
 * the closed event then sets the snooze and may bring back the settings.
 */
namespace Pendrake.Game.Lobby.Prompts;

/// <summary>Takes the player's e-mail address and consent to news, and then returns to the settings.</summary>
public sealed partial class OptInPopup : Popup
{
    internal static readonly PopupDeclaration Declaration = new(PopupId.OPT_IN, Build);

    TextField _emailInputField = null!;
    Toggle _optInToggle = null!;
    Button _submitButton = null!;

    public static void open() => PopupManager.instance.openPopup<OptInPopup>(PopupId.OPT_IN, popup =>
    {
        popup._emailInputField.Text = UserInfo.instance.Email;
        popup._optInToggle.IsOn = true;
        popup.BindUI();
        popup.show(true);
    });

    public override void close()
    {
        _emailInputField.Unfocus();
        hideThenClose();
    }

    protected override void OnCreated()
    {
        _emailInputField.Changed += _ => BindUI();
        _emailInputField.Submitted += _ => onSubmitClicked();
        _optInToggle.Changed += _ => BindUI();
        PopupManager.instance.PopupClosedEvent.Subscribe(this, OnPopupClosed);
    }

    static void OnPopupClosed(PopupId id)
    {
        // The event carries the id of the popup that closed, so the closing of other popups is
        // ignored here.
        if (id != PopupId.OPT_IN)
            return;
        UserInfo.instance.SetFreeCoinsSnooze();
        // The settings would close a popup that has just taken this one's place.
        if (!PopupManager.instance.isAnyGamePopupOpenAndActive)
            SettingsPopup.open(newUi: UserInfo.instance.GetUIElementIsOverridden("MainLobby"));
    }

    void BindUI() => _submitButton.Interactable = Utils.IsValidEmail(_emailInputField.Text) && _optInToggle.IsOn;

    void onSubmitClicked()
    {
        // The text field's Submitted event calls this without going through the button, so the
        // check keeps an invalid address or an unticked consent from being saved.
        if (!_submitButton.IsInteractable)
            return;
        var user = UserInfo.instance;
        (user.Email, user.OptIn) = (_emailInputField.Text, true);
        user.save();
        CorvalenWebServices.instance.updateAccount();
        close();
    }
}
