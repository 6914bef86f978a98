/*
 * Forces spins of one machine by a predicate and checks how the additional spins in their results
 * are played back and paid: the coins, the sounds, the effects and where the reels rest. Each test
 * steps the game until a condition holds, then compares what it recorded with sums taken from the
 * spin's own result. The recorders, such as Watch and CountBackwardTurns, hear only what happens
 * after they are attached, so they go in ahead of the play they observe. All reels having a
 * negative VelocityY is the sign that a rewind is turning them.
 */
using Pendrake.Engine.Features.SymbolChanges;
using Pendrake.Engine.Spinning;
using Pendrake.Game.Machine.Effects;
using Pendrake.Game.Machine.Operations;

namespace Pendrake.Game.Tests.Machine.Operations;

public sealed class RewindTests
{
    const string Cabaret = "ClockworkCabaret";
    const ulong Bet = 100;
    /// <summary>
    /// The balance before the stake. Expected balances are built up from Start - Bet, so a spin
    /// that won 300 would leave 1,000,200.
    /// </summary>
    const ulong Start = 1_000_000;

    static readonly string[] RewindEffectNames = ["rewind-spin", "rewind-badge", "reel-dim"];

    [Fact]
    public void Two_rewinds_turn_the_reels_back_twice_and_are_paid_twice_each_announced_before_the_coins_change()
    {
        using var game = GameDriver.InMachine(Cabaret, coins: Start, bet: Bet);
        var paid = Watch(game);
        var backwardTurns = CountBackwardTurns(game);
        // Exactly two rewinds, to match the counts below, and a win of at most ten bets, because a
        // bigger one is presented with other effects.
        var spin = game.Start(spin => spin.Result.AdditionalSpins.Count == 2 && !IsBig(spin));
        var (won, rewind) = Credits(spin);

        game.RunUntil(() => game.Machine.MachineView.Reels.All(reel => reel.VelocityY < 0));
        game.Run(0.5f);
        game.Screenshot($"machines/{Cabaret}-rewind");
        game.RunUntilIdle();

        var afterPayout = Start - Bet + won;
        // With a win of 300 and rewinds of 300, the pairs would be (300, 1,000,200) and (300,
        // 1,000,500): each balance holds the earlier rewind but not yet the one being announced.
        Assert.Equal([(rewind, afterPayout), (rewind, afterPayout + rewind)], paid);
        Assert.Equal(afterPayout + 2 * rewind, game.Coins);
        Assert.Equal(2, backwardTurns());
        Assert.Equal(2, game.Sounds.Count(sound => sound == "Feature_Replay_Spin"));
        // The rewind-win variant ends the spin with one more anticipation, which fails.
        Assert.Equal(3, game.Sounds.Count(sound => sound == "Feature_Replay_Rewind"));
        Assert.Equal("Feature_Replay_Fail", game.Sounds.Last(sound => sound.StartsWith("Feature_Replay")));
        game.AssertReelsShow(spin.Result);
    }

    [Fact]
    public void A_rewound_win_on_a_mystery_shows_the_wild_again_each_time_the_reels_stop()
    {
        using var game = GameDriver.InMachine(Cabaret, coins: Start, bet: Bet);
        var mystery = game.Machine.Config.FindFeature<MysteryWildFeature>()!;
        var spin = game.Start(spin => spin.Result.AdditionalSpins.Count > 0 && mystery.WildReplacements.Count > 0);
        var wild = mystery.WildReplacements[0];
        var shown = new List<string>();
        // The symbol is read inside the handler, so the list holds what stood on that cell at each
        // announcement, not what the reels show at the end.
        Play.Slots.BonusWinEvent.Subscribe(_ => shown.Add(game.Machine.MachineView.Reels[wild.x].GetSymbolAtIndex(wild.y)!.SymbolName));
        game.RunUntilIdle();

        Assert.Equal(Enumerable.Repeat(wild.Symbol.Name, spin.Result.AdditionalSpins.Count), shown);
        game.AssertReelsShow(spin.Result);
    }

    [Fact]
    public void A_win_without_rewinds_sounds_no_rewind_and_no_failed_one()
    {
        using var game = GameDriver.InMachine(Cabaret, coins: Start, bet: Bet);
        // The spin must win, or the silence checked below would prove nothing about wins.
        var spin = game.Start(spin => spin.Result.Winnings.Count > 0 && spin.Result.AdditionalSpins.Count == 0);
        game.RunUntilIdle();

        Assert.DoesNotContain(game.Sounds, sound => sound.StartsWith("Feature_Replay"));
        Assert.Equal(Start - Bet + (ulong)spin.GetCreditsAwarded(), game.Coins);
    }

