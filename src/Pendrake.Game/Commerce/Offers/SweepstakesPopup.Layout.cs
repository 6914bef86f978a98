/*
 * Lays out the sweepstakes entry popup, with the event's card beside three panels that take turns:
 * form, thanks and spinner. The form starts visible and the others hidden, and ShowPanel switches
 * between them afterwards. Texts that depend on the event are left empty for Bind, which runs at
 * each opening.
 */
namespace Pendrake.Game.Commerce.Offers;

public sealed partial class SweepstakesPopup
{
    const int LongestAddress = 254;
    /// <summary>
    /// The highlighted tile behind the picture is 28 larger each way, 328 by 648 around 300 by 620,
    /// and so shows as a rim.
    /// </summary>
    const float CardWidth = 300;
    const float CardHeight = 620;

    /// <summary>The event's card on the left, under a spray of sparks; the form, the thanks or the spinner on the right.</summary>
    internal static SweepstakesPopup Build()
    {
        Image card = null!;
        var popup = Kit.Prompt<SweepstakesPopup>(
            Kit.Title("SWEEPSTAKES"),
            new Node("Card").Sized(CardWidth, CardHeight).Add(
                Kit.Tile(CardWidth + 28, CardHeight + 28, highlighted: true),
                card = Kit.Picture("art/commerce/gift", CardWidth, CardHeight).Named("Card picture"),
                Kit.Sparkles(6).Fill().Node));
        // Event pictures may have other proportions than the card and are fitted without
        // stretching. The sprite loaded here is also remembered as _noCardPicture, which Bind puts
        // back before it asks for an event's own picture.
        card.PreserveAspect = true;
        (popup._sweepstakesCardImage, popup._noCardPicture) = (card, card.Sprite);
        popup._emailInputField = new TextField(Kit.Body(size: 46), Kit.Caption("you@example.com", size: 46))
        {
            CharacterLimit = LongestAddress,
            Padding = new Vector2(36, 16),
        };
        // Submitting from the field takes the same path as ENTER, so the address is validated
        // either way.
        popup._emailInputField.Submitted += _ => popup.onSubmitEmailClick();
        // A further panel would also have to join the list in ShowPanel, or it would stay as it
        // was when the others change.
        popup.mainPanel.Add(
            popup._emailPanel = Kit.PromptPage(
                "ENTER TO WIN",
                new Node().Add(
                    popup._subText = Kit.Body(size: 40).Across(Anchor.Top, height: 170),
                    Kit.Well(840, 116, goldRim: true).At(Anchor.Bottom, y: 70).Add(
                        popup._emailInputField.Fill().Named("E-mail"))),
                Kit.Button(Tone.Quiet, "TERMS", popup.onTermsClick, width: 320).Named("Terms"),
                Kit.Button(Tone.Go, "ENTER", popup.onSubmitEmailClick, width: 440).Named("Enter")).Named("Form"),
            popup._thanksPanel = new Node("Thanks").Fill(left: 660, top: 120, right: 100, bottom: 90).Add(
                popup._thanksText = Kit.Body(size: 46).Fill(bottom: 165),
                Kit.Button(Tone.Go, "OK!", popup.close, width: 440).At(Anchor.Bottom, y: 72)).Hidden(),
            popup._loadingIndicator = new Node("Loading").Fill(left: 660, top: 120, right: 100, bottom: 90).Add(
                Kit.Spinner()).Hidden(),
            Kit.CloseButton(popup.close));
        return popup;
    }
}
