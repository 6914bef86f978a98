/*
 * Follows a player through the VIP club: buying the way into silver, the offer of the next tier,
 * and the status table that higher tiers see first. The tests click through the lobby's VIP
 * controls and compare the texts on screen, using helpers from the base class for the player and
 * the double clicks. Tier and points are either earned by a sandbox purchase or set straight on
 * the player.
 */
namespace Pendrake.Game.Tests.Commerce.Rewards;

public sealed class VipScreenTests : BonusTest
{
    [Fact]
    public void Joining_reaches_silver_which_is_celebrated_and_followed_by_the_offer_of_gold()
    {
        using var game = GameDriver.InLobby();
        var before = game.Coins;
        Assert.True(game.Shows("UNLOCK AT VIP"));
        game.ClickAndSettle("VIP");
        game.Photograph("vip-join");
        AssertShows(game, "JOIN THE VIP CLUB", "110% HOURLY BONUS", "50,000 COINS RIGHT NOW", "ONLY $4.99");

        // Join is pressed twice, yet the sum checked below leaves room for one package of 50,000
        // coins.
        DoubleClick(game, "Join");
        game.ConfirmPurchase();
        game.Collect();
        Assert.Equal((before + 50_000, VIPTier.SILVER), (game.Coins, Player.VipTier));
        // The celebration and then the status table come up without a click, so the test waits for
        // their texts.
        game.RunUntil(() => game.Shows("NEW VIP TIER!"));
        game.Photograph("vip-new-tier");

        game.RunUntil(() => game.Shows("...of 2,000"));
        game.Photograph("vip-status");
        Assert.Contains("+110%", game.Texts);
        DoubleClick(game, "Close");
        game.Run(2);
        Assert.Empty(PopupManager.instance.openPopups);

        game.ClickAndSettle("VIP gem");
        game.Screenshot("vip-upgrade");
        AssertShows(game, "UPGRADE TO GOLD", "125% COINS ON PURCHASES", "ONLY $19.99");
        Assert.False(game.Shows("EXCLUSIVE"));

        game.ClickAndSettle("Close");
        // Silver opens the silver machine; the gold one stays locked.
        Assert.False(game.Shows("UNLOCK AT VIP\nSILVER"));
        Assert.True(game.Shows("UNLOCK AT VIP\nGOLD"));

        game.EnterMachine("MidnightMasque");
        game.Click("Spin");
        game.Run(3);
        game.Screenshot("vip-machine");
        Assert.True(Player.Experience > 0);
    }

    [Fact]
    public void The_table_returns_to_the_offer_which_follows_a_change_of_tier()
    {
        using var game = InLobby(player => player.VipTier = VIPTier.SILVER);
        game.ClickAndSettle("VIP");
        game.ClickAndSettle("VIP info");
        Assert.True(game.Shows("VIP STATUS") && !game.Shows("UPGRADE"));
        // Closing the table leads back to the offer, not to the lobby.
        game.ClickAndSettle("Close");
        Assert.Contains("UPGRADE TO GOLD", game.Texts);

        // The tier changes while the offer is open and no game time runs before the check, so the
        // screen has to follow at once.
        Player.VipTier = VIPTier.GOLD;
        AssertShows(game, "UPGRADE TO SAPPHIRE", "150% HOURLY BONUS", "ONLY $49.99");
        game.ClickAndSettle("Close");
        Assert.Empty(PopupManager.instance.openPopups);
    }

    [Theory]
    [InlineData(VIPTier.SAPPHIRE, 7_500, "...of 12,000")]
    [InlineData(VIPTier.BLACK, 200_000, "You have reached the highest tier!")]
    public void From_sapphire_on_it_opens_on_the_status(VIPTier tier, int points, string progress)
    {
        using var game = InLobby(player => (player.VipTier, player.VipPoints) = (tier, points));
        game.ClickAndSettle("VIP");
        game.Screenshot($"vip-status-{tier}".ToLowerInvariant());
        Assert.Contains(progress, game.Texts);
        Assert.Equal(tier != VIPTier.BLACK, game.Shows("NEXT TIER"));
    }

    /// <summary>
    /// Passes when each expected text equals some whole text on screen, whatever their order. A
    /// failure lists just the missing ones.
    /// </summary>
    static void AssertShows(GameDriver game, params string[] texts) => Assert.Empty(texts.Except(game.Texts));
}
