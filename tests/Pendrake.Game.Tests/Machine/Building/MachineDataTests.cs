/*
 * Checks each machine's data by opening the machine and looking at what was built from it. The
 * operation list, symbols, payouts and free spin sets are compared with fixed rules, and some
 * tests also spin to see that reels land where the outcome says. Play.Machines supplies the names,
 * so a machine added there falls under these rules too. The free spin sets are reached through the
 * free spin operations in the machine's queue.
 */
using System.Text.RegularExpressions;
using Pendrake.Engine.Configuration;
using Pendrake.Engine.Features.FreeSpins;
using Pendrake.Engine.Features.Respins;
using Pendrake.Engine.Spinning;
using Pendrake.Game.Features.FreeSpins;
using Pendrake.Game.Machine.Building;
using Pendrake.Game.Machine.Operations;

namespace Pendrake.Game.Tests.Machine.Building;

/// <summary>The rules that a machine's data must keep, and that nothing checks while it is played.</summary>
public sealed class MachineDataTests
{
    [Theory]
    [MemberData(nameof(Play.Machines), MemberType = typeof(Play))]
    public void Lists_are_in_order_symbols_have_art_and_reels_land_before_the_win_shows(string name)
    {
        using var game = GameDriver.InMachine(name);
        var (machine, queue) = (game.Machine, game.Machine.MachineView.opManager);
        var series = queue.OperationList.OfType<FreeSpinOperation>().ToList();
        // The pattern fixes the order of the queue: reels spin, then stop, then features, then the
        // win and its payout, with Wait last. The shortest list that passes is "SpinAllReels
        // StopAllReels Win Payout Wait". A new kind of operation has to be added here at its
        // proper place.
        Assert.Matches(
            "^(SymbolSwap )?SpinAllReels (ShiftingSymbols )?(StopAllReels|LockedStopReels) "
            + "((ShiftingSymbolsPostStop|LightningBuildup|MysteryWildAppear|MultiScatterJackpot|DrawBonus|BonusWheel(WithNewPopup)?"
            + "|ProgressiveScatterJackpot|MiniGame|MoneyBags) )*(FreeSpin)?Win Payout "
            + "((Super)?FreeSpin(WithBonusTriggers)? |LockReel(WithFreeSpinFeatures)? )*(DrawBonusComplete )?(Rewind RewindWin )?Wait$",
            Steps(queue));
        // Each free spin feature in the configuration needs an operation that plays it.
        Assert.Equal(machine.Config.Features.OfType<FreeSpinFeature>().Count(), series.Count);
        // A bonus game takes its placeholder's place in the free spins that can start it.
        Assert.All(series, one => Assert.Matches(
            "^ResetAnimations SpinAllReels StopAllReels ((FeatureRetrigger|DrawBonus) )?FreeSpinWin Wait$", Steps(one.BonusOpsManager)));

        // Free spins may bring symbols of their own, so their sets are checked along with the base
        // game's.
        var sets = series.Select(one => one.GetViewConfig()).Append(machine.Config);
        var symbols = sets.SelectMany(set => set.SymbolsConfig.Symbols).Where(symbol => symbol.Name != "Blank");
        Assert.All(symbols, symbol => Assert.EndsWith("-blur", machine.GetSymbol(symbol.Name)!.BlurReelImage!.Name));

        // Auto-spin leaves the last reel the least time.
        var spin = game.ForceSpin(Play.IsDull);
        game.Hold("Spin", 1.1f);
        game.RunUntil(() => !game.Presents<StopAllReelsOperation>());
        game.AssertReelsShow(spin.Result);
        // The rest position must match exactly here, whereas the slam test below allows a
        // difference of 2.
        Assert.All(machine.MachineView.SymbolViews, view =>
            Assert.Equal(view.SlotReel.GetVisibleStopPosition(view.VisibleIndex), view.Node.Y));
    }

    /// <summary>A fault there is passed over, and the frame that builds the machine does all that work again.</summary>
    [Theory]
    [MemberData(nameof(Play.Machines), MemberType = typeof(Play))]
    public void Every_setting_that_builds_the_machine_can_be_read_ahead_off_the_main_thread(string name)
    {
        using var game = GameDriver.InMachine(name);
        var (description, defaults) = (MachineDescription.Read(Play.OpenBundle()), ComponentTuner.DefaultsText());
        Exception? fault = null;
        // An exception that escapes a thread would end the whole test process, so it is caught
        // inside and handed over. Join makes sure that it has been stored before the assertion
        // reads it.
        var reader = new Thread(() => fault = Record.Exception(() => ComponentTuner.Rehearse(description, defaults)));
        reader.Start();
        reader.Join();
        Assert.Null(fault);
    }

