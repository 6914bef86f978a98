/*
 * Lays out the promo code form. The field's own submission and the SUBMIT button both end in
 * onSubmitClicked, which shows its message in the toast built here. The field and the toast are
 * kept in fields because close has to unfocus the one and hide the other.
 */
namespace Pendrake.Game.Commerce.Offers;

public sealed partial class PromoCodePopup
{
    const int LongestCode = 32;

    internal static PromoCodePopup Build()
    {
        var popup = Kit.Prompt<PromoCodePopup>(Kit.Title("PROMO CODE"), Kit.Picture("art/commerce/gift", 360, 360));
        popup._codeInputField = new TextField(Kit.Body(size: 50), Kit.Caption("Enter your code", size: 46))
        {
            CharacterLimit = LongestCode,
            Padding = new Vector2(36, 16),
        };
        // The submitted text is dropped, as the handler gives the same reply to any code.
        popup._codeInputField.Submitted += _ => popup.onSubmitClicked();
        // Held in a local so that its label can be set while the panel is being put together; the
        // popup's field receives it at the end.
        var toast = new Notif();
        popup.mainPanel.Add(
            Kit.PromptPage(
                "HAVE A CODE?",
                new Node().Add(
                    Kit.Body("Type it in exactly as you were given it.", size: 40).Across(Anchor.Top, height: 110),
                    Kit.Well(840, 116, goldRim: true).At(y: -20).Add(popup._codeInputField.Fill().Named("Code"))),
                Kit.Button(Tone.Go, "SUBMIT", popup.onSubmitClicked, width: 520).Named("Submit")),
            toast.Sized(820, 120).At(x: 310, y: 140).Add(
                Kit.Piece("toast", 820, 120),
                toast.text = Kit.Body(size: 40).Fill(margin: 16)),
            Kit.CloseButton(popup.close));
        popup._errorNotif = toast;
        return popup;
    }
}
