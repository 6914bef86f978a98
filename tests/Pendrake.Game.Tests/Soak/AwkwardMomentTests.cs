namespace Pendrake.Game.Tests.Soak;

/// <summary>Faults that the random player has found, each cut down to the few steps that show it.</summary>
public class AwkwardMomentTests
{
    [Fact]
    public void AWidePopupCanBeClosedInAnUprightWindow()
    {
        using var game = GameDriver.InLobby(new GameSetup { Player = player => player.VipTier = VIPTier.SAPPHIRE });
        game.Resize(700, 900);
        game.ClickAndSettle("VIP");
        Assert.True(game.CanClick("Close"));
    }
}
