/*
 * Builds the node tree of the developer panel, with Build as the factory that Declaration
 * registers. It makes the home grid of buttons, then fills the pages dictionary with a node for
 * each DebugPage value, and showPage later switches between those nodes. A new page therefore
 * needs an enum value, an open method, a button here and an entry in pages.
 */
using Pendrake.Game.DevTools.Simulator;

namespace Pendrake.Game.DevTools.Debug;

public sealed partial class DebugPopup
{
    const int HomeColumns = 3;

    internal static DebugPopup Build()
    {
        var popup = Kit.Popup<DebugPopup>(DevKit.PanelWidth, DevKit.PanelHeight);
        var grid = new Grid(HomeColumns, 36).Sized(3 * 480, 4 * 130).At(y: -60);
        // Twelve buttons in three columns fill the four rows the grid is sized for. The gameplay
        // button is also kept in a field, because its face is recoloured when the game state
        // changes.
        grid.Add(
            HomeButton("PLAYER DATA", popup.openPlayerData),
            popup._gameplayButtonComponent = HomeButton("GAMEPLAY", popup.openGameplay),
            HomeButton("ADS", popup.openAds),
            HomeButton("VIEW LOGS", popup.openViewLogs),
            HomeButton("GAME DATA", popup.openGameData),
            HomeButton("SALES", popup.openSales),
            HomeButton("EDITOR", popup.openEditor),
            HomeButton("POPUPS", popup.openPopups),
            HomeButton("AUTO-PLAY BOT", popup.openQuillon),
            HomeButton("CHALLENGES", popup.openChallenges),
            HomeButton("RTP SIMULATOR", popup.openSimulator),
            HomeButton("SELF-TEST", popup.openSelfTest));
        // Fade and reset change a page's alpha through its CanvasGroup, so the home page must
        // carry one.
        popup._debugPanel = new Node("Home").Fill().With(new CanvasGroup()).Add(
            Kit.Title("DEVELOPER TOOLS", width: 1100),
            grid);

        popup.pages[DebugPage.HOME] = popup._debugPanel;
        popup.pages[DebugPage.PLAYER_DATA] = DebugPlayerDataController.Page(popup);
        popup.pages[DebugPage.GAMEPLAY] = DebugGameplayController.Page(popup);
        popup.pages[DebugPage.ADS] = DebugAdsController.Page(popup);
        popup.pages[DebugPage.VIEW_LOGS] = DebugViewLogsController.Page(popup);
        // The controller is handed out as well, since openGameData updates its experience labels
        // before switching pages.
        popup.pages[DebugPage.GAMEDATA] = DebugGameDataController.Page(popup, out popup._gameDataController);
        popup.pages[DebugPage.SALES] = DebugSalesController.Page(popup);
        popup.pages[DebugPage.EDITOR] = DebugEditorController.Page(popup);
        popup.pages[DebugPage.POPUPS] = DebugPopupsController.Page(popup);
        popup.pages[DebugPage.QUILLON] = DebugQuillonController.Page(popup, out popup._quillonController);
        popup.pages[DebugPage.CHALLENGES] = DevKit.Page(popup, "Challenges", "CHALLENGES",
            DevKit.Text("Nothing to set here yet.").At(y: 200).Sized(1200, 100));
        popup.pages[DebugPage.SIMULATOR] = SimMachineList.Page(popup);
        popup.pages[DebugPage.SELF_TEST] = ConfigTests.Page(popup);

        var close = Kit.CloseButton(popup.close);
        popup._closeButton = close.Node;
        // The close button starts hidden; open shows it through activateCloseButton and reset
        // hides it again.
        popup.mainPanel.Add(popup.pages.Values.Select(page => (IElement)page)).Add(close.Hidden());
        return popup;
    }

    static Button HomeButton(string text, Action onClick) => DevKit.Button(text, onClick, Tone.Blue, width: 460).Named(text);
}
