
/*
 * Shows the terms, records that the player accepted them and hands control back through the
 * caller's callback. Opening hides the lobby carousel; agreeing shows it again and then closes,
 * which runs the callback.
 */
namespace Pendrake.Game.Lobby.Prompts;

/// <summary>Asks the player to accept the terms and the privacy policy.</summary>
public sealed partial class TOSPopup : Popup
{
    internal static readonly PopupDeclaration Declaration = new(PopupId.TOS, Build)
    {
        ignoreCloseAll = true, opener = PopupOpener.Of(() => open()),
    };

    Action? _onClose;

    public static string TERMS_OF_SERVICE_URL => CorvalenWebServices.AddressOf("tos.htm");
    public static string PRIVACY_POLICY_URL => CorvalenWebServices.AddressOf("pp.htm");

    public static void open(Action? onClose_ = null) => PopupManager.instance.openPopup<TOSPopup>(PopupId.TOS, popup =>
    {
        LobbyCarousel.existing?.Node.Active = false;
        popup._onClose = onClose_;
        popup.show(true);
    });

    public override void close() => hideThenClose(() => Utils.runOnce(ref _onClose));

    static void onTermsClicked() => Browser.Open(TERMS_OF_SERVICE_URL);

    static void onPrivacyClicked() => Browser.Open(PRIVACY_POLICY_URL);

    void onConfirmClicked()
    {
        var user = UserInfo.instance;
        // Acceptance is written only while it is still due, so agreeing again when the popup was
        // opened for another reason keeps the earlier date and logs no second event.
        if (user.shouldShowTOS)
        {
            user.Collections.acceptedTOS = user.Collections.acceptedPrivacyPolicy = true;
            user.Collections.LastAgreementAcceptedDate = Clock.Now;
            user.save(force: true);
            AnalyticsManager.instance.LogEvent("tos_accepted");
        }
        // Undoes the hiding done in open; close does not do this itself.
        LobbyCarousel.existing?.Node.Active = true;
        close();
    }
}
