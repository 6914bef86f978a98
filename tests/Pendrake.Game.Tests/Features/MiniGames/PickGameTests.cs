using Pendrake.Engine.Spinning;
using Pendrake.Game.Features.MiniGames;
using Pendrake.Game.Tests.Machine;

namespace Pendrake.Game.Tests.Features.MiniGames;

public sealed class PickGameTests
{
    /// <summary>The engine's list has more than one small and one big prize before the rock, and some left over.</summary>
    static bool RichGame(Spin spin, GameDriver game) => Gulch.Starts(spin, "Bonus")
        && Gulch.Picks(game) is var picks && picks.FindIndex(pick => !pick.winner) is var loss and > 1
        && picks.Take(loss).Any(pick => pick.itemAmount > 9) && picks.Take(loss).Any(pick => pick.itemAmount <= 9)
        && picks.Count - loss >= 2;

    [Fact]
    public void Each_tap_reveals_the_next_drawn_pick_and_the_loss_reveals_the_rest_from_the_entry_after_it()
    {
        using var game = GameDriver.InMachine(Gulch.Name, coins: 100_000);
        var spin = game.Start(spin => RichGame(spin, game));
        var picks = Gulch.Picks(game);
        var picker = Gulch.WaitForPicks(game);
        Assert.Equal(picks.Count, picker.items.Count);
        game.Photograph("minigames/pick-start");

        // Taps go from the far end of the board, so that the k-th tap is never item k.
        var order = picker.items.Reverse().ToList();
        var loss = picks.FindIndex(pick => !pick.winner);
        for (var k = 0; k <= loss; k++)
        {
            game.Click(order[k]);
            game.Run(0.4f);
            var item = order[k];
            Assert.Equal(View(picks[k], result: false), item.shownView);
            Assert.Equal(picks[k].winner ? $"{picks[k].itemAmount}x" : "", item.winningsText);
            if (k < loss && picks[k].itemAmount > 9 && !game.Sounds.Contains("pick_bigwin"))
                Assert.Fail("A big prize sounds the big win.");
            if (picks[k].itemAmount > 9 && k < loss)
                game.Photograph("minigames/pick-big-view");
            else if (k == 0)
                game.Photograph("minigames/pick-normal-view");
        }
        game.Run(0.5f);
        game.Screenshot("minigames/pick-reveal");

        Assert.True(picker.miniGameComplete);
        Assert.Equal(picks.Take(loss).Aggregate(0UL, (sum, pick) => sum + pick.itemAmount), picker.currentWinnings);
        var revealed = order.Skip(loss + 1).Select(item => (item.shownView, item.winningsText)).Order();
        var expected = picks.Skip(loss + 1).Select(pick => (View(pick, result: true), pick.winner ? $"{pick.itemAmount}x" : ""));
        Assert.Equal(expected.Order(), revealed);

        game.Click(order[^1]);
        game.RunUntilIdle();
        Assert.Equal(100_000 - 100 + Play.Awarded(spin), game.Coins);
        Assert.False(Gulch.Playing(game));
        Assert.Null(Gulch.Game);
    }

    static string View(MiniGameItemContext pick, bool result)
    {
        var kind = pick.winner ? pick.itemAmount > 9 ? "big correct" : "correct" : "incorrect";
        return result ? "Result " + kind : char.ToUpperInvariant(kind[0]) + kind[1..];
    }
}
