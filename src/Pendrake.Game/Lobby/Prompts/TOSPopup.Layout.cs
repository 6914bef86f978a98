/*
 * Builds the terms popup: a summary, two buttons that open the documents in the browser and leave
 * the popup up, and the button that agrees. No close button is added, so agreeing is the one way
 * out that this layout offers.
 */
namespace Pendrake.Game.Lobby.Prompts;

public sealed partial class TOSPopup
{
    const string Summary =
        "Pendrake Slots is for adults, and is played with pretend coins that have no cash value. " +
        "To play, please agree to our terms and our privacy policy.";

    internal static TOSPopup Build()
    {
        var popup = Kit.Prompt<TOSPopup>(Kit.Title("TERMS & PRIVACY"), Kit.Picture("art/lobby/terms"));
        popup.mainPanel.Add(Kit.PromptPage(
            "JUST FOR FUN",
            new Node().Add(
                Kit.Body(Summary, size: 44).Fill(bottom: 125),
                Kit.Row(Anchor.Bottom, y: 58, spacing: 20).Add(
                    Kit.Button(Tone.Blue, "Terms of Service", onTermsClicked, width: 420, height: 96),
                    Kit.Button(Tone.Blue, "Privacy Policy", onPrivacyClicked, width: 420, height: 96))),
            Kit.Button(Tone.Go, "I AGREE", popup.onConfirmClicked, width: 520)));
        return popup;
    }
}
