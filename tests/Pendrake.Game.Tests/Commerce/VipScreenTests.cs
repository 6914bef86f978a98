/*
 * Plays through the VIP popups from the lobby by pressing named controls and checks the texts and
 * popups that result. The first test buys the step to silver, the second changes the tier while an
 * offer is open, and the third starts on higher tiers, where the status comes first. Player and
 * the input helpers come from the base class.
 */
namespace Pendrake.Game.Tests.Commerce;

public sealed class VipScreenTests : BonusTest
{
    [Fact]
    public void Joining_reaches_silver_which_is_celebrated_and_followed_by_the_offer_of_gold()
    {
        using var game = GameDriver.InLobby();
        var before = game.Coins;
        Assert.True(game.Shows("UNLOCK AT VIP"));
        Press(game, "VIP");
        Photograph(game, "vip-join");
        AssertShows(game, "JOIN THE VIP CLUB", "110% HOURLY BONUS", "50,000 COINS RIGHT NOW", "ONLY $4.99");

        // The button is hit twice, yet the balance checked below leaves room for one grant of
        // 50,000 coins.
        DoubleClick(game, "Join");
        game.ConfirmPurchase();
        CollectReward(game);
        Assert.Equal((before + 50_000, VIPTier.SILVER), (game.Coins, Player.VipTier));
        game.RunUntil(() => game.Shows("NEW VIP TIER!"));
        Photograph(game, "vip-new-tier");

        game.RunUntil(() => game.Shows("...of 2,000"));
        Photograph(game, "vip-status");
        Assert.Contains("+110%", game.Texts);
        DoubleClick(game, "Close");
        game.Run(2);
        Assert.Empty(PopupManager.instance.openPopups);

        Press(game, "VIP gem");
        game.Screenshot("vip-upgrade");
        AssertShows(game, "UPGRADE TO GOLD", "125% COINS ON PURCHASES", "ONLY $19.99");
        Assert.False(game.Shows("EXCLUSIVE"));

        Press(game, "Close");
        Assert.False(game.Shows("UNLOCK AT VIP"));
    }

    [Fact]
    public void The_table_returns_to_the_offer_which_follows_a_change_of_tier()
    {
        using var game = InLobby(player => player.VipTier = VIPTier.SILVER);
        Press(game, "VIP");
        Press(game, "VIP info");
        Assert.True(game.Shows("VIP STATUS") && !game.Shows("UPGRADE"));
        // Closing the status leads back to the offer below it, so a second close is needed before
        // no popup is left.
        Press(game, "Close");
        Assert.Contains("UPGRADE TO GOLD", game.Texts);

        // The tier changes under the open popup, which must move on to the next offer without
        // being reopened.
        Player.VipTier = VIPTier.GOLD;
        AssertShows(game, "UPGRADE TO SAPPHIRE", "150% HOURLY BONUS", "ONLY $49.99");
        Press(game, "Close");
        Assert.Empty(PopupManager.instance.openPopups);
    }

    [Theory]
    [InlineData(VIPTier.SAPPHIRE, 7_500, "...of 12,000")]
    [InlineData(VIPTier.BLACK, 200_000, "You have reached the highest tier!")]
    public void From_sapphire_on_it_opens_on_the_status(VIPTier tier, int points, string progress)
    {
        using var game = InLobby(player => (player.VipTier, player.VipPoints) = (tier, points));
        Press(game, "VIP");
        game.Screenshot($"vip-status-{tier}".ToLowerInvariant());
        Assert.Contains(progress, game.Texts);
        // BLACK has no tier above it, so the heading must be there for SAPPHIRE and absent for
        // BLACK.
        Assert.Equal(tier != VIPTier.BLACK, game.Shows("NEXT TIER"));
    }

    /// <summary>
    /// Compares whole texts and ignores their order. What is left after Except is missing from the
    /// screen, so a failure lists those texts.
    /// </summary>
    static void AssertShows(GameDriver game, params string[] texts) => Assert.Empty(texts.Except(game.Texts));
}