    [Theory]
    [MemberData(nameof(Play.Machines), MemberType = typeof(Play))]
    public void Whenever_a_slam_comes_the_reels_have_settled_before_the_stop_step_ends(string name)
    {
        using var game = GameDriver.InMachine(name);
        // Each round slams one frame later than the last, from the same frame as the spin up to 59
        // frames on, so that the different stages of spinning and stopping are hit.
        for (var frames = 0; frames < 60; frames++)
        {
            var spin = game.ForceSpin(Play.IsDull);
            Play.Slots.OnSpinClicked();
            game.Step(frames);
            // The second click, while the reels are moving, is the slam.
            Play.Slots.OnSpinClicked();
            game.RunUntil(() => !game.Presents<SpinAllReelsOperation>() && !game.Presents<StopAllReelsOperation>());
            game.AssertReelsShow(spin.Result);
            Assert.All(game.Machine.MachineView.SymbolViews, view =>
                Assert.Equal(view.SlotReel.GetVisibleStopPosition(view.VisibleIndex), view.Node.Y, tolerance: 2));
            // The round must be over before the next outcome is forced.
            game.PlayToTheEnd();
        }
    }

    [Theory]
    [MemberData(nameof(Play.Machines), MemberType = typeof(Play))]
    public void Every_win_is_whole_and_every_reel_is_heard_landing_however_many_tease_symbols_show(string name)
    {
        using var game = GameDriver.InMachine(name);
        var series = game.Machine.MachineView.opManager.OperationList.OfType<FreeSpinOperation>();
        var payouts = series.Select(one => one.GetViewConfig()).Append(game.Machine.Config)
            .SelectMany(set => set.RewardsConfig.Payouts);
        // Amount times bet must leave no fraction. An amount of 0.25 is fine at a bet of 100,
        // which pays 25, but not at 10, which would pay 2.5.
        Assert.All(payouts, payout => Assert.All(Play.Slots.UncutBets, bet => Assert.Equal(0, payout.Amount * bet % 1)));

        // Samples outcomes straight from the engine without playing them, to learn how many tease
        // symbols can land. The spin then played must show at least that many.
        var mostLanded = Enumerable.Range(0, 50_000).Max(_ => TeaseSymbols(game.Machine.machineEngine.Spin(100, null)));
        var spin = game.Start(spin => TeaseSymbols(spin) >= mostLanded);
        var reels = game.Machine.MachineView.Reels.Count;
        // The reels that locked-reel respins hold stand still, so only the others land on each respin.
        var held = spin.Result.Winnings.Exists(winning => winning.Payout.RewardType == LockReelFeature.TriggerReward)
            ? game.Machine.Config.FindFeature<LockReelFeature>()!.LockPositions.Count(flag => flag != 0)
            : 0;
        game.PlayToTheEnd();
        // One landing sound is due per reel that lands. With five reels, two of them held, and
        // three respins, that makes 5 + 3 × 3 = 14.
        Assert.Equal(
            reels + spin.Result.AdditionalSpins.Count * (reels - held),
            game.Sounds.Count(sound => Regex.IsMatch(sound, "^sfx_(reelStop|anticipationHit)", RegexOptions.IgnoreCase)));

        // Takes the highest count among the first result and its additional spins; a result
        // without anticipation counts as 0.
        static int TeaseSymbols(Spin spin) =>
            spin.Result.AdditionalSpins.Append(spin.Result).Max(result => result.AnticipationResults?.Symbols.Count ?? 0);
    }

    [Theory]
    [MemberData(nameof(Play.Machines), MemberType = typeof(Play))]
    public void A_free_spin_set_has_the_base_games_shape_and_every_set_sets_both_win_thresholds(string name)
    {
        using var game = GameDriver.InMachine(name);
        var main = game.Machine.Config;
        var sets = game.Machine.MachineView.opManager.OperationList.OfType<FreeSpinOperation>()
            .Select(series => series.GetViewConfig()).ToList();
        // A machine without free spins gives an empty list, which passes.
        Assert.All(sets, set =>
        {
            Assert.Equal(Shape(main.MachineConfig), Shape(set.MachineConfig));
            Assert.Empty(set.Features);
        });
        // The big win threshold must be at least 1 and lie below the ultra one: 10 and 50 pass, 50
        // and 50 do not.
        Assert.All(sets.Append(main), set =>
            Assert.InRange(set.MachineConfig.BigWinThreshold, 1UL, set.MachineConfig.UltraWinThreshold - 1));

        static (int, int, int) Shape(MachineConfig machine) =>
            (machine.ReelCount, machine.VisibleSymbolsPerReel, machine.BufferSymbolCount);
    }

    /// <summary>
    /// Turns a queue into the text that the patterns above match, so StopAllReelsOperation becomes
    /// "StopAllReels". Renaming an operation class therefore changes what they see.
    /// </summary>
    static string Steps(OperationManager queue) =>
        string.Join(' ', queue.OperationList.Select(operation => operation.GetType().Name.Replace("Operation", "")));
}
