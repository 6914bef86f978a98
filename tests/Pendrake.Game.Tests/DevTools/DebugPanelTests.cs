/*
 * Checks the panel's frame rather than its tools: that it exists only with the developer option,
 * how it switches pages, and which pages need a machine. Tests open it by its corner button, then
 * press page buttons or call the popup's own methods, and read its current page and its animating
 * flag. A switch takes time and refuses another meanwhile, so each press is followed by a run of
 * the game before anything is asserted.
 */
using Pendrake.Game.DevTools.Debug;
using Pendrake.Platform.Services;
using static Pendrake.Game.DevTools.Debug.DebugPopup;

namespace Pendrake.Game.Tests.DevTools;

public sealed class DebugPanelTests
{
    static readonly GameSetup Dev = new() { Options = new LaunchOptions { Dev = true } };

    /// <summary>
    /// Presses the corner button, gives the popup a second to open and returns it. It throws when
    /// the panel is missing, so a test fails here and not later on a null.
    /// </summary>
    static DebugPopup OpenPanel(GameDriver game)
    {
        game.Click("DebugButton");
        game.Run(1);
        return PopupManager.instance.getOpenPopup<DebugPopup>(PopupId.DEBUG_PANEL)
            ?? throw new InvalidOperationException("The panel did not open.");
    }

    [Fact]
    public void Without_the_developer_option_no_tool_is_built()
    {
        using var game = GameDriver.InLobby();
        Assert.Empty(game.All<DebugButton>());
        Assert.Empty(game.All<ScreenshotUtility>());
        Assert.DoesNotContain(PopupManager.instance.loadedPopups, popup => popup is DebugPopup);
        Assert.Null(PopupManager.instance.popups[(int)PopupId.DEBUG_PANEL].template);
    }

    [Fact]
    public void Pages_switch_once_per_press_and_the_panel_starts_at_home_after_a_close()
    {
        using var game = GameDriver.InLobby(Dev);
        var panel = OpenPanel(game);
        Assert.Equal(DebugPage.HOME, panel._currentPage);
        Assert.True(game.CanClick("Close"));

        // The second press lands while the first switch runs, and is ignored.
        panel.openSales();
        panel.openEditor();
        game.Run(0.5f);
        Assert.Equal(DebugPage.SALES, panel._currentPage);
        Assert.False(panel._animating);

        // Asking for the page that already shows must start no switch, or the BACK press that
        // follows would be ignored.
        panel.showPage(DebugPage.SALES);
        Assert.False(panel._animating);
        game.Click("BACK");
        game.Run(0.5f);
        Assert.Equal(DebugPage.HOME, panel._currentPage);

        game.Click("EDITOR");
        game.Run(0.5f);
        game.Click("Close");
        game.Run(1);
        Assert.Null(PopupManager.instance.getOpenPopup<DebugPopup>(PopupId.DEBUG_PANEL));

        // The popup object is kept and used again, so its page has to be reset between a close and
        // the next opening.
        Assert.Same(panel, OpenPanel(game));
        Assert.Equal(DebugPage.HOME, panel._currentPage);
        Assert.True(game.CanClick("PLAYER DATA"));
    }

    /// <summary>
    /// Tries both ways in: a press on the button, which explains itself with a message, and a
    /// direct call for the bot's page, which must leave the panel at home and free to switch.
    /// </summary>
    [Fact]
    public void The_gameplay_page_waits_for_a_machine()
    {
        using var game = GameDriver.InLobby(Dev);
        var panel = OpenPanel(game);
        game.Click("GAMEPLAY");
        game.Run(0.5f);
        Assert.Equal(DebugPage.HOME, panel._currentPage);
        Assert.True(game.Shows("Open a slot machine to access!"));

        panel.openQuillon();
        game.Run(0.5f);
        Assert.Equal(DebugPage.HOME, panel._currentPage);
        Assert.False(panel._animating);
    }

    /// <summary>
    /// The panel is where the time scale is set, so it has to work at a scale of 0. Were its
    /// switches tied to scaled time, the first would never finish and BACK would be ignored.
    /// </summary>
    [Fact]
    public void With_the_time_stopped_the_pages_still_switch_and_the_panel_still_closes()
    {
        using var game = GameDriver.InLobby(Dev);
        var panel = OpenPanel(game);
        Time.Scale = 0;
        game.Click("SALES");
        game.Run(0.5f);
        game.Click("BACK");
        game.Run(0.5f);
        Assert.Equal(DebugPage.HOME, panel._currentPage);
        Assert.True(game.CanClick("PLAYER DATA"));

        game.Click("Close");
        game.Run(1);
        Assert.Null(PopupManager.instance.getOpenPopup<DebugPopup>(PopupId.DEBUG_PANEL));
    }

    [Fact]
    public void Entering_a_machine_marks_the_gameplay_page_usable_and_the_lobby_marks_it_not()
    {
        using var game = GameDriver.InLobby(Dev);
        var panel = OpenPanel(game);
        // The panel object outlives its closing, so this face can be watched through the whole
        // trip into the machine and back.
        var gameplay = panel._gameplayButtonComponent.Face!;
        game.Click("Close");
        game.Run(1);

        game.EnterMachine("CherryParlor");
        Assert.Equal(1f, gameplay.Color.A);
        Assert.Null(PopupManager.instance.getOpenPopup<DebugPopup>(PopupId.DEBUG_PANEL));

        OpenPanel(game);
        game.Click("GAMEPLAY");
        game.Run(0.5f);
        Assert.Equal(DebugPage.GAMEPLAY, panel._currentPage);
        game.Click("Close");
        game.Run(1);

        game.Click("Lobby");
        game.RunUntil(() => MainGame.instance.state == GameState.MAIN_LOBBY);
        // Half transparent marks the page as not usable in the lobby, against full opacity inside
        // a machine.
        Assert.Equal(0.5f, gameplay.Color.A, 0.01f);
    }
}
