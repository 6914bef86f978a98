/*
 * Plays draw bonuses as a player would, with a tap and a swipe, and compares what the pond shows
 * with what the engine queued. The first test follows one draw stage by stage, and the second
 * follows a series of three or more draws together with the prize table beside the reels. Picks
 * leave the queue as they are played, so each test copies them early and compares them with the
 * fish caught.
 */
using Pendrake.Engine.Features.BonusGames;
using Pendrake.Game.Features.Draw;
using Pendrake.Game.Machine.UI;
using Pendrake.Game.Tests.Machine;
using State = Pendrake.Game.Features.Draw.DrawBonusStage_Marigold2.DrawBonusGameState;

namespace Pendrake.Game.Tests.Features.Draw;

public sealed class DrawBonusTests
{
    const ulong Bet = 100;

    [Fact]
    public void A_draw_from_a_real_spin_lands_the_fish_that_the_engine_drew_and_the_spin_pays_what_the_engine_awarded()
    {
        using var game = GameDriver.InMachine(Pond.Machine, coins: 100_000, bet: Bet);
        var spin = game.ForceSpin(spin => Pond.HasDraw(spin.Result));
        game.Click("Spin");

        game.RunUntilStage(State.STAGE_1_WAITING);
        var drawn = game.Feature().DrawBonusWinningPicksQueue.ToArray();
        var stage = Pond.Stage!;
        Assert.All(stage.remainingFish, fish => Assert.Equal(1, fish.itemCanvasGroup.Alpha));
        Assert.Equal(8, stage.remainingFish.Count);
        Assert.True(game.Machine.MachineView.InBonusView);
        game.Photograph("machines/Marigold-pond");
        game.Click(Pond.Tap);
        Assert.Contains("sfx_click_for_fish", game.Sounds);
        game.RunUntilStage(State.STAGE_2_WAITING);
        game.Screenshot("machines/Marigold-hook");
        game.SwipeUp();
        game.RunUntilStage(State.STAGE_2_ANIMATING);
        // The caught fish is moved under this node. Single fails if no fish or more than one has
        // arrived.
        var caught = stage.drawnFishPosition.GetAllBelow<DrawBonusItem>().Single();
        Assert.Same(stage.drawBonusItems[drawn[0].Index], caught);
        // The queued award is already in coins, so it is shown without multiplying by the bet.
        Assert.Equal(drawn[0].CreditAward.ToString("n0"), caught.amountText.Text);
        game.Run(0.8f);
        Assert.Contains("sting_Bonus_Reward", game.Sounds);
        game.Screenshot("machines/Marigold-catch");
        game.RunUntilStage(State.ENDING);
        game.Run(1.5f);
        game.Screenshot("machines/Marigold-pond-prize");

        var start = 100_000 - Bet;
        game.PlayToTheEnd();
        Assert.Equal(start + Play.Awarded(spin), game.Coins);
        Assert.Empty(game.Feature().DrawBonusWinningPicksQueue);
        Assert.Empty(game.Operation().drawBonusTracker.chosenIndices);
        Assert.False(game.Machine.MachineView.InBonusView);
    }

    [Fact]
    public void A_series_empties_the_pond_fish_by_fish_and_greys_each_prize_caught_until_its_next_spin()
    {
        using var game = GameDriver.InMachine(Pond.Machine, coins: 100_000, bet: Bet);
        var table = game.The<JackpotItemView>();
        var items = game.Feature().DrawBonusConfigs[0].DrawItems;
        game.Run(0.5f);
        // The configured awards are multiples of the bet, unlike the queued ones: an award of 25
        // at a bet of 100 reads 2,500.
        Assert.Equal([.. items.Select(item => (Bet * item.CreditAward).ToString("#,##0"))], table.jackpotTexts.Values.Select(text => text.Text));
        var spin = game.ForceSpin(spin => Pond.Draws(spin) >= 3);
        game.Click("Spin");
        game.Step();
        var drawn = game.Feature().DrawBonusWinningPicksQueue.Select(item => item.Index).ToList();

        // The callback runs before each draw and receives the indices caught so far, which is an
        // empty list at the first.
        var caught = game.PlayToTheEnd(caughtBefore =>
        {
            var stage = Pond.Stage!;
            // Those caught earlier in the series have left, and only they.
            Assert.Equal(Enumerable.Range(0, 8).Except(caughtBefore), stage.remainingFish.Select(fish => stage.drawBonusItems.IndexOf(fish)));
            Assert.All(caughtBefore, index => Assert.InRange(stage.drawBonusItems[index].itemCanvasGroup.Alpha, 0, 0.5f));
            // False at the first draw of the series and true from the second on.
            Assert.Equal(caughtBefore.Count > 0, game.Operation()._operationIsInFreeSpinsBonusOperations);
            // A prize is grey exactly when its fish has been caught, so both a missing and an
            // early grey fail.
            Assert.All(Enumerable.Range(0, 8), index => Assert.Equal(
                caughtBefore.Contains(index), table.jackpotTexts[index].Color == new Color(0.5f, 0.5f, 0.5f, 1)));
            if (caughtBefore.Count == 2)
            {
                game.Run(0.6f);
                game.Screenshot("machines/Marigold-pond-third-cast");
            }
        });

        // The fish come up in the order in which the engine queued them.
        Assert.Equal(drawn, caught);
        Assert.Equal(Pond.Draws(spin), caught.Count);
        Assert.Equal(caught.Count, caught.Distinct().Count());
        Assert.Equal(100_000 - Bet + Play.Awarded(spin), game.Coins);
        game.Screenshot("machines/Marigold-pond-prizes-greyed");
        // A spin without a draw, so that the colours can change only because a new spin began and
        // not because of a new catch.
        game.ForceSpin(spin => !Pond.HasDraw(spin.Result));
        game.Click("Spin");
        game.Step();
        Assert.All(table.jackpotTexts.Values, text => Assert.NotEqual(new Color(0.5f, 0.5f, 0.5f, 1), text.Color));
    }
}
