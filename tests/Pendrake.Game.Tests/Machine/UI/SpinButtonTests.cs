/*
 * Drives a machine's spin button by taps and holds on simulated time, and counts the spins that
 * start. The constructor makes the engine return one forced result again and again and subscribes
 * the counter, so timing does not hang on chance. xUnit builds a new instance for each case, so
 * the count begins at zero.
 */
namespace Pendrake.Game.Tests.Machine.UI;

public sealed class SpinButtonTests : IDisposable
{
    readonly GameDriver game = GameDriver.InMachine(Play.Cherry);
    int spins;

    public SpinButtonTests()
    {
        var dull = game.ForceSpin(Play.IsDull);
        game.Machine.machineEngine = new RiggedEngine(game.Machine.machineEngine, () => dull);
        Play.Slots.SpinStartEvent.Subscribe(() => spins++);
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_hold_starts_auto_spin_and_the_next_tap_stops_it()
    {
        game.Hold("Spin", 1.1f);
        game.RunUntilIdle();
        // The second spin must start between 0.45 s and 0.55 s after the machine falls idle.
        game.Run(0.45f);
        Assert.Equal(1, spins);
        game.Run(0.1f);
        Assert.Equal(2, spins);

        game.Click("Spin");
        game.Run(5);
        Assert.Equal((2, false), (spins, Play.Slots.autoSpinActive));
    }

    [Theory]
    [InlineData(true), InlineData(false)]
    public void A_halt_or_a_popup_between_two_auto_spins_starts_no_further_one(bool byPopup)
    {
        game.Hold("Spin", 1.1f);
        game.RunUntilIdle();
        if (byPopup)
            game.Click("info");
        else
            Play.Slots.CallAutoSpinHaltEvent();
        game.Run(2);
        Assert.Equal(1, spins);
    }

    [Fact]
    public void An_early_tap_only_slams_and_a_late_one_also_starts_the_next_spin()
    {
        game.Click("Spin");
        game.Click("Spin");
        game.Run(0.9f);
        Assert.Equal((1, false), (spins, Play.Slots.spinning));
        Assert.Single(game.Sounds, "sfx_reelstop");

        game.Click("Spin");
        // The third tap came before this and made spin two; the last, 0.15 s after the final reel
        // stops, makes three.
        game.RunUntil(() => !game.Machine.MachineView.Reels[^1].IsSpinning);
        game.Run(0.15f);
        game.Click("Spin");
        game.Run(0.3f);
        Assert.Equal(3, spins);
    }
}
