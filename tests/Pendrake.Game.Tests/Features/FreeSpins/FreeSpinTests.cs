/*
 * Plays whole free-spin series and compares what the player sees and is paid with the result that
 * the engine drew beforehand. The first test presses the spin button throughout a retriggered
 * series, playing any draw or wheel that interrupts it, then checks the countdown, the coins and
 * that the machine is back in its base state. The second puts a bonus operation into the series
 * and checks that its total omits the trigger's credits.
 */
using Pendrake.Game.Features.FreeSpins;
using Pendrake.Game.Tests.Features.Draw;
using Pendrake.Game.Machine.UI;
using Pendrake.Game.Tests.Machine;

namespace Pendrake.Game.Tests.Features.FreeSpins;

public sealed class FreeSpinTests
{
    /// <summary>
    /// Bounds the pressing loop, so that a stalled series fails instead of hanging the run.
    /// </summary>
    const int MostPresses = 2_000;

    [Theory]
    [MemberData(nameof(Play.FreeSpinKinds), MemberType = typeof(Play))]
    public void A_retriggered_series_counts_down_to_nought_and_is_paid_in_full_under_slams(string name, bool super)
    {
        using var game = GameDriver.InMachine(name, coins: 1_000);
        var (counts, baseConfig) = (new List<int>(), game.Machine.Config);
        Play.Slots.BonusSpinsEvent.Subscribe(counts.Add);
        // Skipping two free spins makes the retrigger come on the third or later, when the
        // countdown is already under way.
        var spin = game.Start(spin => spin.Result.SuperFreeSpinsWon() > 0 == super
            && spin.Result.AdditionalSpins.Skip(2).Any(freeSpin => freeSpin.FreeSpinsWon() > 0));
        // Both are taken now because the machine's current result changes during the series; the
        // trigger is compared again at the end.
        var (trigger, awarded) = (spin.Result, Play.Awarded(spin));
        var triggerCredits = (ulong)spin.GetCreditsAwarded();

        // A machine whose trigger also starts a draw or a wheel plays it first.
        game.RunPlayingDraws(() =>
        {
            // The condition is evaluated on each pass of the loop, which lets it press a wheel as
            // a side effect.
            game.PressAWaitingWheel();
            return counts.Count > 0;
        });
        game.Run(1.2f);
        game.Screenshot($"machines/{name}-{(super ? "super-" : "")}spins-awarded");
        var button = game.The<SpinButton>();
        // The opening count comes before the first free spin, so ten free spins make eleven
        // counts; a retrigger adds none of its own.
        for (var presses = 0; counts.Count <= trigger.AdditionalSpins.Count; presses++)
        {
            // A series that a slam abandons would never count down.
            Assert.True(presses < MostPresses, $"The series stopped at {counts[^1]}.");
            if (Pond.Waiting)
                game.PlayDraw();
            else
                game.Click(button);
            Assert.True(Play.Slots.autoSpinActive);
        }
        game.RunPlayingDraws(() => !Play.Slots.spinning);

        Assert.Equal(900 + awarded, game.Coins);
        var series = game.Machine.MachineView.opManager.OperationList.OfType<FreeSpinOperation>()
            .First(operation => operation is SuperFreeSpinOperation == super);
        // Free spins with bonus triggers leave the trigger's own credits out of their total.
        Assert.Equal(series is FreeSpinWithBonusTriggersOperation ? awarded - triggerCredits : awarded, series.totalBonusCredits);
        Assert.Equal(trigger.AdditionalSpins.Count + 1, counts.Count);
        // The minimum shows that the count never dips below nought on its way there.
        Assert.Equal((0, 0), (counts[^1], counts.Min()));
        Assert.Same(trigger, game.Machine.Spin!.Result);
        Assert.Same(baseConfig, game.Machine.Config);
        Assert.False(Play.Slots.autoSpinActive);
        Assert.True(game.Shows("TOTAL BET"));
        Assert.Equal(!super, SoundManager.instance.isMusicPlaying());
    }

    [Fact]
    public void A_bonus_operation_takes_its_place_in_the_free_spins_and_the_total_leaves_the_trigger_out()
    {
        using var game = GameDriver.InMachine(Play.Scarab);
        var view = game.Machine.MachineView;
        var series = (FreeSpinOperation)game.BuildQueue("""
            [{
              "type": "FreeSpinWithBonusTriggersOperation", "bonusFeatureOperationType": "SymbolSwapOperation",
              "bonusOpsManager": ["FeatureRetriggerOperation", "WinOperation"]
            }]
            """).OperationList[0];
        var list = view.opManager.OperationList;
        list[list.FindIndex(operation => operation is FreeSpinOperation)] = series;
        series.Init(view);
        // The queue was described with two entries, yet its first is now the very object that
        // heads the main list, shared and not copied.
        Assert.Same(list[0], series.BonusOpsManager.OperationList[0]);

        var spin = game.Start(spin => spin.Result.FreeSpinsWon() > 0);
        game.RunUntilIdle();
        // If the spin awards 700 in all and the trigger itself paid 200, the series must show 500.
        Assert.Equal(Play.Awarded(spin) - (ulong)spin.GetCreditsAwarded(), series.totalBonusCredits);
    }
}
