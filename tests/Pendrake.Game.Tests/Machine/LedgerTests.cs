using Pendrake.Engine.Spinning;
using Pendrake.Game.Machine.UI;
using Pendrake.Game.Tests.Features.Draw;

namespace Pendrake.Game.Tests.Machine;

public sealed class LedgerTests
{
    const int Spins = 2000;

    [Theory]
    [MemberData(nameof(Play.Machines), MemberType = typeof(Play))]
    public void Under_random_presses_every_coin_is_paid_once_and_the_reels_rest_on_the_outcome(string name)
    {
        using var game = GameDriver.InMachine(name, setup: new() { Player = player => player.Level = 12 });
        var (random, engine, button) = (new Random(7), game.Machine.machineEngine, game.The<SpinButton>());
        var (expected, started, ended, series) = (game.Coins, 0, 0, 0);
        (Spin Spin, ulong Awarded)? last = null;
        game.Machine.machineEngine = new RiggedEngine(engine, () =>
        {
            var spin = engine.Spin(Play.Slots.CurrentBet, null);
            last = (spin, Play.Awarded(spin));
            expected += last.Value.Awarded - Play.Slots.CurrentBet;
            series += Play.HasFreeSpins(spin) ? 1 : 0;
            Assert.Equal(started++, ended);
            return spin;
        });
        UserInfo.instance.UserLevelUpEvent.Subscribe(_ => expected += UserInfo.instance.levelUpCredits);
        Tournament.TournamentWinEvent.Subscribe(prize => expected += prize);
        Play.Slots.GameStateChangedEvent.Subscribe(state =>
        {
            if (state != SlotGame.SlotGameState.IDLE)
                return;
            ended++;
            // The money bags pay the offer that the player took into the spin's winnings only once it is taken.
            if (last is var (spin, awarded))
                expected += Play.Awarded(spin) - awarded;
            last = null;
            Assert.Equal(expected, game.Coins);
            game.AssertReelsShow(game.Machine.Spin!.Result.AdditionalSpins.LastOrDefault() ?? game.Machine.Spin.Result);
        });

        button.onPointerEnter(true);
        while (started < Spins)
        {
            // From smooth frames to long hitches, which also keeps the test short.
            Time.Scale = random.Next(8) == 0 ? 1 : random.Next(2, 24);
            // A draw waits for the player's cast, which no press of the button gives.
            if (Pond.Waiting)
                game.PlayDraw();
            button.onPointerDown();
            game.Step(random.Next(4));
            button.onPointerUp();
            game.Step(random.Next(8));
            PlayBonusGame(game, random);
            game.PressAWaitingWheel();
            Assert.True(Time.Elapsed < 60.0 * (ended + 10), "A spin does not end.");
        }
        Play.Slots.CallAutoSpinHaltEvent();
        game.PlayToTheEnd();

        Assert.Equal(started, UserInfo.instance.Collections.totalSpins);
        Assert.True(UserInfo.instance.Level > 12);
        Assert.True(!Play.PlaysFreeSpins(name) || series > 5);
    }

    /// <summary>A bonus game in a popup waits for the player: a press on one of its controls, as the player would.</summary>
    static void PlayBonusGame(GameDriver game, Random random)
    {
        if (PopupManager.instance.openPopups.LastOrDefault(popup => popup.active) is not { } popup)
            return;
        var controls = popup.Node.GetAllBelow<Button>().Where(control => control.IsInteractable && game.IsReachable(control.Node))
            .ToList();
        if (controls.Count > 0)
            game.Click(controls[random.Next(controls.Count)]);
    }
}
