/*
 * Checks when the win display finishes counting, by running simulated time to just before and just
 * after the expected moment and looking for the final text.
 */
using Pendrake.Game.Machine.UI;

namespace Pendrake.Game.Tests.Machine.UI;

public sealed class WinDisplayTests
{
    [Fact]
    public void A_base_win_counts_up_for_its_size_a_feature_win_adds_to_it_and_the_next_spin_clears_it()
    {
        using var game = GameDriver.InMachine(Play.Cherry, bet: 100);
        var display = game.The<WinDisplay>();

        // 50 bets: lerp(0, 4, 0.5) + 1, and a sliver for the size of the bet.
        display.SetAmount(5_000);
        // 5,000 at a bet of 100 is 50 bets, so about 3 s: 2.9 falls short, 3.1 is past.
        game.Run(2.9f);
        Assert.False(game.Shows("5,000"));
        game.Run(0.2f);
        Assert.True(game.Shows("5,000"));

        display.AddAmount(1_000);
        game.Run(1.3f);
        Assert.False(game.Shows("6,000"));
        game.Run(0.2f);
        Assert.True(game.Shows("6,000"));
        display.SetAmount(2_000);
        Assert.True(game.Shows("2,000"));

        game.Start(Play.IsDull);
        game.Run(0.3f);
        Assert.True(game.Shows("2,000"));
        game.Run(0.2f);
        Assert.False(game.Shows("2,000"));
    }
}
