/*
 * Assembles the prompt's pages and hands their nodes to the fields that open and the later steps
 * switch on and off. The choice and settings pages share one parent, while the thank-you page
 * stands beside it, so hiding the parent swaps either for the thanks.
 */
namespace Pendrake.Game.Lobby.Prompts;

public sealed partial class ATTPromptPopup
{
    internal static ATTPromptPopup Build()
    {
        var popup = Kit.Prompt<ATTPromptPopup>(Kit.Title("", out var title), Kit.Picture("art/commerce/video", 380, 380));
        // Left empty here because open writes the title that suits its caller.
        popup._titleText = title;
        // The spinner is outside the pages, so it can show while their contents are hidden.
        popup.mainPanel.Add(
            popup._promptPanel = new Node("Prompt").Fill().Add(
                popup._choicePanel = Kit.PromptPage(
                    "YOUR CHOICE",
                    "Next, your device will ask whether adverts may be tailored to you. The game plays the same either way.",
                    popup._continuePanel = Kit.Button(Tone.Go, "CONTINUE", popup.onContinueClicked, width: 520).Node),
                popup._settingsPanel = Kit.PromptPage(
                    "TAILORED ADVERTS",
                    popup._currentStatusText = Kit.Body(size: 40),
                    Kit.Button(Tone.Blue, "DEVICE SETTINGS", onSettingsClicked, width: 640))),
            popup._responsePanel = Kit.PromptPage(
                "THANK YOU", "You can change your answer in the settings at any time.", Kit.Button(Tone.Go, "OK!", popup.close)),
            popup._statusLoadingIndicator = Kit.Spinner(110).At(Anchor.Bottom, x: 280, y: 300).Hidden().Node,
            popup._closeButton = Kit.CloseButton(popup.close).Node);
        return popup;
    }
}
