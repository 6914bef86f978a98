/*
 * Tests the two amount tables of the Marigold machine, one for jackpots won by moons and one for
 * the prizes of the draw. The first test forces a moon win, watches the scale of its text frame by
 * frame and then compares the text and the coins with the engine's result. The second compares
 * both tables with their configured amounts times the bet, before and after a change of bet.
 */
using Pendrake.Engine.Evaluation;
using Pendrake.Engine.Features.Jackpots;
using Pendrake.Game.Features.Draw;
using Pendrake.Game.Features.Jackpots;
using Pendrake.Game.Tests.Features.Draw;
using Pendrake.Game.Tests.Machine;

namespace Pendrake.Game.Tests.Features.Jackpots;

public sealed class MultiScatterJackpotTests
{
    const ulong Start = 100_000;
    /// <summary>
    /// The scale that a text of no length would swell to; the actual peak lies between this and the
    /// display's own largest scale.
    /// </summary>
    const float GrowSize = 1.5f;

    [Theory]
    [InlineData(3)]
    [InlineData(4)]
    public void Moons_that_win_a_jackpot_swell_its_amount_and_the_spin_pays_it(int moons)
    {
        using var game = GameDriver.InMachine(Pond.Machine, coins: Start, bet: 100);
        var view = game.The<MultiScatterJackpotView>();
        // Spins that also start a draw are passed over, so that the moon jackpot is watched
        // without the other feature. The force must come before the click on Spin.
        var spin = game.ForceSpin(spin => spin.Result.Winnings.Exists(winning =>
            winning.Payout.RewardType == MultiScatterJackpotFeature.TriggerReward && winning.Payout.Count == moons)
            && !Pond.HasDraw(spin.Result));
        // The texts are keyed by the number of moons that wins them, so this one must move while
        // the rest stay at scale 1.
        var won = view._jackpotTextContexts[moons]._text;
        var others = view._jackpotTextContexts.Where(entry => entry.Key != moons).Select(entry => entry.Value._text).ToList();
        game.Click("Spin");

        var largest = 1f;
        game.RunUntil(() =>
        {
            largest = Math.Max(largest, won.Node.UniformScale);
            Assert.All(others, text => Assert.Equal(1, text.Node.UniformScale));
            // The picture is taken only while the text is at its largest so far, past 1.2, and not
            // on its way back.
            if (largest > 1.2f && largest == won.Node.UniformScale && moons == 3)
                game.Screenshot("machines/Marigold-moon-jackpot");
            // The wait ends once the text has grown and returned to exactly 1. The first half of
            // the condition keeps it from ending before the swelling starts.
            return largest > 1 && won.Node.UniformScale == 1;
        });
        // A longer amount swells less far, towards its own largest scale.
        var display = view._jackpotTextContexts[moons];
        var expected = float.Lerp(GrowSize, display._maxAnimationScale, (float)won.Text.Length / display._charactersAtMaxAnimationScale);
        Assert.Equal(expected, largest, tolerance: 0.01f);
        game.RunUntilIdle();
        Assert.Equal(Start - 100 + Play.Awarded(spin), game.Coins);
        // The table shows what the engine pays: our jackpots are in bets from a minimum bet of 1.
        Assert.Equal(spin.Result.Winnings.OfType<WinningJackpot>().Single().Payout.Amount.ToString("#,##0"), won.Text);
    }

    [Fact]
    public void Both_tables_show_their_amounts_at_the_bet_and_follow_a_change_of_it()
    {
        using var game = GameDriver.InMachine(Pond.Machine, coins: Start, bet: 100);
        var (moons, fish) = (game.The<MultiScatterJackpotView>(), game.The<JackpotItemView>());
        var jackpots = moons.feature!.MultiScatterJackpotConfig!;
        var prizes = fish._feature!.DrawBonusConfigs[0].DrawItems;
        // One prize is grayed before the bet is set, so the colour check below also shows that
        // setting the bet gives the texts their listed colours again.
        fish.grayJackpotNumber(3);
        foreach (var bet in new ulong[] { 100, 400 })
        {
            game.SetBet(bet);
            game.Run(0.2f);
            // Amounts are configured in bets, so each is multiplied by the bet and then compared
            // in the order of the table.
            Assert.Equal(jackpots.Jackpots.Select(amount => (amount * bet).ToString("#,##0")),
                moons._jackpotTextContexts.Values.Select(display => display._text.Text));
            Assert.Equal(prizes.Select(item => (item.CreditAward * bet).ToString("#,##0")), fish.jackpotTexts.Values.Select(text => text.Text));
            Assert.Equal(fish.jackpotColors, fish.jackpotTexts.Values.Select(text => text.Color));
        }
    }
}
