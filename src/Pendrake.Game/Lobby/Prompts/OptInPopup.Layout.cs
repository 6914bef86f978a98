/*
 * Builds the e-mail consent popup: an address field, a consent toggle and a submit button on one
 * page, with a close button beside them. It assigns the three controls that the rest of the class
 * uses without null checks, so each must be set before OnCreated subscribes to them.
 */
namespace Pendrake.Game.Lobby.Prompts;

public sealed partial class OptInPopup
{
    const int LongestAddress = 254;

    internal static OptInPopup Build()
    {
        var popup = Kit.Prompt<OptInPopup>(Kit.Title("E-MAIL NEWS"), Kit.Picture("art/lobby/letter"));
        // The same piece goes to the toggle's constructor and into the well below, so the mark
        // that the toggle controls is the one drawn in the box.
        var tick = Kit.Piece("check", 64, 64);
        popup._emailInputField = new TextField(Kit.Body(size: 46), Kit.Caption("you@example.com", size: 46))
        {
            CharacterLimit = LongestAddress,
            Padding = new Vector2(36, 16),
        };
        popup.mainPanel.Add(
            Kit.PromptPage(
                "STAY IN TOUCH",
                new Node().Add(
                    Kit.Body("Your address is kept with your account. The desktop game itself sends no mail.", size: 40)
                        .Across(Anchor.Top, height: 120),
                    Kit.Well(840, 116, goldRim: true).At(y: -10).Add(popup._emailInputField.Fill().Named("E-mail")),
                    popup._optInToggle = new Toggle(tick).Sized(840, 84).At(Anchor.Bottom, y: 55).Named("Consent").Add(
                        Kit.Well(84, 84, goldRim: true).Against(Anchor.Left).Add(tick),
                        Kit.Body("I agree to receive news about the game", size: 36).Fill(left: 108).Aligned(Anchor.Left))),
                popup._submitButton = Kit.Button(Tone.Go, "SUBMIT", popup.onSubmitClicked, width: 520)),
            Kit.CloseButton(popup.close));
        return popup;
    }
}
