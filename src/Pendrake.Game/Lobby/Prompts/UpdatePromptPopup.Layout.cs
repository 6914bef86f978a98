/*
 * Builds the update popup with one page for each UpdateType and a close button. All the pages are
 * added here and open then activates one, so a new type needs a page here and a line there.
 */
namespace Pendrake.Game.Lobby.Prompts;

public sealed partial class UpdatePromptPopup
{
    internal static UpdatePromptPopup Build()
    {
        var popup = Kit.Prompt<UpdatePromptPopup>(Kit.Title("NEW VERSION"), Kit.Picture("art/lobby/update"));
        popup.mainPanel.Add(
            popup._promptContainer = Page("UPDATE AVAILABLE", "A newer version of Pendrake Slots is ready for you."),
            popup._rewardedContainer = Page(
                "UPDATE FOR A GIFT",
                "Install the new version, and <color=yellow>free coins</color> will be waiting when you return."),
            popup._forceContainer = Page("UPDATE REQUIRED", "This version is out of date. Please update to keep playing."),
            popup.closeButton = Kit.CloseButton(popup.close));
        return popup;

        // Being a local function, it can capture the popup, and it gives each page the same
        // browser note and update handler.
        Node Page(string heading, string message) => Kit.PromptPage(
            heading,
            message + "\n\n<size=34><color=#c9a4ff>Opens the game's page in your browser.</color></size>",
            Kit.Button(Tone.Go, "UPDATE", popup.onUpdateClicked, width: 520));
    }
}
