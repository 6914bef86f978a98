/*
 * Replays short sequences of input, clock changes and forced spins that once left the game in a
 * wrong state. Each test builds its own driver, brings the game to the awkward moment, and then
 * checks what the player can click, whether the restart reaches the login, or what the balance is.
 * GoAway moves the clock, also backwards, and a day's absence is what sets off the soft restart
 * here.
 */
using Pendrake.Engine.Spinning;
using Pendrake.Game.Machine.Operations;
using Pendrake.Game.Machine.UI;

namespace Pendrake.Game.Tests.Soak;

/// <summary>Faults that the random player has found, each cut down to the few steps that show it.</summary>
public class AwkwardMomentTests
{
    [Fact]
    public void A_wide_popup_can_be_closed_in_an_upright_window()
    {
        using var game = GameDriver.InLobby(new GameSetup { Player = player => player.VipTier = VIPTier.SAPPHIRE });
        game.Resize(700, 900);
        game.ClickAndSettle("VIP");
        Assert.True(game.CanClick("Close"));
    }

    [Fact]
    public void The_bars_come_back_when_a_video_that_replaced_a_popup_is_closed_early()
    {
        using var game = GameDriver.InLobby();
        WatchVideoPopup.open();
        game.Run(1);
        game.ClickAndSettle("WATCH VIDEO");
        game.Run(2);
        game.ClickAndSettle("Close advert");
        Assert.True(game.CanClick("Settings"));
        Assert.Contains(GameDriver.Controls(), control => control.IsWithin(MainLobby.instance.filterButton!));
    }

    [Fact]
    public void The_soft_restart_ends_though_the_clock_is_set_back()
    {
        using var game = GameDriver.InLobby();
        game.GoAway(TimeSpan.FromDays(1));
        game.Run(1);
        // The restart is already under way when the clock drops five hours, so a countdown
        // measured by that clock alone would not end within the ten seconds allowed.
        game.GoAway(TimeSpan.FromHours(-5));
        game.RunUntil(() => LoginManager.existing is not null, seconds: 10);
    }

    [Fact]
    public void A_spin_button_held_as_the_soft_restart_begins_starts_no_spin_behind_its_countdown()
    {
        using var game = GameDriver.InMachine("CherryParlor", coins: 10_000, bet: 100);
        var spin = game.ForceSpin(spin => spin.Result.Winnings.Count > 0);
        // The expected award is worked out from the forced result at the same bet, so the final
        // balance shows that one spin was charged and paid.
        var won = (ulong)new Spin(spin.Result) { BetAmount = 100 }.GetCreditsAwarded();
        game.Click("Spin");
        game.GoAway(TimeSpan.FromDays(1));
        game.RunUntil(() => game.Machine.MachineView.opManager.CurrentOperation is WaitOperation);
        game.MoveTo(game.The<SpinButton>().Node.WorldBounds.Centre);
        // Pressed during the closing wait and lifted only once the restart has begun, so the
        // release falls behind the countdown.
        game.Press();
        game.RunUntil(() => MainGame.instance.restarting);
        game.Lift();
        Assert.False(SlotGame.instance.spinning);
        game.RunUntil(() => LoginManager.existing is not null, seconds: 10);
        game.RunToLobby();
        Assert.Equal(10_000 - 100 + won, game.Coins);
    }

    [Fact]
    public void The_soft_restart_waits_for_free_spins_and_starts_no_other_spin()
    {
        using var game = GameDriver.InMachine("ScarabSands", coins: 10_000, bet: 100);
        var spin = game.ForceSpin(
            spin => spin.Result.AdditionalSpins.Count > 0 && spin.Result.AdditionalSpins[^1].Winnings.Count > 0);
        // The triggering spin and its free spins are all paid, but the bet is taken once: 10,000 -
        // 100 + the sum of the awards.
        var won = spin.Result.AdditionalSpins.Prepend(spin.Result)
            .Sum(result => new Spin(result) { BetAmount = 100 }.GetCreditsAwarded());
        // The hold starts auto-spin, so another spin would follow, and change the balance, if the
        // restart did not prevent it.
        game.Hold("Spin", seconds: 1.2f);
        game.GoAway(TimeSpan.FromDays(1));
        game.RunUntil(() => LoginManager.existing is not null, seconds: 300);
        game.RunToLobby();
        Assert.Equal(10_000 - 100 + (ulong)won, game.Coins);
    }
}
