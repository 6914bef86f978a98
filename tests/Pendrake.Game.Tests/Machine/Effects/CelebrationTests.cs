/*
 * Checks how wins are celebrated: which size of win is announced, how long the show lasts, what is
 * drawn or dimmed, and what is left behind. Most tests start a spin with a wanted payout, run
 * until the win operation is presented and then step to a chosen moment of the show. The times are
 * counted from that point, so a change to an animation's length can move a test past the moment it
 * means to look at. The last test needs no machine and works on the animation controller alone.
 */
using Pendrake.Engine.Evaluation;
using Pendrake.Game.Features.FreeSpins;
using Pendrake.Game.Machine.Effects;
using Pendrake.Game.Machine.Operations;
using Pendrake.Game.Machine.Reels;

namespace Pendrake.Game.Tests.Machine.Effects;

public sealed class CelebrationTests
{
    /// <summary>The machines name no win effect of their own.</summary>
    const string RegularWinEffect = "VFX_Win_1";

    [Fact]
    public void A_win_of_exactly_the_threshold_is_a_regular_one()
    {
        using var game = GameDriver.InMachine(Play.Cherry);
        var wins = new List<(bool, bool)>();
        Play.Slots.SpinWinEvent.Subscribe((_, big, ultra) => wins.Add((big, ultra)));
        // Each range is a hundredth wide, which pins the win to one multiple of the bet. A win of
        // 10 is still regular and 12 is big; 40 is not yet ultra and 50 is.
        foreach (var bets in new[] { 10, 12, 40, 50 })
        {
            game.Start(Play.Pays(bets - 0.01, bets));
            game.RunUntilIdle();
        }
        // An ultra win is reported as big as well.
        Assert.Equal([(false, false), (true, false), (true, false), (true, true)], wins);
    }

    [Theory]
    [InlineData(0.5f, 5), InlineData(1.2f, 2.7f)]
    public void An_ultra_win_can_be_hurried_after_its_first_second(float slamAt, float endsAt)
    {
        using var game = GameDriver.InMachine(Play.Cherry);
        game.Start(Play.Pays(100, 2000));
        game.RunUntil(game.Presents<WinOperation>);
        var start = Time.Elapsed;
        game.Run(slamAt);
        Play.Slots.OnSpinClicked();
        game.RunUntil(() => !game.Presents<WinOperation>());
        Assert.Equal(endsAt, Time.Elapsed - start, tolerance: 0.06);
    }

    [Fact]
    public void The_big_win_banner_does_not_flash_up_after_a_hurried_ultra_win()
    {
        using var game = GameDriver.InMachine(Play.Cherry);
        game.Start(Play.Pays(100, 2000));
        game.RunUntil(game.Presents<WinOperation>);
        // The banner is looked up before the slam, so the loop can go on watching this same node.
        var banner = game.The<BigWinEffect>().CountupText!.Node;
        game.Run(1.05f);
        Play.Slots.OnSpinClicked();
        // Looks at each frame in turn, since a flash could last for a single one.
        for (var frame = 0; frame < 180; frame++, game.Step())
            Assert.False(GameDriver.IsShown(banner));
    }

    [Fact]
    public void A_slam_late_in_an_ultra_win_does_not_hit_the_next_spin()
    {
        using var game = GameDriver.InMachine(Play.Cherry);
        game.Start(Play.Pays(100, 2000));
        game.RunUntil(game.Presents<WinOperation>);
        // An ultra win lasts 5 seconds, so this slam comes just before its end, when it could be
        // carried over to the next spin.
        game.Run(4.5f);
        Play.Slots.OnSpinClicked();
        game.RunUntilIdle();
        game.Start(Play.IsDull);
        game.Run(1.1f);
        Assert.False(game.Machine.MachineView.opManager.CurrentOperation!.WasSkipped);
    }

    [Theory]
    [MemberData(nameof(Play.Machines), MemberType = typeof(Play))]
    public void A_reset_leaves_every_symbol_as_it_was_even_after_two_showings_at_once(string name)
    {
        using var game = GameDriver.InMachine(name);
        var view = game.Machine.MachineView;
        var spin = game.Start(Play.Pays(2, 7));
        game.RunUntil(game.Presents<WinOperation>);
        game.Run(1.8f);
        // Makes sure that some symbol has been moved out of its own node by now; otherwise the
        // reset would have nothing to put back.
        Assert.Contains(view.SymbolViews, symbol => symbol.SymbolImage.Node.Parent != symbol.Node);

        // Starts a second showing on top of the running one. The single reset that follows has to
        // undo both.
        view.animController.WinAnimationStartedFunc(null, spin, null);
        view.animController.ResetAllActiveAnimations();
        // Leaves time for anything still running from either showing to disturb the symbols again.
        game.Run(4);
        Assert.All(view.SymbolViews, symbol =>
        {
            var image = symbol.SymbolImage;
            Assert.Equal((symbol.Node, Vector2.Zero, Vector2.One), (image.Node.Parent, image.Node.Position, image.Node.Scale));
            Assert.Equal((Color.White, null), (image.Color, image.Material));
        });
        Assert.All(game.All<AnimatedPayline>(), line => Assert.Equal(AnimatedPayline.Undrawn, line.lineRendererMaterialValue));
    }

