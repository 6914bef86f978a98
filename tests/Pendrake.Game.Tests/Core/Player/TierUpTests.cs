/*
 * Checks that a tier celebration stays queued while another popup is open and appears after it
 * closes; the error popup must therefore be up before the points are added.
 */
namespace Pendrake.Game.Tests.Core.Player;

public sealed class TierUpTests
{
    [Fact]
    public void A_celebration_waits_until_the_open_popup_has_closed()
    {
        using var game = GameDriver.InLobby();
        ErrorPopup.showMessage("UH OH", "In the way");
        game.Run(0.5f);
        UserInfo.instance.addVIPPoints(UserInfo.instance.PointsToNextVIPTier);
        game.Run(2);
        Assert.False(game.Shows("NEW VIP TIER!"));

        game.Click("OK!");
        game.Run(1);
        Assert.False(VipManager.instance.tierUpQueued);
        Assert.True(game.Shows("NEW VIP TIER!"));
    }
}
