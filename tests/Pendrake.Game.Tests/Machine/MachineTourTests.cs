/*
 * Takes one machine through its spins, wins, slam, auto-spin and paytable, then through its free
 * spins if it has them. Each stage waits for a state of the game, runs on for a short while and
 * saves a picture under the machine's name. Stages follow one another in the same game, so each
 * must be played to its end or closed before the next begins. Along the way the coins, the
 * paytable's length and the free spin total are checked.
 */
using Pendrake.Engine.Spinning;
using Pendrake.Game.Features.FreeSpins;
using Pendrake.Game.Tests.Features.Draw;
using Pendrake.Game.Machine.Operations;
using Pendrake.Game.Machine.UI.Paytable;

namespace Pendrake.Game.Tests.Machine;

/// <summary>Plays through all that a machine shows, and leaves a picture of each.</summary>
public sealed class MachineTourTests
{
    [Theory]
    [MemberData(nameof(Play.Machines), MemberType = typeof(Play))]
    public void A_machine_shows_its_spins_wins_paytable_and_free_spins(string name)
    {
        using var game = GameDriver.InMachine(name);
        var limits = game.Machine.Config.MachineConfig;
        Shoot("rest", after: 0);

        // Wants a spin that teases and wins nothing, so the tease is pictured without a win.
        game.Start(spin => Play.Teases(spin) && spin.Result.Winnings.Count == 0);
        Shoot("spin", after: 0.6f);
        game.RunUntil(() => game.Sounds.Contains("sfx_anticipationbuildup", StringComparer.OrdinalIgnoreCase));
        Shoot("tease", after: 0.6f);

        // The ranges come from the machine's own thresholds, so the three pictures follow its
        // data.
        Win("win", Play.Pays(2, limits.BigWinThreshold), after: 0.75f);
        Win("big-win", Play.Pays(limits.BigWinThreshold, limits.UltraWinThreshold), after: 1.5f);
        Win("ultra-win", Play.Pays(limits.UltraWinThreshold, 500), after: 1.4f);

        game.PlayToTheEnd();
        game.Start(Play.IsDull);
        // Pressing Spin again while the reels turn is the slam.
        game.Click("Spin");
        Shoot("slam", after: 0.45f);
        game.PlayToTheEnd();

        game.ForceSpin(Play.IsDull);
        game.Hold("Spin", 1.2f);
        Assert.True(game.Shows("TAP TO STOP"));
        Shoot("auto-spin", after: 0);
        game.Click("Spin");
        game.PlayToTheEnd();

        game.Click("info");
        Shoot("paytable", after: 1);
        Assert.Equal(game.Machine.Config.RewardsConfig.Payouts.Count, game.All<PaylineItemBasicReward>().Count());
        // Position 0 is the bottom of the list.
        game.The<InfoAndPaylinesPopup>().Node.GetAllBelow<ScrollView>().Single().VerticalPosition = 0;
        Shoot("paytable-end", after: 0.1f);
        game.Click("Close");
        game.Run(0.5f);
        Assert.Empty(game.All<InfoAndPaylinesPopup>());

        if (!Play.PlaysFreeSpins(name))
            return;
        var trigger = game.Start(Play.HasFreeSpins);
        var triggerCredits = (ulong)trigger.GetCreditsAwarded();
        // A machine whose trigger also starts a draw or a wheel plays it on the way.
        game.RunPlayingDraws(() =>
        {
            game.PressAWaitingWheel();
            return game.Presents<FreeSpinOperation>();
        });
        Shoot("free-spins-won", after: 1);
        Shoot("free-spins-curtain", after: 2.1f);
        // Waits until a free spin has won something, so the picture shows the series under way.
        game.RunPlayingDraws(() => Play.Slots.bonusWinCount > 0);
        Shoot("free-spins", after: 0.7f);
        Assert.True(game.Shows("FREE SPINS LEFT"));
        game.RunPlayingDraws(() => game.Shows("FREE SPINS OVER"));
        Shoot("free-spins-total", after: 2);
        // Free spins with bonus triggers leave the trigger's own credits out of their total.
        var series = game.Machine.MachineView.opManager.OperationList.OfType<FreeSpinOperation>().First();
        // Suppose the trigger's whole award is 5,000, of which 300 are its own credits: a series
        // with bonus triggers shows 4,700, others 5,000.
        Assert.True(game.Shows($"{Play.Awarded(trigger) - (series is FreeSpinWithBonusTriggersOperation ? triggerCredits : 0):n0}"));

        void Win(string picture, Func<Spin, bool> wanted, float after)
        {
            game.PlayToTheEnd();
            // Tuple parts are evaluated from left to right, so the coins are read before the spin
            // starts.
            var (coins, spin) = (game.Coins, game.Start(wanted));
            game.RunUntil(game.Presents<WinOperation>);
            Shoot(picture, after);
            game.PlayToTheEnd();
            // The bet is 100: from 1,000 coins, an award of 250 must lead to 1,150.
            Assert.Equal(coins - 100 + Play.Awarded(spin), game.Coins);
        }

        void Shoot(string picture, float after)
        {
            game.Run(after);
            game.Screenshot($"machines/{name}-{picture}");
        }
    }
}
