/*
 * Checks the weekend theme across screen shapes, on a trip into a machine and back, and after a
 * relaunch without the server. The tests start on the same Saturday and share AssertThemed, which
 * compares backdrop, decorations and particles with the assets the theme manager holds.
 */
namespace Pendrake.Game.Tests.Lobby.Bars;

public sealed class BackgroundTests
{
    static readonly GameSetup Saturday = new() { StartTime = new(2026, 3, 7, 12, 0, 0, TimeSpan.Zero) };

    [Fact]
    public void The_weekends_theme_replaces_the_hall_and_decorates_the_lobby_but_no_machine()
    {
        using var game = GameDriver.InLobby(Saturday);
        game.Run(2);
        foreach (var (shape, width) in new[] { ("4x3", 960), ("21x9", 1680), ("16x9", 1280) })
        {
            game.Resize(width, 720);
            game.Run(0.6f);
            game.Screenshot($"background-themed-{shape}");
        }
        AssertThemed(game);

        game.EnterMachine("CherryParlor");
        // Decorations counts running images, so the ones left behind in the lobby must have
        // stopped.
        Assert.Empty(Decorations(game));
        game.ClickAndSettle("LOBBY");
        game.Run(2);
        AssertThemed(game);
    }

    [Fact]
    public void A_theme_that_was_fetched_once_shows_without_the_server()
    {
        using var game = GameDriver.InLobby(Saturday);
        game.Run(2);
        // The server goes before the relaunch, so the second session can't fetch the theme again.
        game.StopServer();
        game.QuitAndRelaunch();
        game.RunToLobby();
        game.Run(2);
        AssertThemed(game);
    }

    static void AssertThemed(GameDriver game)
    {
        var hall = game.The<Background>().Node.Find("Backdrop")!.Get<Image>()!.Sprite;
        Assert.Same(ThemeManager.instance.GetThemeAsset(ThemeManager.LOBBY_BG_ID), hall);

        var theme = new UICenterThemeAssets((ThemeArt)ThemeManager.instance.GetThemeAsset(ThemeManager.LOBBY_DECORATIONS_ID)!);
        // The comparison is ordered and exact: the bar overlay twice, then the garnish, and
        // nothing else.
        Assert.Equal([theme.BottomBarOverlay, theme.BottomBarOverlay, theme.BottomGarnishSprite], Decorations(game));
        Assert.Contains(game.All<ParticleSystem>(), air => air is { IsRunning: true, Node.Parent.Name: "Background effect" });
    }

    static IEnumerable<Platform.Drawing.Sprite?> Decorations(GameDriver game) =>
        game.All<Image>().Where(image => image is { IsRunning: true, Node.Name: "Decoration" }).Select(image => image.Sprite);
}
