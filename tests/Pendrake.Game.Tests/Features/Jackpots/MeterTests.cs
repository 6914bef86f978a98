/*
 * Tests the growing meters through both the engine's progressive values and the displays in the
 * machine. One test compares the two as time passes and the bet changes. The other forces a spin
 * that wins a given meter and follows it through the freezing of the texts, the reset, the win and
 * the release. The meters hold their values as multiples of the bet, so an amount in credits is
 * the baseline value times the bet.
 */
using Pendrake.Engine.Features.Jackpots;
using Pendrake.Engine.Spinning;
using Pendrake.Game.Tests.Features.MiniGames;
using Pendrake.Game.Tests.Machine;

namespace Pendrake.Game.Tests.Features.Jackpots;

/// <summary>Boomtown Gulch's meters: three that grow and lock below their minimum bets, and a fixed one shown apart.</summary>
public sealed class MeterTests
{
    static ScalingProgressiveScatterJackpotFeature Feature(GameDriver game) =>
        game.Machine.Config.FindFeature<ScalingProgressiveScatterJackpotFeature>()!;

    static ProgressiveScatterJackpotOperation Operation(GameDriver game) =>
        game.Machine.MachineView.opManager.OperationList.OfType<ProgressiveScatterJackpotOperation>().Single();

    static long Shown(JackpotLockingDisplay display) => long.Parse(display.amountText.Text.Replace(",", ""));

    [Fact]
    public void The_meters_climb_while_the_machine_is_open_scale_with_the_bet_and_lock_below_their_minimum_bet()
    {
        using var game = GameDriver.InMachine(Gulch.Name, bet: 100);
        var meters = Feature(game).progJackpotsManager;
        var displays = game.All<JackpotLockingDisplay>().OrderBy(display => display.meter).ToList();
        var fixedMeter = game.The<ScalingProgressiveDisplay>();
        game.Run(0.1f);
        // The displays are sorted by meter, so at a bet of 100 only the last one is open. A bet of
        // 1,000 opens them all and 20 locks them all.
        Assert.Equal([true, true, false], displays.Select(display => display.isLocked));
        // The fixed meter is worth 15 bets: 1,500 here, 15,000 at a bet of 1,000 and 300 at 20.
        Assert.Equal("1,500", fixedMeter.shownAmount);
        game.Photograph("minigames/meters");

        var before = displays.ConvertAll(display => meters.GetProgressive(display.meter)!.BaselineValue);
        game.Run(5);
        Assert.All(displays.Zip(before), pair => Assert.True(meters.GetProgressive(pair.First.meter)!.BaselineValue > pair.Second));
        Assert.All(displays, display => Assert.Equal(meters.GetProgressiveValue(display.meter), Shown(display)));

        game.SetBet(1_000);
        game.Run(0.1f);
        Assert.All(displays, display => Assert.False(display.isLocked));
        Assert.Equal("15,000", fixedMeter.shownAmount);
        // The product is cut down to whole credits, not rounded, to match what the display shows.
        Assert.All(displays, display =>
            Assert.Equal((long)(1_000.0 * meters.GetProgressive(display.meter)!.BaselineValue), Shown(display)));

        game.SetBet(20);
        game.Run(0.1f);
        Assert.Equal([true, true, true], displays.Select(display => display.isLocked));
        Assert.Equal("300", fixedMeter.shownAmount);
    }

    [Theory]
    [InlineData(1_000, 1)]
    [InlineData(100, 2)]
    public void A_won_meter_is_paid_reset_and_runs_again_after_its_win_however_the_spin_is_slammed(ulong bet, int wonMeter)
    {
        using var game = GameDriver.InMachine(Gulch.Name, coins: 10_000_000, bet: bet);
        var feature = Feature(game);
        var meter = feature.progJackpotsManager.GetProgressive(wonMeter)!;
        // The meter needs time to rise above its minimum, or the later check that it fell back
        // would prove nothing.
        game.Run(1);
        var spin = game.Start(spin => feature.MeterWonBy(spin.Result)?.ID == wonMeter);
        // This has to be read before the win resets the meter, as it is the value that the win is
        // based on.
        var grown = meter.BaselineValue;
        Assert.True(grown > meter.MinimumValue);
        var operation = Operation(game);
        // Each pass skips and then runs a tenth of a second, for 4 seconds at most, and stops once
        // the texts are frozen so that no further skip hurries past that state.
        for (var i = 0; i < 40 && !operation.textsFrozen; i++)
        {
            game.Machine.Skip();
            game.Run(0.1f);
        }
        Assert.True(operation.textsFrozen);
        // The engine's meter has already started again from a lower value while the texts on
        // screen are still held.
        Assert.True(meter.BaselineValue < grown && meter.CurrentTime < 1);
        game.Run(1.5f);
        game.Machine.Skip();
        game.Screenshot($"minigames/jackpot-win-{wonMeter}");
        // Depending on how far the skips have brought the win, the screen shows the meter's own
        // amount or the whole award of the spin.
        Assert.True(game.Shows(((ulong)(bet * (double)grown)).ToString("n0")) || game.Shows(Play.Awarded(spin).ToString("n0")));

        game.RunUntilIdle();
        game.Run(1.5f);
        Assert.False(operation.textsFrozen);
        Assert.Equal(10_000_000 - bet + Play.Awarded(spin), game.Coins);
    }
}
