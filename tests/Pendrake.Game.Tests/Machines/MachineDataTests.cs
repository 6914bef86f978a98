/*
 * Loads each listed machine and checks its operation queue, its symbols and one auto-spin. The
 * queue is compared as text: Steps strips "Operation" from the type names and joins them, so a
 * regular expression can state the order. Free-spin series carry their own queue and view config,
 * and are checked beside the base game.
 */
using Pendrake.Engine.Features.FreeSpins;
using Pendrake.Game.Features.FreeSpins;
using Pendrake.Game.Machine.Operations;

namespace Pendrake.Game.Tests.Machines;

/// <summary>The rules that a machine's data must keep, and that nothing checks while it is played.</summary>
public sealed class MachineDataTests
{
    [Theory]
    [InlineData(Play.Cherry), InlineData(Play.Scarab), InlineData(Play.Ember), InlineData(Play.Masque)]
    public void Lists_are_in_order_symbols_have_art_and_reels_land_before_the_win_shows(string name)
    {
        using var game = GameDriver.InMachine(name);
        var (machine, queue) = (game.Machine, game.Machine.MachineView.opManager);
        var series = queue.OperationList.OfType<FreeSpinOperation>().ToList();
        Assert.Matches("^(SymbolSwap )?SpinAllReels StopAllReels (FreeSpin)?Win Payout ((Super)?FreeSpin )*Wait$", Steps(queue));
        Assert.Equal(machine.Config.Features.OfType<FreeSpinFeature>().Count(), series.Count);
        // Assert.All passes on an empty list, so a machine without free spins is held only to the
        // count above.
        Assert.All(series, one =>
            Assert.Equal("ResetAnimations SpinAllReels StopAllReels FreeSpinWin Wait", Steps(one.BonusOpsManager)));

        var sets = series.Select(one => one.GetViewConfig()).Append(machine.Config);
        var symbols = sets.SelectMany(set => set.SymbolsConfig.Symbols).Where(symbol => symbol.Name != "Blank");
        Assert.All(symbols, symbol => Assert.EndsWith("-blur", machine.GetSymbol(symbol.Name)!.BlurReelImage!.Name));

        // Auto-spin leaves the last reel the least time.
        var spin = game.ForceSpin(Play.IsDull);
        game.Hold("Spin", 1.1f);
        // The reels are read as soon as the stop operation ends, when every symbol must already
        // stand at its exact resting height.
        game.RunUntil(() => !game.Presents<StopAllReelsOperation>());
        game.AssertReelsShow(spin.Result);
        Assert.All(machine.MachineView.SymbolViews, view =>
            Assert.Equal(view.SlotReel.GetVisibleStopPosition(view.VisibleIndex), view.Node.Y));
    }

    static string Steps(OperationManager queue) =>
        string.Join(' ', queue.OperationList.Select(operation => operation.GetType().Name.Replace("Operation", "")));
}