    [Fact]
    public void Wins_show_together_and_then_line_by_line_while_the_rest_dims()
    {
        using var game = GameDriver.InMachine(Play.Scarab);
        // The list pattern asks for exactly two winnings, both of them on lines, so no scatter
        // upsets the count.
        var spin = game.Start(spin => spin.Result.Winnings is [WinningLine, WinningLine] && Play.Pays(0, 5)(spin));
        var lines = spin.Result.Winnings.Cast<WinningLine>().ToList();
        game.RunUntil(game.Presents<WinOperation>);
        game.Run(0.8f);
        Assert.Equal(lines.Select(line => line.Payline.Index).Order(), DrawnLines());
        // The lines take their turns in the order of the winnings, so the looks fall at 0.8, 2.4
        // and 4 seconds.
        foreach (var line in lines)
        {
            game.Run(1.6f);
            Assert.Equal([line.Payline.Index], DrawnLines());
            // Symbols at full white are the undimmed ones, and there must be as many as the line's
            // payout counts.
            Assert.Equal(line.Payout.Count, game.All<ReelSymbol>().Count(view => view.SymbolImage.Color == Color.White));
        }

        // A line is known by its position among the animated paylines, which has to agree with
        // Payline.Index.
        IEnumerable<int> DrawnLines() => game.All<AnimatedPayline>().Index()
            .Where(line => line.Item.lineRendererMaterialValue == AnimatedPayline.Drawn).Select(line => line.Index);
    }

    [Fact]
    public void Each_winning_cell_is_listed_once_by_reel_and_then_by_row()
    {
        using var game = GameDriver.InMachine(Play.Scarab);
        // With three or more winning lines, cells are likely to be shared, which is what could
        // list one twice.
        var spin = game.Start(spin => spin.Result.Winnings.Count(winning => winning is WinningLine) > 2 && Play.Pays(0, 5)(spin));
        game.RunUntil(game.Presents<WinOperation>);
        var cells = game.Machine.MachineView.animController.WinningSymbols.Select(cell => (cell.x, cell.y)).ToList();
        // Tuples compare by x first and then by y, so (0, 2) comes before (1, 0).
        Assert.Equal(cells.Distinct().Order(), cells);
    }

    [Fact]
    public void A_line_that_the_machine_lacks_ends_the_drawing_and_a_scatter_draws_none()
    {
        using var game = GameDriver.InMachine(Play.Scarab);
        var (lines, paylines) = (game.The<AnimatedPaylineController>(), game.All<AnimatedPayline>().ToList());
        lines.Animate([2, -1, paylines.Count, 3], 1, animate_: false);
        Assert.Equal([2], paylines.Index().Where(line => line.Item.lineRendererMaterialValue == AnimatedPayline.Drawn)
            .Select(line => line.Index));
    }

    [Theory]
    [MemberData(nameof(Play.Dimming), MemberType = typeof(Play))]
    public void What_a_win_dims_can_be_seen(string name)
    {
        using var game = GameDriver.InMachine(name);
        game.Start(Play.Pays(2, 7));
        game.RunUntil(game.Presents<WinOperation>);
        game.Run(1);
        var opening = game.Machine.Node.Find("Reels")!.WorldBounds;
        // A dimmed symbol counts only if it reaches more than 30 into the opening. With an opening
        // 600 high and an image 200 high the limit is 270: a symbol at 350 has its edge at 250 and
        // counts, one at 400 does not.
        Assert.Contains(game.Machine.MachineView.SymbolViews, view => view.SymbolImage is { Enabled: true, Color.R: 0.5f } image
            && Math.Abs(view.Node.Y) - image.Node.Height / 2 < opening.Height / 2 - 30);
    }

    [Fact]
    public void Winnings_without_coins_do_not_bring_the_last_win_effect_back()
    {
        using var game = GameDriver.InMachine(Play.Masque);
        var effects = game.Machine.MachineView.animController;
        game.Start(Play.Pays(0, 8));
        game.RunUntil(game.Presents<WinOperation>);
        // The effect must have been shown once, or its absence later would prove nothing.
        Assert.True(effects.IsShowing(RegularWinEffect));
        game.PlayToTheEnd();

        // The credit winnings are taken out of the forced outcome before the click plays it, so
        // the spin brings free spins but no coins.
        game.ForceSpin(Play.HasFreeSpins).Result.Winnings.RemoveAll(winning => winning.Payout.IsCredits);
        game.Click("Spin");
        game.RunUntil(game.Presents<FreeSpinOperation>);
        Assert.False(effects.IsShowing(RegularWinEffect));
    }

    [Fact]
    public void An_effect_is_shared_by_its_name_until_it_is_destroyed_and_a_show_keeps_it_alive()
    {
        using var game = GameDriver.Blank();
        var (controller, template) = (new MachineAnimationController(null).Spawn(), new EffectTemplate("flash", () => new()));
        var (effect, elsewhere) = (controller.InstantiateAnimation(template, controller), new Node());
        Assert.Same(elsewhere, controller.InstantiateAnimation(template, elsewhere).Node.Parent);
        // The second request moved the first effect instead of making another.
        Assert.Same(elsewhere, effect.Node.Parent);

        effect.Hide(destroy_: true);
        // Showing the effect again must call off the destruction that Hide asked for.
        effect.Show();
        game.Run(1);
        Assert.True(effect.Node.Active);

        controller.DestroyAnimation(effect);
        // Once destroyed, the effect no longer answers to its name, even before the node itself is
        // gone.
        Assert.NotSame(effect, controller.InstantiateAnimation(template, controller));
        game.Run(1);
        Assert.False(effect.Exists());
    }
}
