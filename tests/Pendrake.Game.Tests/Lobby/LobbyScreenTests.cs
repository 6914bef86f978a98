/*
 * Checks, at three screen shapes, that the first four machines in the download manager's list can
 * be clicked by display name after the resized lobby has run two seconds.
 */
namespace Pendrake.Game.Tests.Lobby;

public class LobbyScreenTests
{
    [Theory]
    [InlineData("4x3", 1200, 900)]
    [InlineData("16x9", 1600, 900)]
    [InlineData("21x9", 2100, 900)]
    public void EveryCardOfTheFirstColumnsIsInReach(string shape, int width, int height)
    {
        using var game = GameDriver.InLobby();
        game.Resize(width, height);
        game.Run(2);
        game.Screenshot($"lobby-{shape}");
        Assert.All(DownloadManager.instance.machines.Values.Take(4), machine => Assert.True(game.CanClick(machine.displayName)));
    }
}
