/*
 * Checks the respins that Thunder Mesa plays while one reel stays locked: what they show, when
 * they pay, how long they wait and what they log. The engine draws the whole series with the
 * trigger, so each test first picks a suitable spin and then compares the game with its
 * AdditionalSpins. Events give the counts and payments, while a handler run on each frame or a
 * wait on a reel's state gives the movement. A reel that has been told where to stop has a
 * StopIndex other than NoStop though it may still be turning, and the timing tests rest on that
 * difference.
 */
using Pendrake.Engine.Spinning;
using Pendrake.Game.Features.FreeSpins;
using Pendrake.Game.Machine.Operations;
using Pendrake.Game.Machine.Reels;
using Pendrake.Game.Machine.UI;
using Pendrake.Game.Tests.Core.Analytics;
using Pendrake.Game.Tests.Machine;

namespace Pendrake.Game.Tests.Features.FreeSpins;

public sealed class RespinTests
{
    const string Mesa = "ThunderMesa";
    const int LockedReel = 1;
    /// <summary>
    /// Bounds the pressing loop, so that respins that stall end in a failure with the counts so
    /// far.
    /// </summary>
    const int MostPresses = 2_000;

    [Fact]
    public void Respins_play_the_engines_respins_in_the_free_reels_and_pay_each_before_the_coins_change()
    {
        using var game = GameDriver.InMachine(Mesa, coins: 1_000);
        var (counts, paid, landings) = (new List<int>(), new List<(ulong Credits, ulong CoinsBefore)>(), new List<List<int>>());
        var reels = game.Machine.MachineView.Reels;
        // Reads the balance inside the event, which is the only moment that shows whether the
        // announcement came before the coins changed.
        Play.Slots.BonusWinEvent.Subscribe(credits => paid.Add((credits, game.Coins)));
        Play.Slots.BonusSpinsEvent.Subscribe(count =>
        {
            counts.Add(count);
            // A turning reel is recorded by the stop it has been given, a resting one by where it
            // stands, so each entry tells where the reels end up.
            landings.Add([.. reels.Select(reel => reel.IsSpinning ? reel.StopIndex : reel.CurrentIndex)]);
        });
        var spin = game.Start(spin => spin.Result.AdditionalSpins.Count >= 3);
        var (trigger, respins) = (spin.Result, spin.Result.AdditionalSpins);
        // Minus one means that no frame of the series has been seen yet; the first one sets the
        // position that later frames must keep.
        var lockedTop = -1;
        game.Stepped += () =>
        {
            if (!game.Presents<LockReelOperation>())
                return;
            Assert.False(reels[LockedReel].IsSpinning);
            lockedTop = lockedTop < 0 ? reels[LockedReel].CurrentIndex : lockedTop;
            Assert.Equal(lockedTop, reels[LockedReel].CurrentIndex);
        };

        // The first count opens the series and the second belongs to the first respin, so the
        // screenshot falls within the series.
        game.RunUntil(() => counts.Count == 2);
        game.Screenshot("machines/ThunderMesa-respin-series");
        Assert.True(game.Shows("RESPINS LEFT"));
        game.RunUntilIdle();
        Assert.True(game.Shows("TOTAL BET"));

        // Three respins must announce 3, 2, 1, 0.
        Assert.Equal(Enumerable.Range(0, respins.Count + 1).Reverse(), counts);
        // The first landing was recorded with the opening count, before any respin, so it is
        // skipped to pair each respin with its own.
        foreach (var (respin, landed) in respins.Zip(landings.Skip(1)))
        {
            // The engine gives the position of the centre symbol and the reel counts from its top
            // one: with a centre index of 1, position 5 becomes 4. Wrapping covers a result below
            // nought.
            foreach (var reel in reels.Where(reel => reel.ReelIndex != LockedReel))
                Assert.Equal(reel.WrapIndexSafely(respin.FinalPositions[reel.ReelIndex] - reel.CenterSymbolIndex), landed[reel.ReelIndex]);
        }
        // A respin is a bare result without a bet, so it is wrapped in a spin at the trigger's bet
        // to be priced. Respins that win nothing are dropped, since they announce no payment.
        var owed = respins.Select(respin => (ulong)new Spin(respin) { BetAmount = spin.BetAmount }.GetCreditsAwarded())
            .Where(credits => credits > 0).ToList();
        Assert.Equal(owed, paid.Select(payment => payment.Credits));
        // Each payment is announced with the balance as it stood before it.
        var paidBefore = (ulong)spin.GetCreditsAwarded();
        // If the trigger paid 50 and two respins pay 30 and 20, the balances announced are 950 and
        // then 980.
        foreach (var (credits, coinsBefore) in paid)
        {
            Assert.Equal(900 + paidBefore, coinsBefore);
            paidBefore += credits;
        }
        Assert.Equal(900 + Play.Awarded(spin), game.Coins);
        // The machine's result goes back to the trigger, while its reels go on showing the last
        // respin.
        Assert.Same(trigger, game.Machine.Spin!.Result);
        game.AssertReelsShow(respins[^1]);
        Assert.False(Play.Slots.autoSpinActive);
    }