    [Fact]
    public void The_rewind_badge_shows_its_picture_swollen_while_the_reels_turn_back_and_then_fades_by_itself()
    {
        using var game = GameDriver.InMachine(Cabaret, coins: Start, bet: Bet);
        game.Start(spin => spin.Result.AdditionalSpins.Count == 1);
        game.RunUntil(() => game.Machine.MachineView.Reels.All(reel => reel.VelocityY < 0));
        var badge = game.Machine.MachineView.Node.GetAllBelow<RewindAnimationObject>().Single();
        game.Run(0.5f);

        var picture = Assert.Single(badge.Node.GetAllBelow<Image>(),
            image => image.Sprite?.Name.Contains("rewind/badge") == true);
        // Half a second into the turn the picture is at 1.75 times its size and the badge is fully
        // opaque. A further 1.1 seconds, with no input in between, must take it to transparent and
        // inactive.
        Assert.Equal(1.75f, picture.Node.Scale.X, tolerance: 0.01f);
        Assert.Equal(1, badge.FadeCanvasGroup.Alpha, tolerance: 0.01f);
        game.Run(1.1f);
        Assert.Equal(0, badge.FadeCanvasGroup.Alpha, tolerance: 0.01f);
        Assert.False(badge.IsActive);
        game.RunUntilIdle();
    }

    [Fact]
    public void The_backward_look_has_faded_before_each_rewind_shows_the_win_again()
    {
        using var game = GameDriver.InMachine(Cabaret, coins: Start, bet: Bet);
        game.Start(spin => spin.Result.AdditionalSpins.Count == 2);
        game.RunUntil(() => game.Machine.MachineView.Reels.All(reel => reel.VelocityY < 0));
        var wash = game.Machine.MachineView.Node.GetAllBelow<MachineAnimationObject>()
            .Single(effect => effect.Node.Name.StartsWith("rewind-spin"));
        List<float> alphaWhenPaid = [];
        // Samples the fade at each announcement. Both samples must be exactly 0, without a
        // tolerance, so a wash that is still fading out fails.
        Play.Slots.BonusWinEvent.Subscribe(_ => alphaWhenPaid.Add(wash.FadeCanvasGroup.Alpha));
        game.RunUntilIdle();

        Assert.Equal([0f, 0f], alphaWhenPaid);
    }

    [Fact]
    public void Rewinds_of_a_big_win_show_the_big_win_effect_and_its_sting_at_every_rewind()
    {
        using var game = GameDriver.InMachine(Cabaret, coins: Start, bet: Bet);
        var spin = game.Start(spin => spin.Result.AdditionalSpins.Count >= 2 && IsBig(spin));
        var rewinds = spin.Result.AdditionalSpins.Count;
        var effects = game.Machine.MachineView.animController;
        List<(bool Big, bool Plain, int Stings)> shownWhenPaid = [];
        // The sting count is a running total, so each entry tells how many stings had sounded by
        // the time of that announcement.
        Play.Slots.BonusWinEvent.Subscribe(_ => shownWhenPaid.Add((effects.IsShowing("VFX_BigWin_1"),
            effects.IsShowing("VFX_Win_1"), game.Sounds.Count(sound => sound == "sting_bigwin_1"))));
        game.RunUntil(game.Presents<RewindOperation>);
        // Drops the stings of the win itself, which came before the rewinds. Without this the
        // running totals would not start at 1.
        game.Sounds.Clear();
        game.RunUntil(() => !game.Presents<RewindOperation>());

        // Three rewinds would expect (true, false, 1), (true, false, 2) and (true, false, 3).
        Assert.Equal(Enumerable.Range(1, rewinds).Select(stings => (true, false, stings)), shownWhenPaid);
        Assert.DoesNotContain(game.Sounds, sound => sound.StartsWith("sting_lowpay") || sound.StartsWith("sting_highpay"));
        game.RunUntilIdle();
    }

