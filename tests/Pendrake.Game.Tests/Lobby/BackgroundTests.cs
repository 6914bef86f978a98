/*
 * Opens the lobby on a Saturday and checks that, two seconds in, the backdrop is the very sprite
 * the theme manager holds for it.
 */
namespace Pendrake.Game.Tests.Lobby;

public sealed class BackgroundTests
{
    [Fact]
    public void The_weekends_theme_replaces_the_hall()
    {
        using var weekend = GameDriver.InLobby(new GameSetup { StartTime = new(2026, 3, 7, 12, 0, 0, TimeSpan.Zero) });
        weekend.Run(2);
        weekend.Screenshot("background-themed");
        var shown = weekend.The<Background>().Node.Find("Backdrop")!.Get<Image>()!.Sprite;
        Assert.Same(ThemeManager.instance.GetThemeAsset(ThemeManager.LOBBY_BG_ID), shown);
    }
}
