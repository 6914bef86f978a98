/*
 * Builds a single-page notice that the game is free to play, with a button and a corner cross that
 * both just close the popup; no state is kept and no callback runs.
 */
namespace Pendrake.Game.Lobby.Prompts;

public sealed partial class AltEntryPopup
{
    const string Notice =
        "You never have to buy anything. Free coins come with the <color=yellow>hourly</color> and <color=yellow>daily</color> " +
        "bonuses and with every new level.\nThe store charges no real money.";

    internal static AltEntryPopup Build()
    {
        var popup = Kit.Prompt<AltEntryPopup>(Kit.Title("FREE TO PLAY"), Kit.Picture("art/commerce/gift", 360, 360));
        popup.mainPanel.Add(
            Kit.PromptPage("NO PURCHASE NEEDED", Notice, Kit.Button(Tone.Go, "GOT IT!", popup.close)),
            Kit.CloseButton(popup.close));
        return popup;
    }
}