    [Fact]
    public void Slams_hurry_the_respins_but_every_respin_is_still_shown_and_paid()
    {
        using var game = GameDriver.InMachine(Mesa, coins: 1_000);
        var counts = new List<int>();
        Play.Slots.BonusSpinsEvent.Subscribe(counts.Add);
        var spin = game.Start(spin => spin.Result.AdditionalSpins.Count >= 4);
        var button = game.The<SpinButton>();

        for (var presses = 0; counts.Count <= spin.Result.AdditionalSpins.Count; presses++)
        {
            // The counts are listed in the message to show where the series stopped.
            Assert.True(presses < MostPresses, $"The respins stopped at {string.Join(", ", counts)}.");
            game.Click(button);
            game.Run(0.1f);
            // The respins hold auto-spin on, so that a press only hurries them.
            Assert.True(!game.Presents<LockReelOperation>() || Play.Slots.autoSpinActive);
        }
        game.RunUntilIdle();
        Assert.False(Play.Slots.autoSpinActive);

        // The full countdown proves that no respin was skipped, however often the button was
        // pressed.
        Assert.Equal(Enumerable.Range(0, spin.Result.AdditionalSpins.Count + 1).Reverse(), counts);
        Assert.Equal(900 + Play.Awarded(spin), game.Coins);
        game.AssertReelsShow(spin.Result.AdditionalSpins[^1]);
    }

    [Fact]
    public void A_slam_in_the_spinning_wait_stops_the_first_reel_on_the_next_frame_and_a_slam_before_it_changes_nothing()
    {
        // Thunder Mesa's respins spin 1.2 s before their first reel stops.
        const double SpinningWait = 1.2;
        using var game = GameDriver.InMachine(Mesa, coins: 1_000);
        var first = game.Machine.MachineView.Reels[0];
        var button = game.The<SpinButton>();
        game.Start(spin => spin.Result.AdditionalSpins.Count >= 2);
        // Both parts are needed: the reel also spins for the trigger itself, before the respins
        // begin.
        game.RunUntil(() => game.Presents<LockReelOperation>() && first.IsSpinning);

        game.Step();
        game.Click(button);
        game.Step();
        // A stop order is enough here, as the reel still has to run on to its place.
        Assert.NotEqual(SlotReel.NoStop, first.StopIndex);

        // The next respin's reels start after a slam in the wait before them, and keep their whole spinning wait.
        game.RunUntil(() => !first.IsSpinning);
        // The reel is at rest now, so this press falls in the pause before the next respin.
        game.Click(button);
        game.RunUntil(() => first.IsSpinning);
        var started = Time.Elapsed;
        game.RunUntil(() => first.StopIndex != SlotReel.NoStop);
        // Had the press carried over, the stop order would have come early instead of after about
        // 1.2 s.
        Assert.InRange(Time.Elapsed - started, SpinningWait - 0.05, SpinningWait + 0.05);
        game.RunUntilIdle();
    }

    /// <summary>From the last reel's stop order to the next respin's start, or to the end: the stop gap, the win's wait, and the wait before a respin.</summary>
    [Theory]
    [InlineData(false, 0.25 + 1)]
    [InlineData(true, 0.25 + 2)]
    public void A_respin_without_credits_waits_a_frame_and_a_winning_one_its_wait_by_the_size_of_the_win(bool bigLast, double lastWait)
    {
        // Thunder Mesa waits 0.8 s before each respin.
        const double NextRespinWait = 0.25 + 0.8;
        using var game = GameDriver.InMachine(Mesa, coins: 1_000);
        // The game moves in whole frames, so each measured wait may run over by up to three of
        // them.
        var frames = 3 * game.StepSeconds;
        var (reels, done) = (game.Machine.MachineView.Reels, false);
        // No respin starts after the last one, so the end of the operation has to close the last
        // gap.
        Play.Slots.OperationFinishedEvent.Subscribe(operation => done |= operation == typeof(LockReelOperation));
        // At least two respins are needed, or the check on the earlier gaps would have nothing to
        // look at and pass.
        var spin = game.Start(spin => spin.Result.AdditionalSpins is [_, _, ..] respins
            && game.Machine.IsBigWin(new Spin(respins[^1]) { BetAmount = spin.BetAmount }.GetCreditsAwarded()) == bigLast);

        var gaps = new List<double>();
        game.RunUntil(() => game.Presents<LockReelOperation>());
        for (var respin = 0; respin < spin.Result.AdditionalSpins.Count; respin++)
        {
            game.RunUntil(() => reels[^1].IsSpinning);
            game.RunUntil(() => reels[^1].StopIndex != SlotReel.NoStop);
            var ordered = Time.Elapsed;
            // Reel 0 turning without a stop order marks a new respin; one that still turns with an
            // order belongs to the respin being measured.
            game.RunUntil(() => done || (reels[0].IsSpinning && reels[0].StopIndex == SlotReel.NoStop));
            gaps.Add(Time.Elapsed - ordered);
        }

        // Each earlier gap is 0.25 + 0.8 = 1.05 s, measured from the last reel's stop order.
        Assert.All(gaps[..^1], gap => Assert.InRange(gap, NextRespinWait, NextRespinWait + frames));
        // The last gap has no wait for a next respin: 1.25 s without a big win and 2.25 s with
        // one.
        Assert.InRange(gaps[^1], lastWait, lastWait + frames);
        game.RunUntilIdle();
    }

