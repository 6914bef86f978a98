/*
 * Checks what a machine's card on the lobby wall does when tapped, locked, announced, expired,
 * without art or showing a jackpot, and how a link opens a machine. Tests that need particular
 * cards replace the catalogue through Stock, which rebuilds the wall and waits for the cards to
 * bind; the others wait BindSeconds on the shipped machines where they touch a card.
 */
using static Pendrake.Game.Tests.Lobby.Grid.TestWall;

namespace Pendrake.Game.Tests.Lobby.Grid;

public sealed class CardTests : IDisposable
{
    readonly GameDriver game = GameDriver.InLobby();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The last case fails both conditions, and the level is the reason given before the tier.
    /// </summary>
    [Theory]
    [InlineData(7, VIPTier.NONE, "L E V E L\n7")]
    [InlineData(1, VIPTier.GOLD, "VIP TIER\nGOLD")]
    [InlineData(7, VIPTier.GOLD, "L E V E L\n7")]
    public void A_locked_card_turns_over_for_six_seconds_to_say_why(int level, VIPTier tier, string reason)
    {
        game.Stock(Slot("Locked", level, tier));
        game.Click("Locked");
        // The checks at 5.8 and 6.3 seconds straddle the six; the second tap shows that the card
        // can turn again.
        game.Run(5.8f);
        Assert.True(game.Shows(reason));
        game.Run(0.5f);
        Assert.False(game.Shows(reason));
        game.Click("Locked");
        game.Run(0.2f);
        Assert.True(game.Shows(reason));
    }

    [Fact]
    public void A_machine_with_a_window_is_announced_opens_and_expires()
    {
        // Visitor opens in one hour and closes in three, while E has been open for an hour
        // already.
        game.Stock(
            Slot("Visitor", window: Window(1, 3)), Slot("A", 7, VIPTier.GOLD), Slot("B", 12), Slot("C", isNew: true),
            Slot("D", tier: VIPTier.SAPPHIRE), Slot("E", window: Window(-1, 60), isNew: true));
        Assert.True(game.Shows("COMING SOON"));
        game.Click(game.Card("B"));
        game.Click(game.Card("D"));
        game.Run(0.5f);
        game.Screenshot("lobby-badges");

        // At two hours Visitor's window is open, so the announcement goes; at four it has closed,
        // and tapping the expired card takes it off the wall.
        game.Clock.Advance(TimeSpan.FromHours(2));
        game.Step(2);
        Assert.False(game.Shows("COMING SOON"));
        game.Clock.Advance(TimeSpan.FromHours(2));
        game.Run(1);
        game.Screenshot("lobby-expired");
        game.Click("Expired");
        game.Run(FilterSeconds);
        Assert.Equal("A B C D E", game.Wall);
    }

    [Fact]
    public void A_card_without_art_asks_for_an_update()
    {
        game.Stock(new MachineContext("Blank") { displayName = "Lost Lagoon" });
        game.Click("Lost Lagoon");
        game.Run(0.5f);
        Assert.True(game.Shows("Lost Lagoon Needs an Update"));
        game.Screenshot("machine-needs-update");
        game.Click("OK!");
        game.Run(1);
        Assert.True(game.CanClick("Lost Lagoon"));
    }

    [Fact]
    public void The_jackpot_on_a_card_climbs_behind_its_pool()
    {
        game.Run(BindSeconds);
        var card = game.Card("EmberPeak");
        // Parses the label anew on each call, without its thousands separators, so two calls can
        // be compared over time.
        ulong Shown() =>
            ulong.Parse(card.Node.Find("art/lobby/jackpot-plate")!.GetAllBelow<Label>().Single().Text.Replace(",", ""));
        var before = Shown();
        game.Run(4);
        // The figure must have moved, yet never have passed the pool it follows.
        Assert.InRange(Shown(), before + 1, card.machineContext.jackpotContext.currentJackpotAmount);
    }

    [Fact]
    public void A_tap_flies_the_card_into_its_machine_and_the_wall_returns_afterwards()
    {
        game.Run(BindSeconds);
        game.Click("Cherry Parlor");
        game.Run(1.2f);
        game.Screenshot("machine-loading");
        game.RunUntil(() => game.CanClick("Spin"));
        game.Run(1);
        game.PressBack();
        game.RunUntil(() => game.CanClick("Cherry Parlor"));
    }

    [Fact]
    public void A_link_opens_its_machine()
    {
        // The action is only stored here; the request for lobby popups on the next line is what
        // leads to the machine.
        AnalyticsManager.instance.SetDeepLinkAction("machine_CherryParlor");
        PopupService.instance.RequestMainLobbyPopups();
        game.RunUntil(() => MainGame.instance.state == GameState.IN_GAME, seconds: 10);
    }
}