    /// <summary>Data that lets a slam end the rewinds still pays each of them once, and leaves nothing turning.</summary>
    [Theory]
    [InlineData("a slam during the backward turn")]
    [InlineData("a slam before the rewinds, whose skipping queue passes over them")]
    public void A_slam_that_ends_the_rewinds_pays_every_one_left_and_rests_the_reels_on_the_outcome(string when)
    {
        using var game = GameDriver.InMachine(Cabaret, coins: Start, bet: Bet);
        var operation = game.Machine.MachineView.opManager.OperationList.OfType<RewindOperation>().Single();
        // Changes the operation in the open machine's own queue, and does so before the spin
        // starts, so that the slam meets rewinds that may be skipped.
        operation.Skippable = true;
        var paid = Watch(game);
        // The wording of the case selects the path: only a text containing "before" slams ahead of
        // the rewinds, so rewording a case can change what it tests.
        var early = when.Contains("before");
        // The early slam waits for the step that slides shifted symbols, so that case also asks
        // for a spin with a display mechanic.
        var spin = game.Start(spin => spin.Result.AdditionalSpins.Count >= 2
            && (!early || spin.Result.CurrentDisplayMechanic is not null));
        var (won, rewind) = Credits(spin);
        var rewinds = (ulong)spin.Result.AdditionalSpins.Count;

        if (early)
            game.RunUntil(game.Presents<ShiftingSymbolsPostStopOperation>);
        else
            game.RunUntil(() => game.Machine.MachineView.Reels.All(reel => reel.VelocityY < 0));
        Play.Slots.OnSpinClicked();
        // The skipping queue still lets the win run, and passes over the rest once it ends.
        game.RunUntil(() => !game.Presents<WinOperation>());

        Assert.False(game.Presents<RewindOperation>());
        var afterPayout = Start - Bet + won;
        Assert.Equal(afterPayout + rewinds * rewind, game.Coins);
        Assert.Equal(Enumerable.Range(0, (int)rewinds).Select(i => (rewind, afterPayout + (ulong)i * rewind)), paid);
        Assert.DoesNotContain(RewindEffectNames, game.Machine.MachineView.animController.IsShowing);
        game.Step(30);
        game.AssertReelsShow(spin.Result);
        // Covers both cases at once: the early slam must leave the turning sound unheard, and the
        // later one must find it already played.
        Assert.Equal(early, !game.Sounds.Contains("Feature_Replay_Spin"));
        game.RunUntilIdle();
        // Checked again once all is idle, so a rewind paid a second time after the slam would
        // show.
        Assert.Equal(afterPayout + rewinds * rewind, game.Coins);
    }

    [Fact]
    public void A_slam_during_the_failed_rewind_leaves_no_reel_dimmed_after_the_spin()
    {
        using var game = GameDriver.InMachine(Cabaret, coins: Start, bet: Bet);
        game.Start(spin => spin.Result.AdditionalSpins.Count == 1);
        game.RunUntil(game.Presents<RewindWinOperation>);
        game.RunUntil(() => game.Machine.MachineView.animController.IsShowing("reel-dim"));
        // Puts the slam half a second into the dimming, while the effect is still in use.
        game.Run(0.5f);
        Play.Slots.OnSpinClicked();
        game.RunUntilIdle();
        game.Run(1);

        var dim = game.Machine.MachineView.Node.GetAllBelow<MachineAnimationObject>()
            .Single(effect => effect.Node.Name.StartsWith("reel-dim"));
        Assert.False(dim.IsActive);
        Assert.Equal(0, dim.FadeCanvasGroup.Alpha);
    }

    /// <summary>
    /// Strictly more than ten bets: at a bet of 100, a win of 1,000 is not big.
    /// </summary>
    static bool IsBig(Spin spin) => spin.GetCreditsAwarded() > 10 * spin.BetAmount;

    /// <summary>What the paid spin pays, and what each of its rewinds pays.</summary>
    static (ulong Won, ulong Rewind) Credits(Spin spin) => ((ulong)spin.GetCreditsAwarded(),
        (ulong)new Spin(spin.Result.AdditionalSpins[0]) { BetAmount = spin.BetAmount }.GetCreditsAwarded());

    /// <summary>Each feature win, with the balance as it stood when the win was announced.</summary>
    static List<(ulong Credits, ulong CoinsThen)> Watch(GameDriver game)
    {
        List<(ulong, ulong)> paid = [];
        Play.Slots.BonusWinEvent.Subscribe(credits => paid.Add((credits, game.Coins)));
        // The caller gets the live list, which goes on filling as wins are announced.
        return paid;
    }

    /// <summary>
    /// Returns a function, not a number, because the count grows while the game runs; call it after
    /// the play to be counted.
    /// </summary>
    static Func<int> CountBackwardTurns(GameDriver game)
    {
        var (turns, turning) = (0, false);
        game.Stepped += () =>
        {
            var now = game.Machine.MachineView.Reels.All(reel => reel.VelocityY < 0);
            // Counts only the step at which all reels begin to turn back. Steps that read no, yes,
            // yes, no, yes make two turns, not three.
            turns += now && !turning ? 1 : 0;
            turning = now;
        };
        return () => turns;
    }
}