    [Fact]
    public void Each_winning_respin_is_logged_as_a_free_spin_and_the_dressed_series_logs_its_whole_total_too()
    {
        using var game = GameDriver.InMachine(Mesa, coins: 1_000);
        // The tap is set up before the spin, so that it is there for the first win logged.
        var history = new HistoryTap(game);
        var series = game.Replace((LockReelWithFreeSpinFeatures)game.Queue("""
            [{"type": "LockReelWithFreeSpinFeatures", "freeSpinRewardsTransition": "respins-total", "outroTime_preTransition": 1}]
            """).OperationList[0]);
        // A trigger that pays, so that the total shows that it holds the trigger's own credits.
        var spin = game.Start(spin => spin.Result.AdditionalSpins.Count > 0 && spin.Result.CreditWinnings.Any());
        game.RunUntilIdle();

        var respins = spin.Result.AdditionalSpins.Select(respin => (ulong)new Spin(respin) { BetAmount = spin.BetAmount }.GetCreditsAwarded())
            .Where(credits => credits > 0).ToList();
        var logged = history.Data("bonus_game_win").Select(data => (Label: data["game_type"]!.GetValue<string>(), Credits: data["winnings"]!.GetValue<ulong>()));
        // With a trigger of 50 and respins of 30, 0 and 20, the log holds free spins of 30 and 20,
        // then one entry of 100 for the series.
        Assert.Equal(
            [.. respins.Select(credits => ("Free Spin", credits)), ("Locked Reel Respin", Play.Awarded(spin))],
            logged);
        Assert.Equal(Play.Awarded(spin), series.totalBonusCredits);
    }

    [Fact]
    public void The_frame_stands_in_for_one_locked_symbol_only_and_every_real_view_comes_back()
    {
        using var game = GameDriver.InMachine(Mesa, coins: 1_000);
        var view = game.Machine.MachineView;
        // A tall Seven, so that the trigger line below holds two cells that the frame could stand in for.
        var respins = game.Replace((LockReelOperation)game.Queue("""
            [{"type": "LockReelOperation", "lockReelFrame": "lock-frame", "tallSymbolSprites": {"Seven": "lock/bolt-tall"}}]
            """).OperationList[0]);
        // Remembers which view objects each reel owns before a frame takes the place of one.
        var ownViews = view.Reels.Select(reel => reel.SymbolViews.ToHashSet()).ToList();

        // Exactly two Sevens on the middle row give the frame two possible cells, so showing it in
        // one reel is a real choice.
        game.Start(spin => spin.Result.AdditionalSpins.Count > 0 && spin.Result.MachineSymbols.Count(column => column[1].Name == "Seven") == 2);
        game.RunUntil(() => view.Reels.Any(reel => reel.SymbolViews.Contains(respins.FrameSymbol)));
        // Counts reels, so the frame appearing in a second reel as well would fail.
        Assert.Equal(1, view.Reels.Count(reel => reel.SymbolViews.Contains(respins.FrameSymbol)));
        game.RunUntilIdle();
        AssertOwnViews();

        // A later trigger whose line has no tall symbol has nothing to put back.
        game.Start(spin => spin.Result.AdditionalSpins.Count > 0 && !spin.Result.MachineSymbols.Any(column => column[1].Name == "Seven"));
        game.RunUntilIdle();
        AssertOwnViews();

        void AssertOwnViews()
        {
            // Compares sets, so views may have changed order within a reel, but none may be
            // missing, foreign or left over.
            foreach (var (reel, own) in view.Reels.Zip(ownViews))
                Assert.True(own.SetEquals(reel.SymbolViews), $"Reel {reel.ReelIndex} holds views that are not its own.");
        }
    }
}
