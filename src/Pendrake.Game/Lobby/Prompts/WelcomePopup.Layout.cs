/*
 * Builds the welcome popup with a collect button as its one control. The coin label gets no amount
 * here, because open writes it at each opening.
 */
namespace Pendrake.Game.Lobby.Prompts;

public sealed partial class WelcomePopup
{
    internal static WelcomePopup Build()
    {
        var popup = Kit.Prompt<WelcomePopup>(Kit.Title("WELCOME!"), Kit.Picture("art/lobby/welcome"));
        popup.mainPanel.Add(Kit.PromptPage(
            "A GIFT FOR YOU",
            new Node().Add(
                Kit.Body("Here are some coins\nto get your reels turning.", size: 46).Across(Anchor.Top, height: 150),
                Kit.Well(840, 180, goldRim: true).At(Anchor.Bottom, y: 115).Add(
                    Kit.Coin(120).At(Anchor.Left, x: 100),
                    popup.coinText = Kit.Heading(size: 104).Fill(margin: 20, left: 180, right: 40))),
            popup.collectButton = Kit.Button(Tone.Go, "COLLECT", popup.onCollectClicked, width: 520)));
        return popup;
    }
}
